using Engine;

namespace mygame.sdk;

/// <summary>
/// The network of the app's own native-ad faces. It builds its pools like every network but places no board, so a
/// request that the rotation gives it passes on to the next network; its tap hand-over is a public operation for a
/// button of the scene.
/// </summary>
public sealed class AdMyHelper : PooledAdCanvas<AdMyObject, AdMyObjectWithType>
{
    public const string TemplatePlacement = "cvgd_default";

    readonly AppOpenAdHold openAdHold = new("adcv admy");

    public bool AdMy_clicking => openAdHold.clicking;

    public int stateClick => openAdHold.stateClick;

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake() => buildPools();

    public override void onStart() { }

    public override void onChangeCamera(Camera? newCamera) => mainCamera = newCamera;

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) { }

    public override void onUpdate() { }

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) => null;

    public override void initClick(bool isClick) { }

    /// <summary>A tap on a native face: the event is logged and, when the bit 16 of "cf_adcanvas_click" is set, the app-open ad is held back.</summary>
    public void onclickAdMy()
    {
        World.Registered<IAnalyticsEvents>()?.logEvent("AdMy_onclick");
        if ((PlayerPrefsBase.Instance.getInt("cf_adcanvas_click", 255) & AdCanvasHelper.ClickBitNative) != 0) openAdHold.hold(this);
    }

    protected override void OnApplicationPause(bool paused) => openAdHold.onApplicationPause(this, paused);

    public static bool PointInCameraView(Vector3 point, Camera camera) => CameraView.PointInCameraView(point, camera);

    public static bool Is01(float a) => CameraView.Is01(a);
}
