using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>
/// The Gadsme network: starts the SDK with the level's camera and the consent string, switches the SDK's own taps
/// off and detects taps on its boards itself. An accepted tap (press and release within 10 pixels and 2000 ms on a
/// placement) makes the SDK open the ad and holds back the device's app-open ad until the user is back.
/// </summary>
public sealed class GadsmeHelper : PooledAdCanvas<GadsmeObject, GadsmeObjectWithType>
{
    public const string TemplatePlacement = "cvgm_default";
    public const string AdCanvasLayerName = "AdCanvasLayer";
    public const float TapSlopPixels = 10f;
    public const long TapMillis = 2000;

    /// <summary>Consent strings in the store this short or shorter are not passed at start.</summary>
    const int minStoredConsentLength = 10;

    readonly AppOpenAdHold openAdHold = new("adcv gadsme");

    /// <summary>Where the last press began, in pixels.</summary>
    public Vector2 posClick;

    /// <summary>The placement under the last press, if any.</summary>
    public GadsmePlacement? placementClick;

    /// <summary>Wall-clock milliseconds when the last press hit a board; 0 at every press.</summary>
    public long tClickDown;

    /// <summary>A board tap was handled and the app-open ad is held back.</summary>
    public bool Gadsme_clicking => openAdHold.clicking;

    /// <summary>1 from a handled tap until the app is paused or the wait ends.</summary>
    public int stateClick => openAdHold.stateClick;

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake() => buildPools();

    public override void onStart()
    {
        onChangeCamera(Service?.mainCam);
        GadsmeSdk.Initialize();
        var consent = PlayerPrefsBase.Instance.getString("mem_iab_tcv2", "");
        if (consent.Length > minStoredConsentLength) GadsmeSdk.SetConsentString(consent);
        GadsmeSdk.SetInteractionsEnabled(false);
    }

    public override void onChangeCamera(Camera? newCamera)
    {
        mainCamera = newCamera;
        GadsmeSdk.SetMainCamera(newCamera);
    }

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) => GadsmeSdk.SetConsentString(iABTCv2String);

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) =>
        genAdFromPool(type, placement, pos, isDisableObj, forward, _target, stateLookat, isFloowY);

    public override void initClick(bool isClick) { }

    public override void onUpdate()
    {
        var service = Service;
        if (listTemplate.Count > 0 && service != null && service.isEnableClick && !detectTap(service)) return;
        updateBoardsInUse();
    }

    // False when a press found no camera: the frame step ends there.
    bool detectTap(AdCanvasHelper service)
    {
        if (Input.GetMouseButtonDown(0))
        {
            placementClick = null;
            tClickDown = 0;
            posClick = Input.MousePosition;
            if (!isBlockedByUi(posClick, service.nameUiObIgnore))
            {
                var camera = mainCamera.IsAlive() ? mainCamera : Camera.Main;
                if (camera == null) return false;
                var mask = LayerMask.GetMask("Default", AdCanvasLayerName);
                if (Physics.Raycast(camera.ScreenPointToRay(posClick), out var hit, service.lenghtRayClick, mask))
                {
                    placementClick = hit.Collider.GetComponent<GadsmePlacement>();
                    tClickDown = SdkUtil.CurrentTimeMilis();
                }
            }
        }
        if (Input.GetMouseButtonUp(0) && placementClick != null)
        {
            var moved = Input.MousePosition - posClick;
            var held = SdkUtil.CurrentTimeMilis() - tClickDown;
            if (MathF.Abs(moved.X) <= TapSlopPixels && MathF.Abs(moved.Y) <= TapSlopPixels && held <= TapMillis && placementClick.IsAlive())
            {
                placementClick.Interact();
                onclickGadsme();
            }
        }
        return true;
    }

    // The first interface object under the press whose name is not part of the ignore text blocks it.
    static bool isBlockedByUi(Vector2 screenPoint, string nameUiObIgnore)
    {
        var events = World.Current.FindSystem<UiSystem>()?.EventSystem;
        if (events == null) return false;
        foreach (var hit in events.RaycastAll(screenPoint))
            if (!nameUiObIgnore.Contains(hit.GameObject.Name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A tap was accepted: the event is logged and, when the lowest bit of "cf_adcanvas_click" is set, the app-open ad is held back.</summary>
    public void onclickGadsme()
    {
        World.Registered<IAnalyticsEvents>()?.logEvent("Gadsme_onclick");
        if ((PlayerPrefsBase.Instance.getInt("cf_adcanvas_click", 255) & AdCanvasHelper.ClickBitGadsme) != 0) openAdHold.hold(this);
    }

    protected override void OnApplicationPause(bool paused) => openAdHold.onApplicationPause(this, paused);
}
