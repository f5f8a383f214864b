using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

/// <summary>
/// The start-up objects of the services scene in a headless world: the start-up manager, the callback queue, the facade
/// and scripted adapters under the facade's fields. Preferences set before <see cref="Build"/> reach the facade's policy.
/// </summary>
sealed class FacadeRig : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly Dictionary<int, ScriptedAdapter> Adapters = new();
    public readonly List<string> Events = new();
    public readonly List<string> AttributionEvents = new();
    readonly ServiceStandIn listeners;

    /// <summary>Every adapter call of the rig in the order the facade made them, as "adsType:operation:placement".</summary>
    public readonly List<string> AdapterCalls = new();
    public AdsHelper Ads = null!;
    public SDKManager? Manager;

    public FacadeRig() : this(new HeadlessRunner())
    {
    }

    /// <summary>A rig on an existing runner, such as a restart on the same data directory.</summary>
    public FacadeRig(HeadlessRunner run)
    {
        Run = run;
        listeners = new ServiceStandIn { logEvent = Events.Add, logAttributionEvent = AttributionEvents.Add }.Install();
    }

    public FacadeRig Pref(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        return this;
    }

    public FacadeRig Pref(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        return this;
    }

    /// <summary>Creates the objects; adapters are registered under the given network ids. Nothing has started yet.</summary>
    public FacadeRig Build(IEnumerable<int> adapterIds, bool withManager = true, Action<AdsHelper>? configure = null)
    {
        new Template("services", () =>
        {
            var root = new GameObject("SDKManager");
            if (withManager)
            {
                Manager = root.AddComponent<SDKManager>();
                Manager.flagShowSplashLoading = 0;
            }
            Ads = root.AddComponent<AdsHelper>();
            Ads.isFullLoadStart = false;
            Ads.isGiftLoadStart = false;
            Ads.isFullLoadWhenClose = false;
            Ads.isGiftLoadWhenClose = false;
            var queue = new GameObject("AdsProcessCB");
            queue.Transform.SetParent(root.Transform, false);
            queue.AddComponent<AdsProcessCB>();
            foreach (var id in adapterIds)
            {
                var go = new GameObject("adapter" + id);
                go.Transform.SetParent(root.Transform, false);
                var adapter = go.AddComponent<ScriptedAdapter>();
                adapter.adsType = id;
                adapter.network = "net" + id;
                adapter.sharedLog = AdapterCalls;
                Adapters[id] = adapter;
                Attach(Ads, id, adapter);
            }
            configure?.Invoke(Ads);
            return root;
        }).Instantiate();
        return this;
    }

    public FacadeRig Build(params int[] adapterIds) => Build(adapterIds, true);

    /// <summary>Builds, runs the start step and passes the 7 s point where the adapters count as ready.</summary>
    public FacadeRig Started(params int[] adapterIds)
    {
        Build(adapterIds);
        Run.Run(7.1);
        return this;
    }

    public ScriptedAdapter this[int id] => Adapters[id];

    static void Attach(AdsHelper ads, int id, AdsBase adapter)
    {
        switch (id)
        {
            case 0: ads.adsAdmobMy = adapter; break;
            case 10: ads.adsAdmobMyLower = adapter; break;
            case 3: ads.adsIron = adapter; break;
            case 6: ads.adsApplovinMax = adapter; break;
            case 60: ads.adsApplovinMaxMy = adapter; break;
            case 11: ads.adsApplovinMaxLow = adapter; break;
            case 8: ads.adsMyTarget = adapter; break;
            case 9: ads.adsMyYandex = adapter; break;
            case 12: ads.adsToponMe = adapter; break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no facade field for that network");
        }
    }

    /// <summary>Moves the wall clock on without running frames.</summary>
    public void Jump(long millis) => Run.Clock.WallMillis += millis;

    public void Dispose()
    {
        listeners.Dispose();
        Run.Dispose();
    }
}
