/*
 * Guards against services leaking from one world into the next. Everything takes a snapshot of the
 * static instances and registered interfaces; the test compares the snapshots of a first world, a
 * restarted empty one and the restarted one after its own load.
 */
using Engine;
using Game.Scenes;
using GamePlugins;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services;

public class WorldInstancesTests
{
    /// <summary>
    /// Reads anew on each call and in a fixed order, so that two snapshots can be paired by
    /// position. CheckInstance is used because reading PopupManager.Instance would create the popup
    /// root and spoil the check for null.
    /// </summary>
    static object?[] Everything() =>
    [
        SDKManager.Instance, GameHelper.Instance, FIRhelper.Instance, ApiManager.Instance, AppsFlyerHelperScript.Instance,
        AnalyticCommonParam.Instance, AdsHelper.Instance, GameAdsHelperBridge.Instance, PopupManager.CheckInstance,
        World.Registered<IAnalyticsEvents>(), World.Registered<IEventLog>(), World.Registered<IOpenAdDevice>(),
        World.Registered<IStartupAds>(), World.Registered<IAdWaitCover>(), World.Registered<IAdsFacade>(),
    ];

    [Fact]
    public void The_start_up_scene_registers_its_services_and_a_restarted_world_sees_none_of_them_until_it_loads_its_own()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        // The popup root is made on first use.
        _ = PopupManager.Instance;
        var first = Everything();
        Assert.All(first, Assert.NotNull);

        using var next = run.Restart();
        Assert.All(Everything(), Assert.Null);

        next.World.Scenes.LoadNow(GameScenes.Services);
        _ = PopupManager.Instance;
        var second = Everything();
        Assert.All(second, Assert.NotNull);
        // Compares references pair by pair: a service carried over from the old world would be the
        // same object.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
    }
}
