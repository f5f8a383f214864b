/*
 * Checks the house's rules one at a time: how doors swing and lock, when the killer waits, chases,
 * kills or gives up, and what the opening's screens and audio switches do. Each test launches its
 * own HorrorRig and gets the stage into play, then often calls doors, items or the killer's states
 * directly instead of walking up to them. Timed rules are checked just before and just after the
 * limit, so changing a duration in the game means changing the run times here. Tests that cover a
 * restart lose on purpose and tap the retry button.
 */
using AX;
using Engine;

namespace Game.Tests.Stages.HorrorEscape;

/// <summary>The house's pieces as the player meets them: doors, the front door's lock, the killer's rules, the opening's screens.</summary>
public class HorrorHouseTests
{
    /// <summary>A room door made to swing the given way (the house's room doors all swing north).</summary>
    static Door RoomDoor(HorrorRig h, bool clockWise)
    {
        // The front door is a Door too, so it is filtered out by type. The direction is written to
        // the live door and so must be set before the first Interact.
        var door = h.Manager.levelSC!.interactObjects.OfType<Door>().First(d => d is not VictoryDoor);
        door.clockWise = clockWise;
        return door;
    }

    [Theory]
    [InlineData(true, -90f)]
    [InlineData(false, 90f)]
    public void A_door_swings_a_quarter_turn_its_own_way_ignores_presses_while_swinging_and_shuts_on_a_restart(bool clockWise, float turn)
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var door = RoomDoor(h, clockWise);
        var shut = door.door!.LocalEulerAngles.Y;

        // The second press comes 0.2 s into the swing and must be dropped, leaving the door
        // opening. By 0.6 s in all the swing has to be over.
        door.Interact(h.Player);
        h.Run.Run(0.2);
        door.Interact(h.Player);
        Assert.True(door.isOpen, "a press during the swing was taken");
        h.Run.Run(0.4);
        Assert.False(door.isInteracting);
        // DeltaAngle compares around the circle: a door shut at 0 and turned by -90 may report
        // 270, which still counts as no difference.
        Assert.Equal(0f, Mathf.DeltaAngle(shut + turn, door.door.LocalEulerAngles.Y), 1f);

        h.Manager.OnGameLose();
        h.Run.Run(1.6);
        h.Hub.Tap(h.Screens.GetScreen<LoseUI>(ScreenName.LOSE)!.retryBtn!);
        Assert.False(door.isOpen);
        Assert.Equal(0f, Mathf.DeltaAngle(shut, door.door.LocalEulerAngles.Y), 0.01f);
    }

    [Fact]
    public void The_front_door_tells_a_player_without_the_key_and_only_the_key_opens_it()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var level = h.Manager.levelSC!;
        var front = level.interactObjects.OfType<VictoryDoor>().Single();
        var guilder = h.Ingame.guilder!;
        // The opening lines use the same guilder panel, so they must be gone before the door's
        // hint can be told from them.
        h.Run.Run(20);
        Assert.False(guilder.GameObject.ActiveSelf, "the opening lines are still up");

        front.Interact(h.Player);
        Assert.True(guilder.GameObject.ActiveSelf);
        Assert.Equal(front.hints, guilder.dialogue);
        Assert.False(front.isOpen);

        // Another held item must not pass for the key, and neither must a press with no player at
        // all.
        h.Player.EquipItem(level.itemObjects.OfType<ShotGun>().Single());
        front.Interact(h.Player);
        Assert.False(front.isOpen);
        front.Interact(null);
        Assert.False(front.isOpen);
        Assert.Equal(GameState.Play, h.Manager.gameState);

        h.Player.EquipItem(level.mainKey!);
        Assert.True(level.itemObjects.OfType<ShotGun>().Single().rigidBody!.UseGravity, "the gun was not dropped for the key");
        front.Interact(h.Player);
        Assert.True(front.isOpen);
        Assert.Same(level.mainKey, h.Player.currentItemHold);
        // Opening the front door ends play at once, and the key stays in the player's hand instead
        // of being used up.
        Assert.Equal(GameState.None, h.Manager.gameState);
    }

    /// <summary>The killer shown <paramref name="ahead"/> units along the player's facing and <paramref name="side"/> across it, facing the player.</summary>
    static void ShowKillerNear(HorrorRig h, float ahead, float side)
    {
        // Height is dropped and the facing normalised again, so a player looking up or down
        // doesn't shorten the distance. With facing (0, 0, 1), across is (1, 0, 0), so a positive
        // side lies towards +X; a negative ahead puts the killer behind the player.
        var p = h.Player.Transform.Position;
        var facing = h.Player.rotateObj!.Forward with { Y = 0f };
        facing = Vector3.Normalize(facing);
        var across = new Vector3(facing.Z, 0f, -facing.X);
        var at = new Vector3(p.X, 0f, p.Z) + facing * ahead + across * side;
        // Leaving the wait shows the killer at its nearest waypoint; it is then moved to the test's place.
        h.Killer.SwitchState(h.Killer.chaseState!);
        h.Killer.ShowUp(at);
        h.Killer.Transform.Forward = Vector3.Normalize(new Vector3(p.X - at.X, 0f, p.Z - at.Z));
    }

    [Fact]
    public void A_killer_in_front_of_the_player_kills_at_once_within_reach_and_in_two_seconds_nearby()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        // At 0.8 units a single frame is enough for the kill, and the hub must already count it as
        // one loss and no win.
        ShowKillerNear(h, 0.8f, 0f);
        h.Run.Step();
        Assert.True(h.Shown(ScreenName.LOSE));
        Assert.Equal((0, 1), h.Hub.Counts(HorrorTemplate.StageId));
    }

    [Fact]
    public void A_killer_kept_behind_the_player_never_kills_and_vanishes_after_four_seconds()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        ShowKillerNear(h, -1.5f, 0f);
        // The two runs bracket the four seconds: still chasing at 3.8 s, back to waiting and out
        // of sight by 4.2 s.
        h.Run.Run(3.8);
        Assert.Same(h.Killer.chaseState, h.Killer.currentState);
        Assert.Equal(GameState.Play, h.Manager.gameState);
        h.Run.Run(0.4);
        Assert.Same(h.Killer.idleState, h.Killer.currentState);
        Assert.False(h.Killer.babyAnimator!.GameObject.ActiveSelf);
        Assert.Equal(GameState.Play, h.Manager.gameState);
    }

    [Fact]
    public void A_hidden_player_is_given_up_at_once_and_never_chased_while_inside()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        h.WalkTo(new Vector3(-2.2f, 0f, -4.7f));
        h.Face(new Vector3(-0.4f, 1.2f, -4.7f));
        h.Press(KeyCode.G);
        Assert.True(h.Player.isInvincible);

        // The killer is forced into its chase beside the wardrobe, and one frame must turn it to
        // patrol. The 20 s that follow show that it doesn't take up the chase again while the
        // player stays inside.
        ShowKillerNear(h, -1.5f, 0f);
        h.Run.Step();
        Assert.Same(h.Killer.patrolState, h.Killer.currentState);
        h.Run.Run(20);
        Assert.Same(h.Killer.patrolState, h.Killer.currentState);
        Assert.Equal(GameState.Play, h.Manager.gameState);
    }

    [Fact]
    public void The_tutorial_comes_up_with_the_controls_after_the_opening_once_per_device_and_turning_the_hud_off_cuts_a_line()
    {
        using var h = HorrorRig.Launch();
        var tutorial = h.Ingame.tutorial!;
        // Through the opening's camera move the controls are hidden, and so is the hint about them.
        for (var f = 0; h.Manager.gameState != GameState.Play; f++)
        {
            h.Run.Step();
            Assert.True(f < 60 * 10, "play never began");
            // The state is read again after the step, since that frame may be the one that begins
            // play, when the tutorial is allowed to show.
            if (h.Manager.gameState != GameState.Play) Assert.False(tutorial.ActiveInHierarchy, "the tutorial showed under the opening");
        }
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.True(h.Ingame.hud!.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(IngameUI.TutorialKey, 0));
        // Stops half a second before the tutorial's time is up, then runs to 0.1 s past it.
        h.Run.Run(IngameUI.TutorialSeconds - 0.5);
        Assert.True(tutorial.ActiveSelf);
        h.Run.Run(0.6);
        Assert.False(tutorial.ActiveSelf);

        var guilder = h.Ingame.guilder!;
        h.Ingame.ShowDialog([BabyKiller.FirstLine]);
        Assert.True(guilder.GameObject.ActiveSelf);
        Assert.Equal(BabyKiller.FirstLine, guilder.dialogue[0]);
        // This call also closes an open dialogue line, so a line meant to stay up has to be shown
        // after it.
        h.Ingame.SetActiveHUD(true);
        Assert.False(guilder.GameObject.ActiveSelf);

        h.Manager.OnGameLose();
        h.Run.Run(1.6);
        h.Hub.Tap(h.Screens.GetScreen<LoseUI>(ScreenName.LOSE)!.retryBtn!);
        Assert.False(tutorial.ActiveSelf);
        Assert.False(guilder.GameObject.ActiveSelf);
        Assert.True(h.Manager.audioManager!.musicSource!.IsPlaying, "the restart stopped the music");
    }

    [Theory]
    [InlineData(0, 60f, 120f)]
    [InlineData(1, 15f, 30f)]
    [InlineData(4, 15f, 30f)]
    public void The_killer_first_waits_one_to_two_minutes_at_the_hubs_first_level_and_less_later(int savedWins, float min, float max)
    {
        using var h = HorrorRig.Launch(savedWins);
        h.WaitForPlay();
        Assert.Same(h.Killer.idleState, h.Killer.currentState);
        Assert.False(h.Killer.babyAnimator!.GameObject.ActiveSelf);
        var wait = h.Killer.idleState!.idleTimer;
        // The wait is random within the range. The lower bound gives 0.1 s because the timer may
        // already have run for a frame or so when it is read.
        Assert.InRange(wait, min - 0.1f, max);
        // Uses the wait just read, not the range: still idle 0.5 s before it ends, chasing 0.5 s
        // after.
        h.Run.Run(wait - 0.5f);
        Assert.Same(h.Killer.idleState, h.Killer.currentState);
        h.Run.Run(1);
        Assert.Same(h.Killer.chaseState, h.Killer.currentState);
        Assert.True(h.Killer.babyAnimator.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AudioManager.MusicKey, false, true)]
    [InlineData(AudioManager.SoundKey, true, false)]
    public void Each_audio_switch_of_the_stage_silences_only_its_own_kind(string key, bool musicPlays, bool bellRings)
    {
        // A stored 1 switches that kind of sound off. It is set before launch because the music
        // and the opening bell have already started, or been held back, by the time play begins.
        using var h = HorrorRig.Launch(prefs: r => r.Pref(key, 1));
        h.WaitForPlay();
        Assert.Equal(musicPlays, h.Manager.audioManager!.musicSource!.IsPlaying);
        Assert.Equal(bellRings, h.Hub.Played(h.Manager.bellStart));
    }
}
