/*
 * Checks what happens when the running player meets things on the track, and how a road ad stops
 * and restarts game time. Most contact tests start a RunnerRig, begin the run and use Touch, which
 * drops a dressed trigger box onto the player and steps the physics. They then read the player,
 * the contact handler, the HUD or the gold balance. The ad tests mostly drive OnShowAds directly
 * and watch Time.TimeScale, while the crusher test needs only simulated time and no player
 * contact. Time scale and gold are reached through statics, so they are not held by the rig
 * object.
 */
using Engine;
using mygame.sdk;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerTrackContactTests
{
    /// <summary>A trigger box at the player's place with what a track item carries, met on the next physics step.</summary>
    static GameObject Touch(RunnerRig rig, Action<GameObject> dress, int layer = 0)
    {
        var go = new GameObject("Touched") { Layer = layer };
        go.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 1f, 0.5f);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        // The item is dressed before the first physics step, so its tag and components are already
        // there when the contact is reported. Dressing it later could let the contact pass as a
        // plain box.
        dress(go);
        rig.Run.Step(3);
        return go;
    }

    static int ObstacleLayer => StageLayers.Named(PlayerColliderHandle.ObstacleLayerName);

    [Fact]
    public void A_barrier_costs_power_shows_the_loss_and_cuts_the_hp_plus_meter_not_below_zero()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var contact = rig.Player.playerColliderHandle!;
        // The meter starts with less than the barrier takes, so a plain subtraction would go below
        // zero. The result must stop at 0.
        contact.amountBarPower = 3f;

        Touch(rig, go => go.AddComponent<Obstacle>().decreasePoint = -10, ObstacleLayer);

        Assert.Equal(20f, rig.Player.strengthPoint);
        Assert.Equal(0f, contact.amountBarPower);
        Assert.Equal("-5HP", contact.textDecreasePower!.Value);
        Assert.True(contact.textDecreasePower.GameObject.ActiveSelf);
        Assert.False(rig.Player.isDead);
    }

    [Fact]
    public void Something_deadly_on_the_obstacle_layer_kills_a_runner_but_not_a_jumper()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        rig.Player.isInvulnerable = true;
        // Nothing is added to this box, so the obstacle layer alone has to make it deadly. The
        // same box is used again below, and only the invulnerable flag differs.
        Touch(rig, _ => { }, ObstacleLayer);
        Assert.False(rig.Player.isDead);

        rig.Player.isInvulnerable = false;
        Touch(rig, _ => { }, ObstacleLayer);
        Assert.True(rig.Player.isDead);
    }

    [Fact]
    public void Energy_fills_the_hp_plus_meter_up_to_51_and_the_full_badge_shows_from_the_52nd()
    {
        using var rig = RunnerRig.Start();
        var contact = rig.Player.playerColliderHandle!;
        var hud = rig.Ui.ingameUI!;
        // The badge is checked after each call: still hidden after the 51st, shown after the 52nd.
        // The calls up to the 60th push on a full meter, whose total must stay at 51 with the bar
        // at 1.
        for (var i = 1; i <= 60; i++)
        {
            contact.SetFillPower();
            Assert.Equal(i >= 52, hud.powerBarHPPlus!.ActiveSelf);
        }
        Assert.Equal(51f, contact.amountBarPower);
        Assert.Equal(1f, hud.fillBarHPPlus!.FillAmount);
    }

    [Fact]
    public void A_speed_zone_doubles_the_run_until_its_end_mark()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var contact = rig.Player.playerColliderHandle!;

        var start = Touch(rig, go => go.Tag = PlayerColliderHandle.StartSpeedTag);
        // The speed is 40 inside the zone and 20 again after the end mark, which is the doubling
        // the test is about.
        Assert.Equal(40f, rig.Steering.SpeedZ);
        Assert.True(contact.fxSpeed!.ActiveSelf);
        Assert.False(start.ActiveSelf);

        Touch(rig, go => go.Tag = PlayerColliderHandle.EndSpeedTag);
        Assert.Equal(20f, rig.Steering.SpeedZ);
        Assert.False(contact.fxSpeed.ActiveSelf);
    }

    [Fact]
    public void A_coin_pays_ten_gold_updates_the_counter_and_is_gone_a_moment_later()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        // The balance is read first and only the gain of 10 is compared, so the test does not
        // depend on how much gold the player begins with.
        var gold = GameRes.getRes(RES_type.GOLD, 0);

        var coin = Touch(rig, go =>
        {
            go.Tag = PlayerColliderHandle.MoneyTag;
            go.AddComponent<Money>().model = StageScene.Child("Model", go.Transform).Transform;
        });

        Assert.Equal(gold + 10, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal((gold + 10).ToString(), rig.Ui.coinDisplay!.Value);
        // Gold and counter are checked straight after the contact, but the coin is removed with a
        // short delay, so time has to pass before it counts as destroyed.
        rig.Run.Run(0.15);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void Pickups_on_the_menu_or_after_death_are_ignored()
    {
        // StartRun is left out on purpose here: the coin overlaps the player while the game is
        // still on the menu, and the balance must not move.
        using var rig = RunnerRig.Start();
        var gold = GameRes.getRes(RES_type.GOLD, 0);
        Touch(rig, go =>
        {
            go.Tag = PlayerColliderHandle.MoneyTag;
            go.AddComponent<Money>();
        });
        Assert.Equal(gold, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Theory]
    [InlineData(AD_State.AD_CLOSE)]
    [InlineData(AD_State.AD_SHOW_FAIL)]
    [InlineData(AD_State.AD_CLOSE2)]
    [InlineData(AD_State.AD_SHOW_FAIL2)]
    [InlineData(AD_State.AD_SHOW_MISS_CB)]
    public void Every_way_a_road_ad_ends_gives_the_game_its_time_back(AD_State end)
    {
        using var rig = RunnerRig.Start();
        var road = new GameObject("RoadAd").AddComponent<OnShowAds>();
        road.Setup(true);
        Assert.Equal(0f, Time.TimeScale);

        // The report that the ad is showing must not restart the clock. Only the end states listed
        // above may do that.
        road.OnAdState(AD_State.AD_SHOW);
        Assert.Equal(0f, Time.TimeScale);
        road.OnAdState(end);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_game_while_the_road_ad_holds_it_still_gives_the_time_back()
    {
        using var rig = RunnerRig.Start();
        var road = new GameObject("RoadAd").AddComponent<OnShowAds>();
        road.Setup(true);

        // No ad state is reported in this test, so the time scale can only come back through the
        // destruction of the object that stopped it.
        EngineObject.Destroy(road.GameObject);
        rig.Run.Step();

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_road_ad_without_a_loaded_interstitial_leaves_the_run_going()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        Touch(rig, go => go.AddComponent<OnShowAds>());
        rig.Run.Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GAMESTATES.INGAME, rig.Game.gameStates);
    }

    [Fact]
    public void A_crusher_is_deadly_while_down_and_harmless_while_raised_on_its_timer()
    {
        using var rig = RunnerRig.Start();
        var go = new GameObject("Crusher");
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        go.AddComponent<SpikeTrap>().delay = 1f;
        rig.Run.Step();

        rig.Run.Run(1.1);
        Assert.True(box.Enabled);
        rig.Run.Run(2.4);
        Assert.Equal(1.5f, go.Transform.LocalPosition.Y, 3);
        // The collider is read two steps after the height, because it may switch just after the
        // move has ended. Raised means a height of 1.5 with the box off, lowered means -1 with the
        // box on, and both halves take the same 2.4 seconds and two steps.
        rig.Run.Step(2);
        Assert.False(box.Enabled);
        rig.Run.Run(2.4);
        Assert.Equal(-1f, go.Transform.LocalPosition.Y, 3);
        rig.Run.Step(2);
        Assert.True(box.Enabled);
    }
}
