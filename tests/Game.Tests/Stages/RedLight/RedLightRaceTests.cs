/*
 * Plays rounds of the red light stage on a RaceRig and reads the outcome from the runner, the
 * racers, the clock and the hub. A test launches the rig, begins the round with race.Play or a
 * CarefulRacer's Start, then steps time by hand at sixty frames to the second. A runner ends
 * either over the line (isComplete, then isDance) or shot (isDeaded). The hub is told of a shot
 * runner's loss some frames after the runner falls, so tests step on before they read events,
 * panels and saved counts.
 */
using Engine;
using Game.Tests.Hub;
using HideAndSeek;
using mygame.sdk;

namespace Game.Tests.Stages.RedLight;

public class RedLightRaceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_runner_crosses_the_line_before_the_clock_and_the_hub_counts_a_win(int seed)
    {
        // The full crowd is launched here; tests that pass no crowd run with the small one, which
        // the head count in the time-out test relies on.
        using var race = RaceRig.Launch(RedLightTemplate.CrowdSize);
        Assert.Equal(GameState.Waiting, race.Manager.stateGame);
        Assert.True(race.Screens.mainMenu!.GameObject.ActiveInHierarchy);
        // Read before the race because the win is expected to add exactly one play to whatever the
        // wheel already held.
        var wheelPlays = race.Manager.luckySpin!.PlayCount;

        var racer = new CarefulRacer(race, seed);
        racer.Start();
        Assert.Equal(35f, race.Clock.totalTime, 0.2f);
        // Death ends the wait as well as crossing, so a shot runner fails on the next assertion
        // with its own message instead of using up the limit.
        Assert.True(racer.PlayUntil(() => race.Runner.isComplete || race.Runner.isDeaded, 35), "the runner never crossed the line");
        Assert.False(race.Runner.isDeaded, "the careful runner was shot");
        // Asks for more than two seconds in hand, so a finish on the last frames does not pass as
        // a comfortable one.
        Assert.True(race.Clock.totalTime > 2f, $"the runner crossed with only {race.Clock.totalTime:0.0} s left");

        Assert.True(racer.PlayUntil(() => race.Hub.StageEvents("win").Count > 0, 6), "the win never reached the hub");
        Assert.Equal(["HideNSeek_level001_win"], race.Hub.StageEvents("win"));
        Assert.Empty(race.Hub.StageEvents("lose"));
        Assert.Equal(1, race.Hub.Saved.listGame.Single(g => g.id == RedLightTemplate.StageId).winCount);
        Assert.True(race.Hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.True(race.Hub.UI.fxFireWork!.ActiveSelf);
        Assert.Equal(wheelPlays + 1, race.Manager.luckySpin.PlayCount);
        Assert.True(race.Runner.isDance);
    }

    [Fact]
    public void A_runner_weaving_through_the_full_crowd_stays_in_the_cameras_sight_over_the_racers_heads()
    {
        using var race = RaceRig.Launch(RedLightTemplate.CrowdSize);
        var racer = new CarefulRacer(race, 3);
        racer.Start();
        var camera = race.Manager.mainCam!.Transform;
        int looks = 0, hidden = 0;
        // The bound is 2100 frames, the 35 seconds on the clock. With frame / 60 as seconds, the
        // weave swings between -90 and 90 and takes 2π / 1.6, about 3.9 seconds, for a full cycle.
        for (var frame = 0; frame < 60 * 35 && race.Manager.IsPlaying() && !race.Runner.isComplete; frame++)
        {
            // A slow weave from side to side, into the racers on either hand.
            racer.Step(90f * MathF.Sin(frame / 60f * 1.6f));
            // The runner's shoulders, as the player looks for them.
            looks++;
            var target = race.Runner.Transform.Position + new Vector3(0f, 1.5f, 0f);
            // Any counts a frame once however many racers stand in the way, and racers already
            // shot are left out because they no longer stand upright in the view.
            if (EngineObject.FindObjectsOfType<AICharacter>().Any(r => !r.isDeaded && Covers(r.Transform.Position, camera.Position, target))) hidden++;
        }
        // Needs more than 1200 looks, twenty seconds of race; a runner shot early would otherwise
        // pass with hardly any evidence.
        Assert.True(looks > 60 * 20, "the race ended too soon to tell");
        // Integer division sets the limit: 2100 looks allow at most 41 hidden ones, and 1201 looks
        // at most 23.
        Assert.True(hidden < looks / 50, $"racers hid the runner in {hidden} of {looks} looks");
    }

    [Fact]
    public void A_racer_passing_in_front_of_the_standing_runner_has_the_runners_figure_drawn_over_it_until_it_has_passed()
    {
        using var race = RaceRig.Launch();
        race.Play();
        race.Run.Run(0.5);
        var seen = race.Runner.GetComponent<SeenThrough>()!;
        // Passing true includes renderers on inactive objects, and ToList keeps the same set for
        // the later checks, so switching on and off is followed on the same copies.
        var copies = race.Runner.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.SharedMaterial?.Name == "SeenThrough").ToList();
        Assert.NotEmpty(copies);
        Assert.False(seen.Covered);
        Assert.All(copies, c => Assert.False(c.Enabled));

        // A racer steps in a metre before the runner, between it and the camera.
        var passer = EngineObject.FindObjectsOfType<AICharacter>().First(r => !r.isDeaded);
        // The camera looks from the -z side, so one metre towards -z puts the racer in the line of
        // sight. A single step follows: the cover has to show within one frame.
        passer.Transform.Position = race.Runner.Transform.Position + new Vector3(0f, 0f, -1f);
        race.Run.Step();
        Assert.True(seen.Covered, "the racer in front did not bring the runner's figure over it");
        // Enabled alone is not enough here, as a copy on an inactive object is not drawn; only the
        // copies really on show have to be drawn over the scene.
        var shown = copies.Where(c => c.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, c => Assert.True(c.SharedMaterial!.OverScene));

        // Four metres aside and two beyond the runner takes the racer off the line of sight, and
        // again one frame must be enough for the copies to go.
        passer.Transform.Position = race.Runner.Transform.Position + new Vector3(4f, 0f, 2f);
        race.Run.Step();
        Assert.False(seen.Covered);
        Assert.All(copies, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void The_giants_head_stays_clear_of_the_clock_and_the_counter_all_the_way_up_the_field()
    {
        using var race = RaceRig.Launch();
        var racer = new CarefulRacer(race, 1);
        racer.Start();
        var camera = race.Manager.mainCam!;
        var sight = new Game.Tests.Players.Sight(() => camera);
        // The head is found as the doll's renderer with the highest position. It is picked once,
        // and its Transform is then followed through the race.
        var head = race.Field.marrowenDoll!.GetComponentsInChildren<MeshRenderer>().MaxBy(r => r.Transform.Position.Y)!.Transform;
        int looks = 0, covered = 0;
        for (var frame = 0; frame < 60 * 35 && race.Manager.IsPlaying() && !race.Runner.isComplete; frame++)
        {
            racer.Step();
            var screen = camera.WorldToScreenPoint(head.Position);
            // A point at or behind the camera's plane has no meaningful place on screen, so the
            // frame is not counted as a look.
            if (screen.Z <= 0f) continue;
            looks++;
            if (sight.UnderHud(new Vector2(screen.X, screen.Y))) covered++;
        }
        Assert.True(looks > 60 * 10, "the race ended too soon to tell");
        // Not one covered look is tolerated, unlike the crowd test, which lets racers hide the
        // runner briefly.
        Assert.True(covered == 0, $"the HUD covered the giant's head in {covered} of {looks} looks");
    }

    /// <summary>Whether a racer's body (its width with the arms, its height) stands across the line from the eye to a point.</summary>
    static bool Covers(Vector3 racer, Vector3 eye, Vector3 target)
    {
        // Both limits are in world units: the line must pass within 0.4 to the side of the racer
        // and less than 1.85 above its feet.
        const float halfWidth = 0.4f, height = 1.85f;
        var line = target - eye;
        // Where the line passes over the racer's feet, measured along the ground.
        var flat = new Vector2(line.X, line.Z);
        // Projects the racer onto the ground track of the line, giving 0 at the eye and 1 at the
        // target. With the eye at (0, 10, -10), the target at (0, 1.5, 0) and a racer at (0.3, 0,
        // -2), it is 8 * 10 / 100 = 0.8.
        var along = Vector2.Dot(new Vector2(racer.X - eye.X, racer.Z - eye.Z), flat) / flat.LengthSquared();
        // A racer level with or behind the eye, or level with or beyond the target, cannot stand
        // between them.
        if (along <= 0f || along >= 1f) return false;
        // In the same example the line is at height 10 - 0.8 * 8.5 = 3.2 over the racer, which
        // clears 1.85. At z = -0.2 the share is 0.98 and the height 1.67, so that racer does cover
        // the target.
        var passes = eye + along * line;
        return Vector2.Distance(new Vector2(passes.X, passes.Z), new Vector2(racer.X, racer.Z)) < halfWidth && passes.Y - racer.Y < height;
    }

    [Fact]
    public void The_runners_label_reads_the_right_way_round_in_the_win_dance()
    {
        using var race = RaceRig.Launch();
        race.Play();
        // Sets the transform and the rigid body to the same point, so that physics does not hold
        // on to the old place. Starting at z = -3 leaves only a short run to the line.
        race.Runner.rb!.Position = race.Runner.Transform.Position = race.Runner.Transform.Position with { Z = -3f };
        race.Press();
        Assert.True(race.Run.StepUntil(() => race.Runner.isDance || race.Runner.isDeaded, 60 * 5), "the runner never reached the dance");
        Assert.False(race.Runner.isDeaded);
        race.Release();
        race.Run.Run(1);
        var label = race.Runner.nameTxt!;
        // Turns the label's own x axis into world space; it is the direction in which its text
        // runs.
        var right = Vector3.Transform(Vector3.UnitX, label.WorldRotation);
        // The dot product is the cosine between the label's right and the camera's right: 1 when
        // they agree, -1 when the text is mirrored. Above 0.99 leaves about eight degrees of
        // slack.
        Assert.True(Vector3.Dot(right, Vector3.Transform(Vector3.UnitX, Camera.Main!.Transform.WorldRotation)) > 0.99f, "the label reads mirrored");
    }

    [Fact]
    public void A_runner_held_through_red_is_shot_on_the_first_red_frame_and_the_hub_offers_the_second_chance()
    {
        using var race = RaceRig.Launch();
        race.Play();
        // Counts bullets in flight over the guns before any red. Starting from zero proves that an
        // active bullet found later was fired at the runner's red.
        var shots = race.Field.gun.Sum(g => g.bullet.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal(0, shots);

        race.HoldUntilRed();
        Assert.True(race.Runner.isDeaded, "the runner still stands on the first frame of red");
        Assert.Equal(GameState.EndGame, race.Manager.stateGame);
        Assert.Contains(race.Field.gun, g => g.bullet.Any(b => b.GameObject.ActiveSelf));
        // The round has ended, but the hub has not yet been told. The event is expected only after
        // the half second that follows.
        Assert.Empty(race.Hub.StageEvents("lose"));

        race.Release();
        race.Run.Run(0.5);
        Assert.Equal(["HideNSeek_level001_lose"], race.Hub.StageEvents("lose"));
        var panel = race.Hub.UI.gameLose!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(1, race.Hub.Saved.listGame.Single(g => g.id == RedLightTemplate.StageId).loseCount);
    }

    [Fact]
    public void The_clock_running_out_hands_a_loss_without_second_chance_and_the_guards_clear_the_field()
    {
        using var race = RaceRig.Launch();
        race.Play();
        // Nobody presses, so the runner stands through the reds and only the clock can end it.
        // 2400 frames are forty seconds, five more than the clock holds.
        Assert.True(race.Run.StepUntil(() => race.Runner.isDeaded, 60 * 40), "the clock never ran out");
        Assert.Equal(0f, race.Clock.totalTime);
        // A time-out withdraws the second chance, which is why the lose panel must hide its button
        // below.
        Assert.False(race.Manager.IsSeconChance);

        race.Run.Run(3.5);
        Assert.Equal(["HideNSeek_level001_lose"], race.Hub.StageEvents("lose"));
        Assert.False(race.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        // Racers shot earlier have gone back to the pool; every other one has fallen or crossed the line.
        Assert.All(race.Field.allCharacter, r => Assert.True(!r.GameObject.ActiveInHierarchy || r.isDeaded || r.isPass, "a racer still stands on the field"));
        var crossed = race.Field.allCharacter.Count(r => r.isPass);
        // The counter starts at 100 and loses two for each racer that fell, while those that
        // crossed cost nothing: five fallen racers would leave 90. The runner's own death is not
        // subtracted.
        Assert.Equal(100 - 2 * (RaceRig.SmallCrowd - crossed), race.Field.PlayerCount);
        Assert.Equal(race.Field.PlayerCount.ToString(), race.Screens.playerCounter!.counter!.Value);
    }

    [Fact]
    public void After_the_second_chance_the_runner_starts_on_green_and_a_second_shot_hands_the_hub_a_loss_without_another_chance()
    {
        using var race = RaceRig.Launch();
        race.Play();
        race.HoldUntilRed();
        race.Release();
        race.Run.Run(0.5);
        var panel = race.Hub.UI.gameLose!;
        Assert.True(panel.secondChanceButton!.GameObject.ActiveSelf);

        // The rewarded ad must be loaded before the tap; the adapter then plays its states in
        // order, with the reward arriving before the close.
        race.Hub.Adapter.gift.loaded = true;
        race.Hub.Tap(panel.secondChanceButton);
        race.Hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        race.Run.Step(3);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(race.Manager.IsPlaying());
        Assert.False(race.Runner.isDeaded);
        Assert.False(race.Manager.IsSeconChance);

        // The revive starts on a fresh green that the screen shows: the first press after the ad runs safely.
        Assert.False(race.Field.isLockAt);
        race.Run.Run(0.3);
        Assert.Equal("GREEN LIGHT", race.Clock.colorText!.Value);
        race.Press();
        race.Run.Run(1);
        Assert.False(race.Runner.isDeaded, "the revived runner was shot on the green it was shown");

        // Held on into the next red, it is shot, and this time the hub may not offer a revive.
        race.HoldUntilRed();
        Assert.True(race.Runner.isDeaded, "the revived runner was not shot");
        race.Release();
        race.Run.Run(0.5);
        // The list holds both losses of this one race, the shot before the revive and the one
        // after it.
        Assert.Equal(2, race.Hub.StageEvents("lose").Count);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.secondChanceButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_race_puts_a_board_at_each_anchor_facing_the_field_and_the_hub_frees_them_on_the_way_out()
    {
        using var race = RaceRig.Launch(withBoards: true);
        var service = AdCanvasHelper.Instance!;
        var boards = StandingBoards();
        // Equal counts together with a board within a centimetre of each anchor rule out both a
        // missing board and a spare one.
        Assert.Equal(race.Manager.admixPos.Count, boards.Count);
        foreach (var anchor in race.Manager.admixPos)
            Assert.Contains(boards, b => Vector3.Distance(b.Transform.Position, anchor.Position) < 0.01f);
        // The field lies towards -z from the boards; a dot product above 0.7 lets a board be
        // turned by up to about 45 degrees.
        Assert.All(boards, b => Assert.True(Vector3.Dot(b.Transform.Forward, -Vector3.UnitZ) > 0.7f, "a board turns its face away from the field"));
        Assert.Same(race.Manager.mainCam, service.mainCam);
        Assert.True(service.isEnableClick);

        race.Hub.UI.BackToMenu();
        race.Run.Run(HubRig.TransitionSeconds);
        Assert.Empty(StandingBoards());
    }

    /// <summary>
    /// Searches the scene anew on each call, so the check after leaving sees the current state.
    /// Boards that are inactive do not count as standing.
    /// </summary>
    static List<BaseAdCanvasObject> StandingBoards() =>
        EngineObject.FindObjectsOfType<BaseAdCanvasObject>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void The_stage_revive_panel_shows_the_no_ad_notice_when_refused_and_gives_up_on_no_thanks()
    {
        using var race = RaceRig.Launch();
        race.Play();
        // The panel starts hidden, so the search has to include inactive objects; the test then
        // opens it by hand.
        var panel = race.Screens.GetComponentInChildren<SecondChance>(true)!;
        panel.GameObject.SetActive(true);
        race.Run.Step(2);

        // No ad has been loaded in this test, so the tap is refused: the notice plays, the panel
        // stays open and the race goes on.
        race.Hub.Tap(panel.reviveButton!);
        Assert.True(race.Hub.Master.noAds!.IsPlaying);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(race.Manager.IsPlaying());

        race.Hub.Tap(panel.notReviveButton!);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.EndGame, race.Manager.stateGame);
        race.Run.Run(0.5);
        Assert.Equal(["HideNSeek_level001_lose"], race.Hub.StageEvents("lose"));
    }

    [Fact]
    public void No_thanks_on_the_stage_revive_panel_after_the_hub_counted_the_loss_counts_no_second_one()
    {
        using var race = RaceRig.Launch();
        race.Play();
        race.HoldUntilRed();
        race.Release();
        race.Run.Run(0.5);
        Assert.Single(race.Hub.StageEvents("lose"));

        var panel = race.Screens.GetComponentInChildren<SecondChance>(true)!;
        panel.GameObject.SetActive(true);
        race.Run.Step(2);
        race.Hub.Tap(panel.notReviveButton!);
        race.Run.Run(1);
        // The refusal comes after the shot was already counted. A full second passes first, so a
        // late second event would show here.
        Assert.Single(race.Hub.StageEvents("lose"));
        // Counts gives wins first and losses second.
        Assert.Equal((0, 1), race.Hub.Counts(RedLightTemplate.StageId));
    }

    [Fact]
    public void Crossed_racers_are_spared_by_the_red_light_and_by_the_time_out()
    {
        using var race = RaceRig.Launch();
        race.Play();
        var racer = race.Field.allCharacter[0];
        racer.Transform.Position = new Vector3(racer.Transform.Position.X, 0f, -1f);
        racer.GetComponent<Rigidbody>()!.Position = racer.Transform.Position;
        // The racer is marked as crossed and also as due to be shot, with no delay left, so isPass
        // is what has to spare it. Its fall would show in isDeaded, a separate flag.
        racer.isPass = true;
        racer.isDead = true;
        racer.DelayKill = 0f;

        // Leaves three frames on the clock, so the time-out comes almost at once.
        race.Clock.totalTime = 0.05f;
        race.Run.Run(2.5);
        Assert.False(racer.isDeaded);
        // The others having fallen proves that the time-out did clear the field, so the crossed
        // racer was spared and not merely overlooked.
        Assert.All(race.Field.allCharacter.Where(r => r != racer), r => Assert.True(r.isDeaded));
    }
}
