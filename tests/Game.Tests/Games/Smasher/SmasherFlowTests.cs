/*
 * Plays whole games in the arena to check the state changes, the fighters each level sets up and
 * what a restart carries over. Each test builds its own ArenaRig and disposes it when the test
 * ends. Calls on the flow, GameMnger or a fighter may act at once, but whatever needs frames shows
 * only after the rig's Run has stepped, so the order of steps and asserts matters. State is shared
 * through the GameBase and GameMnger singletons and Time.TimeScale.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherFlowTests
{
    [Fact]
    public void The_game_moves_through_its_states_from_set_up_to_fight_death_pause_revival_timeout_and_restart()
    {
        using var arena = ArenaRig.Start(level: 4);
        var flow = arena.Flow;
        var gameBase = GameBase.Instance!;
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);

        // A pause before the fight stops time and keeps the set-up state.
        flow.OnStartPause();
        Assert.Equal((GAME_STATE.GS_INITGAME, 0f), (arena.State, Time.TimeScale));
        flow.OnEndPause();
        Assert.Equal((GAME_STATE.GS_INITGAME, 1f), (arena.State, Time.TimeScale));

        arena.Play();
        Assert.Equal(GAME_STATE.GS_INITGAME, gameBase.getPreviousStateGame());
        // The fight begins with the player shielded, so the shield has to run out before the hit
        // that is meant to kill.
        arena.WaitShield();
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        Assert.Equal(GAME_STATE.GS_WAIT_REVIVE, arena.State);
        Assert.True(flow.popupLose!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(arena.Player, flow.getListBaseChar());

        flow.OnStartPause();
        Assert.Equal((GAME_STATE.GS_PAUSEGAME, 0f), (arena.State, Time.TimeScale));
        // This pause began in GS_WAIT_REVIVE, yet its end leads to GS_PLAYING, so the revival
        // below starts from that state with the player still dead.
        flow.OnEndPause();
        Assert.Equal((GAME_STATE.GS_PLAYING, 1f), (arena.State, Time.TimeScale));

        GameMnger.Instance!.OnRevival();
        Assert.Equal(GAME_STATE.GS_PLAYING, arena.State);
        Assert.False(arena.Player.IsDead);
        Assert.True(arena.Player.GameObject.ActiveSelf);
        Assert.True(arena.Player.IsProtecting, "the revived player is not shielded again");
        Assert.False(flow.popupLose.GameObject.ActiveSelf);

        arena.WaitShield();
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        // The extra 0.2 s carries the run past the moment the revival offer ends, so the assert
        // doesn't depend on the exact frame.
        arena.Run.Run(Constant.durationRevive + 0.2);
        Assert.Equal(GAME_STATE.GS_GAMEOVER, arena.State);
        Assert.False(flow.popupLose.btnRevive!.GameObject.ActiveSelf);

        arena.Hub.Tap(flow.popupLose.btnClose!);
        arena.Run.Step(2);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        // Losing keeps the level: the new set-up is for level 4 again.
        Assert.Equal(4, PlayerPrefsSmasher.LevelGame);
        Assert.False(arena.Player.IsDead);
        Assert.True(flow.mainScreen!.screenMain!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, 3, 3, TYPE_MAP.TUTORIAL)]
    [InlineData(2, 5, 5, TYPE_MAP.COMMON)]
    [InlineData(3, 8, 8, TYPE_MAP.COMMON)]
    [InlineData(4, 16, 20, TYPE_MAP.COMMON)]
    [InlineData(11, 16, 20, TYPE_MAP.COMMON)]
    public void Each_level_sets_up_its_number_of_bots_on_its_map(int level, int fewest, int most, TYPE_MAP map)
    {
        using var arena = ArenaRig.Start(level);
        var bots = arena.Flow._listEnemy;
        Assert.InRange(bots.Count, fewest, most);
        Assert.Equal(map, arena.Flow.currTypeMap);
        Assert.Equal(bots.Count + 1, arena.Flow.getListBaseChar().Count);
        // The slow bots come first in the list.
        var stupid = bots.TakeWhile(b => b.mIsBotStupid).Count();
        // TakeWhile stops at the first quick bot, so equal counts mean that no slow bot comes
        // after it.
        Assert.Equal(stupid, bots.Count(b => b.mIsBotStupid));
        var (low, high) = level > 10 ? (0.5f, 0.7f) : (0.7f, 0.85f);
        // The casts cut off fractions: 5 bots at level 2 give 3.5 and 4.25, so 3 or 4 of them must
        // be slow.
        Assert.InRange(stupid, (int)(low * bots.Count), (int)(high * bots.Count));
        if (level == 3) Assert.Equal(Vector3.Zero, arena.Player.Transform.LocalPosition);
        // No two fighters start on one spot.
        var spots = arena.Flow.getListBaseChar().Select(c => c.Transform.LocalPosition).ToList();
        Assert.Equal(spots.Count, spots.Distinct().Count());
    }

    [Fact]
    public void A_restart_reuses_the_pooled_characters_and_keeps_at_most_one_old_map()
    {
        using var arena = ArenaRig.Start(level: 2);
        var first = arena.Flow.getListBaseChar().Select(c => c.IdCharacter).ToHashSet();
        GameMnger.Instance!.Restart();
        arena.Run.Step(2);
        var second = arena.Flow.getListBaseChar().Select(c => c.IdCharacter).ToHashSet();
        Assert.True(first.SetEquals(second), string.Join(",", first) + " vs " + string.Join(",", second));
        GameMnger.Instance.Restart();
        arena.Run.Step(2);
        // The finished map goes at the end of the set-up that follows, once the new one stands.
        Assert.Empty(arena.Flow._listMapOld);
        Assert.Single(GameBase.Instance!.Transform.Parent!.Children, c => c.GameObject.GetComponent<GameMap>() != null && !c.GameObject.IsDestroyed);
        // Characters are reused, so one that kept its MainCharacter enabled from an earlier game
        // would make a second here.
        Assert.Equal(1, arena.Flow.getListBaseChar().Count(c => c.GetComponent<MainCharacter>() is { Enabled: true }));
    }
}
