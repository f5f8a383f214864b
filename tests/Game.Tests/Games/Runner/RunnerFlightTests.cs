/*
 * Times the coin and energy-drop effects that fly across the screen to their counters. Flights
 * lists the live children under an effect's transform, one for each flight, and the tests step the
 * rig by fractions of a second to look just before and just after each expected moment. The coins
 * and the drop go through different effect singletons, which exist only once the rig has loaded
 * the game's scene.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerFlightTests
{
    /// <summary>
    /// A flight that has ended is dropped from the list by its IsDestroyed flag, so an empty list
    /// means that nothing is flying.
    /// </summary>
    static List<Transform> Flights(BaseActionFXUI fx) => fx.Transform.Children.Where(c => !c.GameObject.IsDestroyed).ToList();

    static Vector3 Screen(Transform t) => t.Position;

    [Fact]
    public void Each_coin_picked_up_on_the_run_sends_one_coin_of_its_own_to_the_counter_that_lands_after_055_s_and_is_gone_after_125_s()
    {
        using var rig = RunnerRig.Start();
        var fx = MoneyFXUI.Instance!;
        rig.StartRun();
        Assert.True(rig.Run.StepUntil(() => Flights(fx).Count > 0, 60 * 5), "no coin flew on the first coins of the track");
        var first = Flights(fx)[0];
        var coin = first.Children.Single();
        var gold = HubLink.Gold;

        // The landing at 0.55 s is bracketed: at 0.5 s the coin is still away from the counter, at
        // 0.6 s it is within one unit. The last run ends at 1.3 s, just past the removal at 1.25
        // s.
        rig.Run.Run(0.5);
        Assert.NotEqual(Screen(fx.endPos!), Screen(coin));
        // Later coins of the row have flights of their own, side by side with the first.
        Assert.True(Flights(fx).Count > 1, "a second pickup did not get a flight of its own");
        Assert.True(HubLink.Gold > gold);
        rig.Run.Run(0.1);
        Assert.True(Vector3.Distance(Screen(fx.endPos!), Screen(coin)) < 1f, "the coin did not land on the counter");
        Assert.True(coin.LocalScale.X < 1f, "the landed coin did not shrink into the counter");

        rig.Run.Run(0.7);
        Assert.True(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_reward_burst_sends_ten_coins_0075_s_apart_and_plays_the_coins_sound_118_s_after_the_call()
    {
        using var rig = RunnerRig.Start();
        var sounds = rig.Run.World.GetSystem<AudioSystem>();
        var fx = MoneyFx.Instance!;
        var from = new Vector3(300f, 400f, 0f);
        fx.PlayFx3(from);
        var coins = Flights(fx).Single().Children.ToList();
        Assert.Equal(10, coins.Count);
        Assert.True(sounds.WasPlayed("OpenVali"));

        // After 0.66 s the tenth coin has not begun its scatter; every other one has.
        rig.Run.Run(0.66);
        Assert.All(coins.Take(9), c => Assert.NotEqual(from, c.Position));
        Assert.Equal(from, coins[9].Position);
        // With the history cleared, the checks at 1.16 s and 1.21 s bracket the sound at 1.18 s.
        sounds.ClearHistory();
        rig.Run.Run(0.5);
        Assert.False(sounds.WasPlayed("CoinsAdd"));
        rig.Run.Run(0.05);
        Assert.True(sounds.WasPlayed("CoinsAdd"));
        rig.Run.Run(2);
        Assert.All(coins, c => Assert.True(Vector3.Distance(fx.endPos!.Position, c.Position) < 1f));
        rig.Run.Run(1);
        Assert.Empty(Flights(fx));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_A_key_flies_an_energy_drop_only_with_the_debug_option(bool debug)
    {
        // The flag is static and outlives the rig, so it is set before the scene loads and put
        // back in the finally block even when an assertion fails.
        var before = Application.IsDebugBuild;
        Application.IsDebugBuild = debug;
        try
        {
            using var rig = RunnerRig.Start();
            rig.Run.Input.KeyDown(KeyCode.A);
            rig.Run.Step(2);
            rig.Run.Input.KeyUp(KeyCode.A);
            rig.Run.Step();
            Assert.Equal(debug ? 1 : 0, Flights(EnergyFXUI.Instance!).Count);
        }
        finally { Application.IsDebugBuild = before; }
    }
}
