using Engine;

namespace mygame.sdk;

/// <summary>
/// A scene bridge between an AdMob adapter and its own object of the AdMob plugin: the first live bridge of a class owns
/// the plugin proxy, passes the adapter's commands through to it and turns the plugin's callbacks into that class's
/// static events. Every event but the clicks reaches its handlers on the main thread through <see cref="AdsProcessCB"/>,
/// and only when it had a handler at the moment the plugin reported; click events are raised at once on the plugin's thread.
/// </summary>
public abstract partial class AdmobPluginBridge<TSelf> : Behaviour where TSelf : AdmobPluginBridge<TSelf>
{
    World? ownerWorld;

    /// <summary>The first live bridge of the current world; a destroyed one reads as none until a new bridge takes its place.</summary>
    public static TSelf? Instance => World.Registered<TSelf>();

    /// <summary>The plugin proxy, made when the bridge became the instance; none when the plugin could not be created.</summary>
    public AdsAdmobMyIF? adsAdmobIF;

    /// <summary>True for a bridge that is not destroyed and belongs to the running world.</summary>
    public static bool IsLive(TSelf? bridge) => bridge.IsAlive() && bridge!.ownerWorld is { Detached: false };

    /// <summary>The name the instance's object takes, which native messages address.</summary>
    protected abstract string BridgeName { get; }

    /// <summary>The plugin as a warning names it.</summary>
    protected abstract string PluginName { get; }

    protected abstract AdsAdmobMyIF CreateProxy();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd((TSelf)this)) return;
        ownerWorld = World.Current;
        GameObject.Name = BridgeName;
        try
        {
            adsAdmobIF = CreateProxy();
        }
        catch (JavaException e)
        {
            // Commands then answer false and do nothing, so the adapter's requests fail instead of crashing the frame.
            Debug.LogWarning($"mysdk: {PluginName} not created: {e.Message}");
        }
    }

    // ---- commands ----

    public void Initialize() => adsAdmobIF?.Initialize();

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

    public void clearCurrFull(string placement) => adsAdmobIF?.clearCurrFull(placement);

    public void loadFull(string placement, string adsId) => adsAdmobIF?.loadFull(placement, adsId);

    public void clearCurrGift(string placement) => adsAdmobIF?.clearCurrGift(placement);

    public void loadGift(string placement, string adsId) => adsAdmobIF?.loadGift(placement, adsId);

    public bool showGift(string placement) => adsAdmobIF?.showGift(placement) ?? false;

    // A report nobody listens to now is dropped; the queued step raises whatever handlers the event holds when it runs.
    protected static void Queue(Delegate? handlers, Action raise)
    {
        if (handlers == null) return;
        AdsProcessCB.Instance().Enqueue(raise);
    }
}
