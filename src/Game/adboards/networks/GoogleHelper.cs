using Engine;

namespace mygame.sdk;

/// <summary>
/// The Google immersive network. It keeps pools and the ad-unit id groups that the remote configuration sends, but
/// has no ads SDK: it places no board, so requests that the rotation gives it pass on to the next network.
/// </summary>
public sealed class GoogleHelper : PooledAdCanvas<GoogleObject, GoogleObjectWithType>, IGoogleAdIds
{
    public const string TemplatePlacement = "cvgg_default";

    /// <summary>The id group used until the remote configuration sends one.</summary>
    public const string DefaultImmersiveIds = "immersive-default-unit";


    readonly AppOpenAdHold openAdHold = new("adcv google");

    /// <summary>The ad-unit id groups.</summary>
    public List<GooglePlacementId> listIds = new();

    /// <summary>The helper of the running world, or null; the latest created holds the role until it is destroyed.</summary>
    public static GoogleHelper? Instance => World.Registered<GoogleHelper>();

    public bool Google_clicking => openAdHold.clicking;

    public int stateClick => openAdHold.stateClick;

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake()
    {
        World.Current.Registry.Set(this);
        World.Current.Registry.Set<IGoogleAdIds>(this);
        buildPools();
    }

    public override void onStart() => initListIds(PlayerPrefsBase.Instance.getString("mem_list_immirsive", DefaultImmersiveIds));

    public override void onChangeCamera(Camera? newCamera) => mainCamera = newCamera;

    public override void onShowCmpNative() => SdkUtil.logd("adcv google onShowCmpiOS");

    public override void onCMPOK(string iABTCv2String) => SdkUtil.logd("adcv google onCMPOK=" + iABTCv2String);

    public override void onUpdate() { }

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) => null;

    public override void initClick(bool isClick) { }

    /// <summary>Replaces the id groups: '#' separates groups and ';' the ids of a group; empty pieces are kept, nothing is trimmed.</summary>
    public void initListIds(string? slist)
    {
        if (slist == null)
        {
            Debug.LogWarning("adboards: immersive id list missing; the previous groups stay");
            return;
        }
        listIds.Clear();
        foreach (var group in slist.Split('#'))
        {
            var ids = new GooglePlacementId();
            ids.ids.AddRange(group.Split(';'));
            listIds.Add(ids);
        }
    }

    /// <summary>A tap on an immersive board: the event is logged and, when the bit 16 of "cf_adcanvas_click" is set, the app-open ad is held back.</summary>
    public void onclickGoogle()
    {
        World.Registered<IAnalyticsEvents>()?.logEvent("Google_onclick");
        if ((PlayerPrefsBase.Instance.getInt("cf_adcanvas_click", 255) & AdCanvasHelper.ClickBitNative) == 0) return;
        if (openAdHold.hold(this)) SdkUtil.logd("adcv google onclickGoogle Google_onclick=" + Google_clicking);
    }

    protected override void OnApplicationPause(bool paused) => openAdHold.onApplicationPause(this, paused);

    public static bool PointInCameraView(Vector3 point, Camera camera) => CameraView.PointInCameraView(point, camera);

    public static bool Is01(float a) => CameraView.Is01(a);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance != this) return;
        World.Current.Registry.Remove(this);
        World.Current.Registry.Remove<IGoogleAdIds>(this);
    }
}
