using Engine;
using Platform.Device;

namespace Platform.MyAds;

/// <summary>
/// One of the makers' single-slot ad plugins (myTarget, Yandex): a Java class constructed with the activity and a
/// listener of its callback interface. Each object holds one banner, one interstitial and one rewarded ad and calls back
/// on its own worker thread.
/// </summary>
public sealed class MyAdsPluginClass : JavaClassImpl
{
    public const string MyTargetName = "mygame.plugin.myads.mytarget.AdsMyTarget";
    public const string MyTargetListener = "mygame.plugin.myads.mytarget.IFAdsMyTarget";
    public const string YandexName = "mygame.plugin.myads.myyandex.AdsMyYandex";
    public const string YandexListener = "mygame.plugin.myads.myyandex.IFAdsMyYandex";

    readonly PlatformRuntime runtime;
    readonly string name;
    readonly string listenerInterface;
    readonly string network;
    readonly Func<string, bool> acceptsUnit;
    readonly object gate = new();
    readonly List<MyAdsPluginObject> objects = new();

    internal MyAdsPluginClass(PlatformRuntime runtime, string name, string listenerInterface, string network, Func<string, bool> acceptsUnit)
    {
        this.runtime = runtime;
        this.name = name;
        this.listenerInterface = listenerInterface;
        this.network = network;
        this.acceptsUnit = acceptsUnit;
    }

    /// <summary>The myTarget plugin: its slot ids are numbers.</summary>
    internal static MyAdsPluginClass MyTarget(PlatformRuntime runtime) =>
        new(runtime, MyTargetName, MyTargetListener, "myTarget", id => id.Length > 0 && id.All(char.IsAsciiDigit));

    /// <summary>The Yandex Mobile Ads plugin: any non-empty ad-unit id.</summary>
    internal static MyAdsPluginClass Yandex(PlatformRuntime runtime) =>
        new(runtime, YandexName, YandexListener, "Yandex", id => id.Length > 0);

    internal string Name => name;

    /// <summary>The plugin objects made so far, in order.</summary>
    internal IReadOnlyList<MyAdsPluginObject> Objects
    {
        get { lock (gate) return objects.ToArray(); }
    }

    public JavaInstanceImpl New(AndroidActivity activity, JavaProxy listener)
    {
        if (activity == null || listener == null) throw new JavaException($"java.lang.NullPointerException: {name} needs an activity and a listener");
        if (listener.InterfaceName != listenerInterface)
            throw new JavaException($"java.lang.ClassCastException: {listener.InterfaceName} cannot be cast to {listenerInterface}");
        lock (gate)
        {
            var plugin = new MyAdsPluginObject(runtime, name, network, acceptsUnit, listener,
                runtime.CreatePluginThread($"{network.ToLowerInvariant()}-plugin-{objects.Count + 1}"));
            objects.Add(plugin);
            return plugin;
        }
    }
}
