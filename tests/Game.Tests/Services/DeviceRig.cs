using Engine;
using Game.Tests.Ads.Facade;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services;

/// <summary>
/// The start-up objects with the device identity component over the device's Java side: the start-up manager (no
/// splash), the facade with scripted adapters, the callback queue and <see cref="GameHelper"/>, plus an ad cover whose
/// second child is the wait indicator. Puts every hook it reaches back to its default on dispose.
/// </summary>
sealed class DeviceRig : IDisposable
{
    public readonly FacadeRig Facade;
    public readonly PlatformRuntime Platform;
    public GameHelper Device = null!;
    public GameObject Cover = null!;

    public DeviceRig(DeviceSettings? settings = null, HeadlessRunner? run = null)
    {
        Facade = run == null ? new FacadeRig() : new FacadeRig(run);
        Platform = PlatformRuntime.Install(Facade.Run.World, settings ?? Instant);
    }

    /// <summary>Settings whose device answers come as soon as the device threads get to them, and whose open ad always fills.</summary>
    public static DeviceSettings Instant => new()
    {
        CountryLatencyMs = 0,
        AdvertisingIdLatencyMs = 0,
        ConsentLatencyMs = 0,
        DependencyCheckLatencyMs = 0,
        RemoteConfigFetchLatencyMs = 0,
        MessagingTokenLatencyMs = 0,
        AttributionLatencyMs = 0,
        AdUnits = new() { [DeviceSettings.DefaultAdUnit] = new AdUnitRule { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 0, FillRate = 1 } },
    };

    public HeadlessRunner Run => Facade.Run;
    public SDKManager Manager => Facade.Manager!;
    public AdsHelper Ads => Facade.Ads;

    public DeviceRig Pref(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        return this;
    }

    public DeviceRig Pref(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        return this;
    }

    /// <summary>Creates the objects; nothing has started yet.</summary>
    public DeviceRig Build(params int[] adapterIds)
    {
        Facade.Build(adapterIds, true, ads => Device = ads.GameObject.AddComponent<GameHelper>());
        Cover = new GameObject("PopupShowFirstAds");
        new GameObject("Veil").Transform.SetParent(Cover.Transform, false);
        new GameObject("Wait").Transform.SetParent(Cover.Transform, false);
        Cover.SetActive(false);
        Manager.PopupShowFirstAds = Cover.Transform;
        return this;
    }

    public bool WaitIndicatorShown => Cover.Transform.GetChild(1).GameObject.ActiveSelf;

    /// <summary>Waits for the device threads, then runs one frame so that what they sent reaches the main thread.</summary>
    public void Settle()
    {
        Assert.True(Platform.WaitForIdle(TimeSpan.FromSeconds(10)), "the device threads did not finish");
        Run.Step();
    }

    public void Dispose() => Facade.Dispose();
}
