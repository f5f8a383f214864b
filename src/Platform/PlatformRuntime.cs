using System.Runtime.CompilerServices;
using Engine;
using Platform.AdMob;
using Platform.Max;
using Platform.MyAds;
using Platform.Attribution;
using Platform.Cloud;
using Platform.Device;
using Platform.Store;

namespace Platform;

/// <summary>
/// What lies outside the system on a phone, for one world: the device's Java side behind the engine's bridge
/// and the services' SDK surfaces, all behaving as <see cref="Settings"/> says, each with threads of its own.
/// </summary>
public sealed class PlatformRuntime
{
    static readonly object gate = new();
    static readonly ConditionalWeakTable<World, PlatformRuntime> installed = new();

    readonly List<PluginThread> pluginThreads = new();

    PlatformRuntime(World world, DeviceSettings settings)
    {
        World = world;
        Settings = settings;
        DeviceThread = new PluginThread("device-java");
        UiThread = new PluginThread("device-ui");
        ServiceThread = new PluginThread("cloud-services");
        AttributionThread = new PluginThread("attribution");
        Activity = new AndroidActivity(this);
        GameUtil = new GameUtilClass(this);
        Cloud = new CloudServices(this);
        Attribution = new AttributionService(this);
        AdMob = new AdMobPluginClass(this);
        MyTarget = MyAdsPluginClass.MyTarget(this);
        Yandex = MyAdsPluginClass.Yandex(this);
        Max = new MaxMediation(this);
        Store = new SimulatedStore(this);
        Timers = new WorldClockTimers(world.Time.Clock);
        world.Superseded += Timers.Stop;
    }

    public World World { get; }
    public DeviceSettings Settings { get; }

    /// <summary>The services: analytics, remote configuration and messaging.</summary>
    public CloudServices Cloud { get; }

    public AttributionService Attribution { get; }

    internal AndroidActivity Activity { get; }
    internal GameUtilClass GameUtil { get; }

    /// <summary>The thread on which the device's utility classes answer.</summary>
    internal PluginThread DeviceThread { get; }

    /// <summary>The activity's user-interface thread.</summary>
    internal PluginThread UiThread { get; }

    internal PluginThread ServiceThread { get; }
    internal PluginThread AttributionThread { get; }

    /// <summary>The AdMob plugin class and the objects made of it.</summary>
    internal AdMobPluginClass AdMob { get; }

    /// <summary>The myTarget and Yandex plugin classes and the objects made of them.</summary>
    internal MyAdsPluginClass MyTarget { get; }
    internal MyAdsPluginClass Yandex { get; }

    /// <summary>The mediation SDK behind <see cref="Max.MaxSdk"/>.</summary>
    internal MaxMediation Max { get; }

    /// <summary>The store behind <see cref="Store.PlayStore"/>.</summary>
    internal SimulatedStore Store { get; }

    /// <summary>The stand-ins' timers on the world's clock; <see cref="WaitForIdle"/> hands over the ones that are due.</summary>
    internal WorldClockTimers Timers { get; }

    /// <summary>A worker thread of one plugin object; <see cref="WaitForIdle"/> waits for it as well.</summary>
    internal PluginThread CreatePluginThread(string name)
    {
        var thread = new PluginThread(name);
        lock (pluginThreads) pluginThreads.Add(thread);
        return thread;
    }

    /// <summary>
    /// Installs the stand-ins for the world once: registers the Java classes and the current activity with the
    /// engine's bridge and creates the services over the world's data directory. The settings default to the
    /// world's "device.json"; a later call for the same world returns the first runtime.
    /// </summary>
    public static PlatformRuntime Install(World world, DeviceSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        lock (gate)
        {
            if (installed.TryGetValue(world, out var existing)) return existing;
            var runtime = new PlatformRuntime(world, (settings ?? DeviceSettings.Load(world.Storage)).Normalized());
            runtime.RegisterJavaSide();
            installed.Add(world, runtime);
            return runtime;
        }
    }

    /// <summary>The runtime installed for the world, or null.</summary>
    public static PlatformRuntime? Find(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return installed.TryGetValue(world, out var runtime) ? runtime : null;
    }

    /// <summary>The runtime of the current world; throws when none was installed.</summary>
    public static PlatformRuntime Current =>
        Find(World.Current) ?? throw new InvalidOperationException("PlatformRuntime.Install was not called for the current world.");

    /// <summary>
    /// Waits until every thread of the stand-ins has run all its work, due or not, and every timer due on the world's
    /// clock has run; false when the timeout passed first. Timers not yet due on the world's clock are not waited for.
    /// </summary>
    public bool WaitForIdle(TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        PluginThread[] owned;
        lock (pluginThreads) owned = pluginThreads.ToArray();
        PluginThread[] threads = [DeviceThread, UiThread, ServiceThread, AttributionThread, .. owned];
        while (true)
        {
            Timers.HandOverDue();
            foreach (var thread in threads)
            {
                var left = timeout - watch.Elapsed;
                if (left < TimeSpan.Zero || !thread.WaitIdle(left)) return false;
            }
            // Work on one thread may have posted work to another, or started a timer that is already due.
            if (!Timers.HandOverDue() && threads.All(t => t.WaitIdle(TimeSpan.Zero))) return true;
        }
    }

    void RegisterJavaSide()
    {
        var java = JavaRuntime.For(World);
        java.CurrentActivity = Activity;
        java.RegisterClass(GameUtilClass.Name, GameUtil);
        java.RegisterClass(TimeUtilClass.Name, new TimeUtilClass(World));
        java.RegisterClass(BuildVersionClass.Name, new BuildVersionClass(Settings));
        java.RegisterClass(DeviceUtilClass.Name, new DeviceUtilClass(this));
        java.RegisterClass(IntentClass.Name, new IntentClass());
        java.RegisterClass(UriClass.Name, new UriClass());
        java.RegisterClass(GamesServiceClass.Name, new GamesServiceClass());
        java.RegisterClass(AdMobPluginClass.Name, AdMob);
        java.RegisterClass(MyTarget.Name, MyTarget);
        java.RegisterClass(Yandex.Name, Yandex);
        Debug.Log($"device: Java side ready (country {Settings.Country}, language {Settings.Language}, SDK {Settings.SdkInt})");
    }
}
