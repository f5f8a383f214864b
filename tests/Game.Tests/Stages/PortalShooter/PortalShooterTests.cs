/*
 * Plays the portal stage from launch to result and checks what the hub records. PortalRig supplies
 * the launch, the play button and the careful player; the tests then step the runner until an
 * event or state appears, with a frame limit at 60 frames a second. Wins and losses are read from
 * the hub's event list and counters, so a result that is posted twice shows up as well.
 */
using Engine;
using Portal;

namespace Game.Tests.Stages.PortalShooter;

public class PortalShooterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_opens_portals_on_the_robots_line_clears_every_wave_and_the_hub_counts_one_win(int level)
    {
        using var hub = PortalRig.Launch(savedWins: level - 1);
        Assert.Equal("Level_" + level, PortalRig.Level.GameObject.Name.Replace("(Clone)", ""));
        PortalRig.Play(hub);
        PortalRig.PlayCarefully(hub);
        // PlayCarefully returns once the play is decided or its time is up, but the win is posted
        // to the hub later, hence a further wait of up to 15 seconds.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 15), $"no win; wave {PortalRig.Level.currentWave}, state {PortalRig.Game.gameState}");
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        // Counts gives wins, then losses. Level 3 starts with 2 saved wins, so a single new win
        // must make it (3, 0).
        Assert.Equal((level, 0), hub.Counts(PortalRig.StageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_idle_player_is_reached_and_the_hub_counts_one_loss_however_many_robots_arrive(int level)
    {
        using var hub = PortalRig.Launch(savedWins: level - 1);
        PortalRig.Play(hub);
        // Copies the list, so the robots of this wave can still be checked after the stage has
        // changed.
        var robots = PortalRig.CurrentWave.allEnemy.ToList();
        Assert.True(hub.Run.StepUntil(() => PortalRig.Game.gameState == GameManager.GAME_STATE.PAUSE, 60 * 30), "no robot reached the player");
        // The first arrival already ends the play. Waiting for the others gives each of them the
        // chance to post another loss, which Assert.Single below would catch.
        Assert.True(hub.Run.StepUntil(() => robots.All(r => r.anim!.GetBool(Enemy.animAttack)), 60 * 5), "not every robot arrived");
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((level - 1, 1), hub.Counts(PortalRig.StageId));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
        Assert.False(hub.UI.gameLose.secondChanceButton!.GameObject.ActiveSelf);
        // The robots stop a moment after the loss.
        Assert.All(robots, r => Assert.False(r.anim!.Enabled));
    }

    [Fact]
    public void Robots_stand_still_until_the_play_sign_is_pressed_and_a_tap_beside_it_starts_nothing()
    {
        using var hub = PortalRig.Launch();
        var robot = PortalRig.CurrentWave.allEnemy.Single();
        var start = robot.Transform.Position;
        hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f));
        hub.Run.Run(5);
        Assert.Equal(start, robot.Transform.Position);
        Assert.False(robot.isActive);
        Assert.True(hub.RunningStage!.GetComponentInChildren<HideAndSeek.PortalMainMenu>()!.GameObject.ActiveSelf);
        PortalRig.Play(hub);
        hub.Run.Run(1);
        // Robots walk towards lower Z, where the player stands.
        Assert.True(robot.Transform.Position.Z < start.Z);
    }

    [Fact]
    public void The_win_reaches_the_hub_within_three_seconds_of_the_last_robot_s_break()
    {
        using var hub = PortalRig.Launch();
        PortalRig.Play(hub);
        var robot = PortalRig.CurrentWave.allEnemy.Single();
        // Reports the level's only robot as broken without playing, so the 180 frames below
        // measure just the way from the last break to the hub's win.
        PortalRig.CurrentWave.OnEnemyDie(robot);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 3), "the walk to the end kept the win waiting");
    }

    [Fact]
    public void A_fighting_wave_without_robots_moves_the_level_on()
    {
        using var hub = PortalRig.Launch(savedWins: 1);
        var first = PortalRig.CurrentWave;
        // Robots, list and counter are emptied together before play starts, so the wave begins
        // with nobody left whose death could move the level on.
        foreach (var robot in first.allEnemy) EngineObject.Destroy(robot.GameObject);
        first.allEnemy.Clear();
        first.totalEnemy = 0;
        PortalRig.Play(hub);
        Assert.Equal(1, PortalRig.Level.currentWave);
        Assert.True(Player.Instance!.isNextWave);
        Assert.True(hub.Run.StepUntil(() => PortalRig.Level.allWaves[1].isActive, 60 * 10), "the next wave never began");
        Assert.False(first.GameObject.ActiveSelf);
    }
}
