/*
 * Plays whole rounds of the baby stage through BabyRig and checks the clock, the interface and
 * what the hub counts. A round is started with Play, then driven by a bot or left idle while the
 * run advances. Results are read both from the game's state and from the hub's stage events, since
 * the hub must hear of each outcome once, and Counts gives wins before losses.
 */
using BHAS;
using Engine;

namespace Game.Tests.Stages.BabyHideAndSeek;

public class BabyHideAndSeekPlayTests
{
    const int stageId = BabyHideAndSeekTemplate.StageId;

    [Fact]
    public void A_careful_bot_knocks_every_grown_up_down_and_the_hub_counts_one_win_at_once()
    {
        using var rig = BabyRig.Launch();
        Assert.True(Screen.Width > Screen.Height, "the stage runs in landscape");
        rig.Play();
        Assert.False(rig.Ui.TutorialShown);
        var skulls = rig.Ui.skulls;
        Assert.Equal(rig.Map.enemyAIs.Count, skulls.Count);
        Assert.All(skulls, s => Assert.Equal(BHAS_UIManager.AliveSkull, s.Color));

        // Taken before the loop because timePlay counts down during play; it bounds the loop to
        // the round's seconds at 60 frames each.
        var frames = rig.Map.timePlay * 60;
        for (var i = 0; i < frames && rig.Game.state == BHAS_State.INGAME; i++) rig.StepBot();
        rig.Release();
        Assert.Equal(BHAS_State.GAMEOVER, rig.Game.state);
        Assert.Empty(rig.Alive);
        // Time left over shows that the round ended by the last knock-down and not by the clock.
        Assert.True(rig.Map.timePlay > 0, "the bot took the whole clock");
        // The hub hears the win in the frame of the last knock-down, not after an ending.
        Assert.Single(rig.Hub.StageEvents("win"));
        Assert.All(skulls, s => Assert.Equal(BHAS_UIManager.KilledSkull, s.Color));
        // A knocked-down grown-up is handed to the physics, so none of its ragdoll bodies may stay
        // kinematic.
        Assert.All(rig.Map.enemyAIs, e => Assert.True(e.ragdolls.All(b => !b.IsKinematic)));

        // The clock stops without declaring a loss, and the bodies are cleared away.
        rig.Run.Run(rig.Map.timePlay + 3);
        Assert.Single(rig.Hub.StageEvents("win"));
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.Equal((1, 0), rig.Hub.Counts(stageId));
        Assert.True(rig.Hub.UI.hozGameComplete!.GameObject.ActiveSelf);
        Assert.All(rig.Map.enemyAIs, e => Assert.True(e.GameObject.IsDestroyed));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_player_with_one_mouse_button_turning_and_crawling_by_turns_wins_level_1_in_time(int seed)
    {
        using var rig = BabyRig.Launch(seed: seed);
        rig.Play();
        var frames = rig.Map.timePlay * 60;
        // The bot turns and crawls by turns, as one mouse button allows; several seeds keep the
        // result from resting on one lucky run.
        for (var i = 0; i < frames && rig.Game.state == BHAS_State.INGAME; i++) rig.StepMouseBot();
        rig.Release();
        Assert.Empty(rig.Alive);
        rig.Run.Run(1);
        Assert.Single(rig.Hub.StageEvents("win"));
        Assert.Equal((1, 0), rig.Hub.Counts(stageId));
    }

    [Fact]
    public void An_idle_baby_runs_out_of_time_the_last_five_seconds_blink_and_the_hub_counts_one_loss_a_second_later()
    {
        using var rig = BabyRig.Launch();
        rig.Play();
        var time = rig.Ui.timeText!;
        var clock = rig.Map.timePlay;
        // The extra 0.05 s puts the check just after a tick, away from the boundary; the clock
        // then shows six seconds.
        rig.Run.Run(clock - 6 + 0.05);
        Assert.Equal(BHAS_UIManager.ClockText(6), time.Value);
        Assert.Equal(BHAS_UIManager.ClockColor, time.Color);
        rig.Run.Run(1);
        Assert.Equal("00:05", time.Value);
        Assert.Equal(BHAS_UIManager.LastSecondsColor, time.Color);
        Assert.True(time.GameObject.ActiveSelf);
        Assert.True(rig.Hub.Played(rig.Game.soundManager!.effTimeOut));
        // Now 0.65 s into the fifth-last second, in the hidden part of the blink; 0.5 s later the
        // next second has begun and the text is back.
        rig.Run.Run(0.6);
        Assert.False(time.GameObject.ActiveSelf);
        rig.Run.Run(0.5);
        Assert.True(time.GameObject.ActiveSelf);
        Assert.Equal("00:04", time.Value);

        // The steps so far add up to the full clock plus 0.15 s: the game is over, but the loss is
        // not yet reported.
        rig.Run.Run(4);
        Assert.Equal(0, rig.Map.timePlay);
        Assert.Equal(BHAS_State.GAMEOVER, rig.Game.state);
        Assert.Empty(rig.Hub.StageEvents("lose"));
        // This reaches 1.25 s past the end, beyond the one-second delay of the loss.
        rig.Run.Run(1.1);
        Assert.Single(rig.Hub.StageEvents("lose"));
        rig.Run.Run(3);
        Assert.Single(rig.Hub.StageEvents("lose"));
        Assert.Empty(rig.Hub.StageEvents("win"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
        Assert.True(rig.Hub.UI.hozGameLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_of_the_first_play_holds_the_clock_but_refreshes_it_until_a_press_closes_it()
    {
        using var rig = BabyRig.Launch(tutorialSeen: false);
        rig.Play();
        var clock = rig.Map.timePlay;
        Assert.True(rig.Ui.TutorialShown);
        // Blanked so that the text can come back only if the held clock still refreshes it.
        rig.Ui.timeText!.Value = "";
        rig.Run.Run(3.05);
        Assert.Equal(clock, rig.Map.timePlay);
        Assert.Equal(BHAS_UIManager.ClockText(clock), rig.Ui.timeText.Value);

        rig.Hub.Tap(rig.Ui.tutorialBtn_1!);
        Assert.True(rig.Ui.tutorial_2!.ActiveSelf);
        Assert.True(rig.Ui.TutorialShown);
        // The second page has no button to aim for here: a press in the middle of the screen
        // closes it.
        rig.Hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        rig.Run.Step(2);
        Assert.False(rig.Ui.TutorialShown);
        rig.Run.Run(2.05);
        // The range allows for where the ticks fall: 2.05 s plus the frames of the tap can hold
        // two or three of them.
        Assert.InRange(rig.Map.timePlay, clock - 3, clock - 2);
        Assert.Equal(1, PlayerPrefs.GetInt(BHAS_UIManager.TutorialKey, 0));
    }
}
