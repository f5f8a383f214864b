using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>
/// The scene bridge of the low-floor AdMob chain: the first live one owns a proxy over its own object of the AdMob plugin,
/// passes the low-floor adapter's commands through to it and turns the plugin's callbacks into static events, which reach
/// their handlers on the main thread through <see cref="AdsProcessCB"/> (clicks at once, on the plugin's thread).
/// </summary>
public sealed partial class AdsAdmobMyLowBridge : Behaviour
{
    public const string ObjectName = "AdsAdmobMyLowBridge";

    World? ownerWorld;

    /// <summary>The first live bridge of the current world; a destroyed one reads as none until a new bridge takes its place.</summary>
    public static AdsAdmobMyLowBridge? Instance => World.Registered<AdsAdmobMyLowBridge>();

    /// <summary>The plugin proxy, made when the bridge became the instance; none when the plugin could not be created.</summary>
    public AdsAdmobMyIF? adsAdmobIF;

    /// <summary>True for a bridge that is not destroyed and belongs to the running world.</summary>
    public static bool IsLive(AdsAdmobMyLowBridge? bridge) => bridge.IsAlive() && bridge!.ownerWorld is { Detached: false };

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        ownerWorld = World.Current;
        GameObject.Name = ObjectName;
        try
        {
            adsAdmobIF = new AdsAdmobMyLowAndroid();
        }
        catch (JavaException e)
        {
            // Commands then answer false and do nothing, so the adapter's requests fail instead of crashing the frame.
            Debug.LogWarning($"mysdk: admob low-floor plugin not created: {e.Message}");
        }
    }

    // ---- commands ----

    public void Initialize() => adsAdmobIF?.Initialize();

    public void showBanner(string placement, bool isCollapse, int pos, int width, int orien, float dxCenter) =>
        adsAdmobIF?.showBanner(placement, isCollapse, pos, width, orien, false, dxCenter);

    public void loadBanner(string placement, bool isCollapse, string adsId) => adsAdmobIF?.loadBanner(placement, isCollapse, adsId, false);

    public void hideBanner() => adsAdmobIF?.hideBanner();

    public void destroyBanner() => adsAdmobIF?.destroyBanner();

    public void showBannerCl(string placement, int pos, int width, int orien, float dxCenter) =>
        adsAdmobIF?.showBannerCl(placement, pos, width, orien, false, dxCenter);

    public void loadBannerCl(string placement, string adsId) => adsAdmobIF?.loadBannerCl(placement, adsId, false);

    public void hideBannerCl() => adsAdmobIF?.hideBannerCl();

    public void destroyBannerCl() => adsAdmobIF?.destroyBannerCl();

    public void showBannerRect(string placement, int pos, float width, float dxCenter, float dyVertical) =>
        adsAdmobIF?.showBannerRect(placement, pos, width, dxCenter, dyVertical);

    public void loadBannerRect(string placement, string adsId) => adsAdmobIF?.loadBannerRect(placement, adsId);

    public void hideBannerRect() => adsAdmobIF?.hideBannerRect();

    public void destroyBannerRect() => adsAdmobIF?.destroyBannerRect();

    public void loadNativeFull(string placement, string adsId, int orient) => adsAdmobIF?.loadNativeFull(placement, adsId, orient);

    /// <summary>Shows at once, closing by itself when clicked.</summary>
    public bool showNativeFull(string placement, int timeShowBtClose) => adsAdmobIF?.showNativeFull(placement, timeShowBtClose, 0, true) ?? false;

    public void clearCurrFull(string placement) => adsAdmobIF?.clearCurrFull(placement);

    public void loadFull(string placement, string adsId) => adsAdmobIF?.loadFull(placement, adsId);

    public bool showFull(string placement, int timeDelay) => adsAdmobIF?.showFull(placement, timeDelay) ?? false;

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
