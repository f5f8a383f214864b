using Engine;

namespace mygame.sdk;

/// <summary>
/// The scene bridge of a single-slot ad plugin: the first live bridge of a class owns the plugin proxy, passes the
/// adapter's commands through and turns the plugin's callbacks into that class's static events. Every event reaches
/// its handlers on the main thread through <see cref="AdsProcessCB"/>, and only when it had a handler when the plugin reported.
/// </summary>
public abstract partial class MyAdsPluginBridge<TSelf> : Behaviour where TSelf : MyAdsPluginBridge<TSelf>
{
    World? ownerWorld;

    /// <summary>The first live bridge of the current world.</summary>
    public static TSelf? Instance => World.Registered<TSelf>();

    /// <summary>True for a bridge that is not destroyed and belongs to the running world.</summary>
    public static bool IsLive(TSelf? bridge) => bridge.IsAlive() && bridge!.ownerWorld is { Detached: false };

    /// <summary>The plugin proxy, made when the bridge became the instance; none when the plugin could not be created.</summary>
    protected MyAdsPluginIF? pluginIF;

    /// <summary>The name the instance's object takes, which native messages address.</summary>
    protected abstract string BridgeName { get; }

    protected abstract MyAdsPluginIF CreateProxy();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd((TSelf)this)) return;
        ownerWorld = World.Current;
        GameObject.Name = BridgeName;
        try
        {
            pluginIF = CreateProxy();
        }
        catch (JavaException e)
        {
            // Commands then do nothing, so the adapter's loads never answer instead of crashing the frame.
            Debug.LogWarning($"mysdk: {BridgeName} plugin not created: {e.Message}");
        }
    }

    // ---- commands ----

    public void Initialize() => pluginIF?.Initialize();
    public void addTestDevice(string deviceId) => pluginIF?.addTestDevice(deviceId);
    public void setTestMode(bool isTestMode) => pluginIF?.setTestMode(isTestMode);
    public void setBannerPos(int pos, int width, float dxCenter) => pluginIF?.setBannerPos(pos, width, dxCenter);
    public void showBanner(string adsId, int pos, int width, int orien, bool iPad, float dxCenter) => pluginIF?.showBanner(adsId, pos, width, orien, iPad, dxCenter);
    public void hideBanner() => pluginIF?.hideBanner();
    public void clearCurrFull() => pluginIF?.clearCurrFull();
    public void loadFull(string adsId) => pluginIF?.loadFull(adsId);
    public bool showFull() => pluginIF?.showFull() ?? false;
    public void clearCurrGift() => pluginIF?.clearCurrGift();
    public void loadGift(string adsId) => pluginIF?.loadGift(adsId);
    public bool showGift() => pluginIF?.showGift() ?? false;

    // A report nobody listens to now is dropped; the queued step raises whatever handlers the event holds when it runs.
    static void Queue(Delegate? handlers, Action raise)
    {
        if (handlers == null) return;
        AdsProcessCB.Instance().Enqueue(raise);
    }
}
