/*
 * Covers the support plane that carries a fighter to a player on a losing streak, from its flight
 * path to the fighter's place in the battle. Most tests save the losses and an army before the
 * game starts, wait for the preparation phase, tap the plane to open the offer and answer its
 * rewarded ad. A granted ad reserves the first free tile at once, while the fighter itself needs
 * time to fall there. What happens in between, such as a second tap or the start of the fight, is
 * checked too.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class AirDropTests
{
    /// <summary>A player after two lost battles in a row, with one warrior saved on the grid.</summary>
    static MergeRig AfterTwoLosses(int savedAllies = 1) => MergeRig.StartWithAds(_ =>
    {
        PlayerPrefsUtil.countLose = 2;
        PlayerPrefsUtil.firstTime = 1;
        var army = new ChessManager();
        // Kinds alternate and levels run 1,1,2,2,3,3 before repeating: index 4 gives 1 + 2 % 3 = 3
        // and index 6 gives 1 + 3 % 3 = 1. The index is also the tile, so one saved warrior takes
        // tile 0 and leaves tile 1 as the first free one.
        for (var i = 0; i < savedAllies; i++) army.chessPieces.Add(new ChessStats((int)(i % 2 == 0 ? ChessType.MELEE : ChessType.RANGER), 1 + i / 2 % 3, i));
        PlayerPrefsUtil.chessInfo = JsonRecord.ToJson(army);
    });

    static void TapPlane(MergeRig rig, AirSupport plane)
    {
        // Aims one unit below the plane's position, halfway to the fighter hanging two units under
        // it.
        rig.Run.Input.Tap(BattleRig.OnScreen(plane.Transform.Position + new Vector3(0f, -1f, 0f)));
        rig.Run.Step(2);
    }

    [Fact]
    public void The_plane_flies_its_waypoints_in_twenty_seconds_facing_the_next_one_and_starts_again_at_the_first()
    {
        using var run = new HeadlessRunner();
        // Two legs of 10 units in twenty seconds make one unit per second, so the plane is at the
        // second point after 10 seconds and near the third after 19.9.
        var points = new[] { Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f) }
            .Select(at => new GameObject("Point") { Transform = { Position = at } }.Transform).ToArray();
        var plane = new GameObject("Plane").AddComponent<AirSupport>();
        plane.point = points;
        var fighter = new GameObject("Fighter").AddComponent<AllyCharacter>();
        run.Step();
        plane.Partrol(fighter, null!);

        run.Run(10.0);
        Assert.True(Vector3.Distance(points[1].Position, plane.Transform.Position) < 0.2f);
        run.Run(1.1);
        Assert.True(Vector3.Dot(plane.Transform.Forward, Vector3.UnitZ) > 0.99f, "not facing the third waypoint");
        run.Run(8.8);
        Assert.True(Vector3.Distance(points[2].Position, plane.Transform.Position) < 0.2f);
        // Only 0.2 seconds pass here, far too few to fly the 14 units back: the plane jumps to the
        // first waypoint.
        run.Run(0.2);
        Assert.True(Vector3.Distance(points[0].Position, plane.Transform.Position) < 0.2f, "not back at the first waypoint");
        // The fighter hangs two units below.
        Assert.Equal(plane.Transform.Position - new Vector3(0f, 2f, 0f), fighter.Transform.Position);
    }

    [Fact]
    public void After_two_losses_the_plane_brings_a_fighter_a_granted_ad_drops_it_on_the_first_free_tile_and_it_fights()
    {
        // Fixes the random sequence, so that the fight runs the same way each time.
        Rng.InitState(3);
        using var rig = AfterTwoLosses();
        rig.WaitForPreparation();
        var battle = rig.Battle();
        var plane = battle.airSupport!;
        Assert.True(plane.GameObject.ActiveSelf);
        // The streak is used up when the plane appears, so it has to build up again before another
        // visit.
        Assert.Equal(0, PlayerPrefsUtil.countLose);
        var fighter = battle.characterSupport!;
        Assert.Equal(Reinforcements.FirstLevel, fighter.level);
        Assert.Same(plane.Transform, fighter.Transform.Parent);

        rig.Run.Run(3);
        TapPlane(rig, plane);
        var offer = rig.Panel().reinforcements!;
        Assert.True(offer.GameObject.ActiveSelf);
        rig.WatchRewarded(offer.callHelp!, true);
        Assert.False(offer.GameObject.ActiveSelf);
        var tile = battle.gridAlly[1];
        // The tile is taken as soon as the ad is granted, before the fighter has landed. Level -1
        // then sets it apart from the player's own warriors, whose levels are above zero; the
        // check on the saved army below relies on that.
        Assert.Same(fighter, tile.character);
        Assert.Equal(-1, fighter.level);

        Assert.True(rig.Run.StepUntil(() => plane.complete, 600), "the drop never landed");
        Assert.True(Vector3.Distance(tile.Transform.Position, fighter.Transform.Position) < 0.01f);
        Assert.DoesNotContain(fighter, battle.allyCrowd);

        Assert.True(rig.Fight(), "the fight did not end");
        Assert.Equal(BattleState.FINISH, GameManager.BattleState);
        Assert.True(fighter.IsDestroyed || fighter.GameObject.IsDestroyed);
        // The army saved is the player's own: the air-dropped fighter is not kept.
        var saved = JsonRecord.FromJson<ChessManager>(PlayerPrefsUtil.chessInfo)!;
        Assert.All(saved.chessPieces, p => Assert.True(p.level > 0));
        Assert.Single(saved.chessPieces);
    }

    [Fact]
    public void A_refused_ad_keeps_the_offer_open_and_the_plane_patrolling_and_a_granted_one_takes_no_second_tap()
    {
        using var rig = AfterTwoLosses();
        rig.WaitForPreparation();
        var plane = rig.Battle().airSupport!;
        rig.Run.Run(3);
        TapPlane(rig, plane);
        var offer = rig.Panel().reinforcements!;
        rig.WatchRewarded(offer.callHelp!, false);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(plane.isActive);
        Assert.Null(rig.Battle().gridAlly[1].character);

        rig.WatchRewarded(offer.callHelp!, true);
        rig.Run.Run(4);
        // The first free tile is already filled, so a second gift would land on tile 2; that tile
        // must stay empty.
        TapPlane(rig, plane);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Null(rig.Battle().gridAlly[2].character);
    }

    [Fact]
    public void Tapping_the_plane_with_every_tile_taken_does_nothing()
    {
        // Nineteen saved warriors and one bought fill the grid, which GetEmptySlot confirms by
        // returning null.
        using var rig = AfterTwoLosses(19);
        BattleRig.Gold(1000);
        rig.WaitForPreparation();
        var battle = rig.Battle();
        var plane = battle.airSupport!;
        Assert.True(plane.GameObject.ActiveSelf);
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        Assert.Null(battle.GetEmptySlot());
        rig.Run.Run(3);
        plane.OnPress();
        Assert.False(rig.Panel().reinforcements!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Starting_the_fight_while_the_fighter_falls_puts_it_straight_on_its_tile()
    {
        using var rig = AfterTwoLosses();
        rig.WaitForPreparation();
        var battle = rig.Battle();
        var plane = battle.airSupport!;
        rig.Run.Run(3);
        TapPlane(rig, plane);
        rig.WatchRewarded(rig.Panel().reinforcements!.callHelp!, true);
        var fighter = battle.characterSupport!;
        // Leaving the plane's transform marks the start of the fall. The 0.3 seconds after it put
        // the fighter in mid-air, with complete still false.
        Assert.True(rig.Run.StepUntil(() => fighter.Transform.Parent != plane.Transform, 600), "the drop never began");
        rig.Run.Run(0.3);
        Assert.False(plane.complete);

        // Starting the battle must not wait for the fall: the fighter is set on its tile, joins
        // allyFighter and becomes active within this call.
        rig.Game.StartBattle();
        Assert.True(Vector3.Distance(battle.gridAlly[1].Transform.Position, fighter.Transform.Position) < 0.01f);
        Assert.Contains(fighter, battle.allyFighter);
        Assert.True(fighter.isActive);
    }
}
