using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>
/// The scene bridge between the AdMob adapter and the AdMob plugin: the first live bridge owns the plugin proxy,
/// passes the adapter's commands through to it and turns the plugin's callbacks into static events. Every event
/// but the clicks reaches its handlers on the main thread through <see cref="AdsProcessCB"/>, and only when it had a
/// handler at the moment the plugin reported; click events are raised at once on the plugin's thread.
/// </summary>
public sealed partial class AdsAdmobMyBridge : Behaviour
{
    public const string ObjectName = "AdsAdmobMyBridge";

    World? ownerWorld;

    /// <summary>The first live bridge of the current world; a destroyed one reads as none until a new bridge takes its place.</summary>
    public static AdsAdmobMyBridge? Instance => World.Registered<AdsAdmobMyBridge>();

    /// <summary>The plugin proxy, made when the bridge became the instance; none when the plugin could not be created.</summary>
    public AdsAdmobMyIF? adsAdmobIF;

    /// <summary>True for a bridge that is not destroyed and belongs to the running world.</summary>
    public static bool IsLive(AdsAdmobMyBridge? bridge) => bridge.IsAlive() && bridge!.ownerWorld is { Detached: false };

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        ownerWorld = World.Current;
        GameObject.Name = ObjectName;
        try
        {
            adsAdmobIF = new AdsAdmobMyAndroid();
        }
        catch (JavaException e)
        {
            // Commands then answer false and do nothing, so the adapter's requests fail instead of crashing the frame.
            Debug.LogWarning($"mysdk: admob plugin not created: {e.Message}");
        }
    }

    // ---- commands ----

    public void Initialize() => adsAdmobIF?.Initialize();

    public void setCfNtFull(int v1, int v2, int v3, int v4, int v5) => adsAdmobIF?.setCfNtFull(v1, v2, v3, v4, v5);

    public void setTestDevices(string testDevices) => (adsAdmobIF as AdsAdmobMyAndroid)?.setTestDevices(testDevices);

    public void loadOpenAd(string placement, string adsId) => adsAdmobIF?.loadOpenAd(placement, adsId);

    public bool showOpenAd(string placement) => adsAdmobIF?.showOpenAd(placement, 0) ?? false;

    public bool showBanner(string placement, bool isCollapse, int pos, int width, int orien, float dxCenter) =>
        adsAdmobIF?.showBanner(placement, isCollapse, pos, width, orien, false, dxCenter) ?? false;

    public void loadBanner(string placement, bool isCollapse, string adsId) => adsAdmobIF?.loadBanner(placement, isCollapse, adsId, false);

    public void hideBanner() => adsAdmobIF?.hideBanner();

    public void destroyBanner() => adsAdmobIF?.destroyBanner();

    public bool showBannerCl(string placement, int pos, int width, int orien, float dxCenter) =>
        adsAdmobIF?.showBannerCl(placement, pos, width, orien, false, dxCenter) ?? false;

    public void loadBannerCl(string placement, string adsId) => adsAdmobIF?.loadBannerCl(placement, adsId, false);

    public void hideBannerCl() => adsAdmobIF?.hideBannerCl();

    public void destroyBannerCl() => adsAdmobIF?.destroyBannerCl();

    public bool showBannerRect(string placement, int pos, float width, float dxCenter, float dyVertical) =>
        adsAdmobIF?.showBannerRect(placement, pos, width, dxCenter, dyVertical) ?? false;

    public void loadBannerRect(string placement, string adsId) => adsAdmobIF?.loadBannerRect(placement, adsId);

    public void hideBannerRect() => adsAdmobIF?.hideBannerRect();

    public void destroyBannerRect() => adsAdmobIF?.destroyBannerRect();

    public void loadNativeFull(string placement, string adsId, int orient) => adsAdmobIF?.loadNativeFull(placement, adsId, orient);

    public bool showNativeFull(string placement, int timeClose, int timeDelay, bool isAutoCloseWhenClick) =>
        adsAdmobIF?.showNativeFull(placement, timeClose, timeDelay, isAutoCloseWhenClick) ?? false;

    public void clearCurrFull(string placement) => adsAdmobIF?.clearCurrFull(placement);

    public void loadFull(string placement, string adsId) => adsAdmobIF?.loadFull(placement, adsId);

    public bool showFull(string placement) => adsAdmobIF?.showFull(placement, 0) ?? false;

    public void clearCurrGift(string placement) => adsAdmobIF?.clearCurrGift(placement);

    public void loadGift(string placement, string adsId) => adsAdmobIF?.loadGift(placement, adsId);

    public bool showGift(string placement) => adsAdmobIF?.showGift(placement) ?? false;

    // A report nobody listens to now is dropped; the queued step raises whatever handlers the event holds when it runs.
    static void Queue(Delegate? handlers, Action raise)
    {
        if (handlers == null) return;
        AdsProcessCB.Instance().Enqueue(raise);
    }
}
