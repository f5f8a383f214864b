using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>
/// The Adverty network: configures and starts the SDK with the app's API key, the consent string and the level's
/// camera, and routes the SDK's unit events to the board on each unit's grandparent object. Taps on Adverty boards
/// are handled inside the SDK.
/// </summary>
public sealed class AdvertyHelper : PooledAdCanvas<AdvertyObject, AdvertyObjectWithType>
{
    public const string TemplatePlacement = "cvav_default";

    /// <summary>Consent strings in the store this short or shorter are left out of the start-up user data.</summary>
    const int minStoredConsentLength = 10;

    /// <summary>The app's Adverty API key (a build setting: 88 characters of Base64 text). It is never logged.</summary>
    public string ANDROID_API_KEY = "";

    bool subscribed;

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake() => buildPools();

    public override void onStart()
    {
        AdvertySettings.SandboxMode = false;
        AdvertySettings.Platform = AdvertyPlatform.Mobile;
        AdvertySettings.RestrictUserDataCollection = false;
        if (SDKManager.Instance is { isAdCanvasSandbox: true }) AdvertySettings.SandboxMode = true;
        var consent = PlayerPrefsBase.Instance.getString("mem_iab_tcv2", "");
        var user = new AdvertyUserData(AdvertyAgeSegment.Unknown, AdvertyGender.Unknown, consent.Length > minStoredConsentLength ? consent : null);
        AdvertySettings.ApiKey = ANDROID_API_KEY;
        subscribe();
        AdvertySdk.Init(user);
        onChangeCamera(Service?.mainCam);
    }

    void subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        AdvertyEvents.SessionActivated += onSessionEvent;
        AdvertyEvents.SessionActivationFailed += onSessionEvent;
        AdvertyEvents.SessionTerminated += onSessionEvent;
        AdvertyEvents.UnitActivated += onUnitActivated;
        AdvertyEvents.UnitActivationFailed += onUnitActivationFailed;
        AdvertyEvents.UnitDeactivated += onUnitDeactivated;
        AdvertyEvents.UnitViewed += onUnitViewed;
        AdvertyEvents.AdDelivered += onAdDelivered;
        AdvertyEvents.AdCompleted += onAdCompleted;
    }

    void unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        AdvertyEvents.SessionActivated -= onSessionEvent;
        AdvertyEvents.SessionActivationFailed -= onSessionEvent;
        AdvertyEvents.SessionTerminated -= onSessionEvent;
        AdvertyEvents.UnitActivated -= onUnitActivated;
        AdvertyEvents.UnitActivationFailed -= onUnitActivationFailed;
        AdvertyEvents.UnitDeactivated -= onUnitDeactivated;
        AdvertyEvents.UnitViewed -= onUnitViewed;
        AdvertyEvents.AdDelivered -= onAdDelivered;
        AdvertyEvents.AdCompleted -= onAdCompleted;
    }

    /// <summary>The level's camera, or the scene's main camera when none is given.</summary>
    public override void onChangeCamera(Camera? newCamera)
    {
        mainCamera = newCamera ?? Camera.Main;
        AdvertySdk.SetMainCamera(mainCamera);
    }

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) =>
        AdvertySdk.UpdateUserData(new AdvertyUserData(AdvertyAgeSegment.Unknown, AdvertyGender.Unknown, iABTCv2String));

    public override void onUpdate() => updateBoardsInUse();

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) =>
        genAdFromPool(type, placement, pos, isDisableObj, forward, _target, stateLookat, isFloowY);

    public override void initClick(bool isClick) { }

    static void onSessionEvent() { }

    // A unit's board is the component on its grandparent; units of anything else are ignored.
    static AdvertyObject? boardOf(GameObject unit) => unit.IsAlive() ? unit.Transform.Parent?.Parent?.GameObject.GetComponent<AdvertyObject>() : null;

    static void onUnitActivated(GameObject unit) => boardOf(unit)?.UnitActivated(unit);
    static void onUnitActivationFailed(GameObject unit) => boardOf(unit)?.UnitActivationFailed(unit);
    static void onUnitDeactivated(GameObject unit) => boardOf(unit)?.UnitDeactivated(unit);
    static void onUnitViewed(GameObject unit) => boardOf(unit)?.UnitViewed(unit);
    static void onAdDelivered(GameObject unit) => boardOf(unit)?.AdDelivered(unit);
    static void onAdCompleted(GameObject unit) => boardOf(unit)?.AdCompleted(unit);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unsubscribe();
    }
}
