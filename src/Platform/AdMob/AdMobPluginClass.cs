using Engine;
using Platform.Device;

namespace Platform.AdMob;

/// <summary>
/// The makers' AdMob plugin class "mygame.plugin.myads.adsmob.AdsAdmobMy", constructed with the activity and a
/// listener that implements "mygame.plugin.myads.adsmob.IFAdsAdmobMy". Every object is independent: its own
/// loaded ads, banners and worker thread.
/// </summary>
public sealed class AdMobPluginClass : JavaClassImpl
{
    public const string Name = "mygame.plugin.myads.adsmob.AdsAdmobMy";
    public const string ListenerInterface = "mygame.plugin.myads.adsmob.IFAdsAdmobMy";

    readonly PlatformRuntime runtime;
    readonly object gate = new();
    readonly List<AdMobPluginObject> objects = new();

    internal AdMobPluginClass(PlatformRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The plugin objects made so far, in order.</summary>
    internal IReadOnlyList<AdMobPluginObject> Objects
    {
        get { lock (gate) return objects.ToArray(); }
    }

    public JavaInstanceImpl New(AndroidActivity activity, JavaProxy listener)
    {
        if (activity == null || listener == null) throw new JavaException($"java.lang.NullPointerException: {Name} needs an activity and a listener");
        if (listener.InterfaceName != ListenerInterface)
            throw new JavaException($"java.lang.ClassCastException: {listener.InterfaceName} cannot be cast to {ListenerInterface}");
        lock (gate)
        {
            var plugin = new AdMobPluginObject(runtime, listener, runtime.CreatePluginThread($"admob-plugin-{objects.Count + 1}"));
            objects.Add(plugin);
            return plugin;
        }
    }
}
