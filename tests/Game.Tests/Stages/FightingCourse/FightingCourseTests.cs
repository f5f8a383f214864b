/*
 * Plays the fighting course headless inside the hub and checks both sides of it: the stage's own
 * state and the wins and losses the hub records. A test launches the stage, may swap in a small
 * course of its own, and then starts the run, in that order, because laying a course replays the
 * stage and puts it back on its start screen. From there it steps frames while a bot or simulated
 * finger plays, or calls a fighter, trap or jump directly to check one rule by itself. Stage and
 * Runner look up the running game at each use, while time scale and stored level are global state
 * that several tests check afterwards.
 */
using Engine;
using FT;
using Game.Tests.Hub;

namespace Game.Tests.Stages.FightingCourse;

public class FightingCourseTests
{
    const int stageId = FightingCourseTemplate.StageId;

    /// <summary>
    /// The lanes a careful player takes through each course: round the hammers (or their far edge), past the saws and
    /// rollers, beside the poison and the spikes, between the rolling balls, onto the real springboard.
    /// </summary>
    static readonly (float Z, float X)[][] carefulPlans =
    {
        new[] { (0f, 0f), (28f, 6.3f), (50f, 3.5f), (120f, 4f), (136f, 3f), (150f, 0f) },
        new[] { (0f, 3f), (22f, 0f), (92f, 4f), (118f, -2.25f), (160f, 0f), (203f, 6.3f), (216f, 4f) },
        new[] { (0f, 0f), (20f, 4f), (40f, 0f), (88f, -3f), (100f, 0f), (128f, 6.3f), (146f, 0f), (218f, -3f), (230f, -4f) },
    };

    internal static HubRig Launch(int level = 1, int seed = 5, HeadlessRunner? run = null) => StageLaunch.Launch(stageId, FightingCourseTemplate.Template, r =>
    {
        // A fixed seed makes the stage's random choices repeat from run to run, such as which
        // course a level beyond the laid-out ones gets.
        Rng.InitState(seed);
        // Level 1 needs no stored value, since the level is read with 1 as its default.
        if (level != 1) r.Pref(FightingGame.LevelKey, level);
    }, run);

    /// <summary>
    /// Looked up afresh at each use, so no test holds on to a game that has gone; with no stage
    /// running it fails with a clear message instead of a null reference.
    /// </summary>
    internal static FightingGame Stage => FightingGame.Instance ?? throw new InvalidOperationException("no fighting course");

    internal static FTPlayer Runner => Stage.player!;

    /// <summary>Swaps the course for one laid out here and builds it afresh.</summary>
    internal static void Course(int length, params CoursePiece[] pieces)
    {
        // The array now holds one course, so lastLevel must be 0 before Replay, which builds the
        // course at that index again; a leftover 2 would point past the end. Fetch traps and other
        // course objects after this call, because Replay builds them anew.
        Stage.modules = new[] { FightingCourseTemplate.CourseTemplate(new CourseLayout("Fixture", length, pieces)) };
        Stage.lastLevel = 0;
        Stage.Replay();
    }

    /// <summary>
    /// Call it once the course is laid. It checks that the run is on (state 1) and the health bar's
    /// parent is shown, so a start that failed is reported here and not as a puzzling failure
    /// later.
    /// </summary>
    internal static void Start(HubRig hub)
    {
        hub.Tap(Stage.startGameBtn!);
        Assert.Equal(1, Stage.gameState);
        Assert.True(Stage.playerHBBar!.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Level n opens course n - 1, which also picks the plan. The bot gets no tap pace, so in the
    /// arena it waits for the rival's cues.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_player_wins_the_course_of_the_level_and_its_fight_and_the_hub_counts_one_win(int level)
    {
        using var hub = Launch(level);
        Assert.Equal(level - 1, Stage.lastLevel);
        Start(hub);
        var bot = new FightingCourseBot(hub, carefulPlans[level - 1]);
        Assert.True(bot.Play(), "the play never ended");
        Assert.Single(hub.StageEvents("win"));
        Assert.True(Stage.battle!.enemy!.isDead);
        // The plan has to lead through a weapon pickup as well as past the traps.
        Assert.NotNull(Runner.weapon);
        // Three more seconds give a second win, or a late loss, time to show up; the counts must
        // still be one and none.
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        // A win stores the next level, so winning level 1 leaves 2.
        Assert.Equal(level + 1, PlayerPrefs.GetInt(FightingGame.LevelKey, 1));
        // The finishing blow slows the game, and that must have worn off by now.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// A plan with the single entry (0, 0) asks for the middle lane at all distances, so the bot
    /// holds its finger down but dodges nothing. It still taps on the rival's cues, which must not
    /// be enough to save the play.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_runner_who_never_steers_loses_the_course_of_the_level_even_tapping_in_the_arena(int level)
    {
        using var hub = Launch(level);
        Start(hub);
        var bot = new FightingCourseBot(hub, new[] { (0f, 0f) });
        Assert.True(bot.Play(), "the play never ended");
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    /// <summary>
    /// The course has no pieces, so the fight decides the result. A pace of 0.15 s is a tap each 9
    /// frames, and giving a pace makes the bot ignore the rival's cues.
    /// </summary>
    [Fact]
    public void Tapping_fast_all_through_the_fight_runs_into_the_rival_s_guard_and_his_answers_and_loses_it()
    {
        using var hub = Launch();
        Course(100);
        Start(hub);
        var bot = new FightingCourseBot(hub, new[] { (0f, 0f) }, tapSeconds: 0.15f);
        Assert.True(bot.Play(), "the play never ended");
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void An_idle_player_is_beaten_in_the_arena_and_the_hub_counts_one_loss()
    {
        using var hub = Launch();
        Course(100);
        Start(hub);
        // No input follows the start: the runner crosses the empty course by himself and stands
        // idle in the arena. The limit is 2400 frames, or 40 s.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 40), "the opponent never won");
        Assert.True(Runner.isDead);
        Assert.False(Stage.battle!.enemy!.isDead);
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        // A loss leaves the stored level where it was; the default of 1 also covers a level that
        // was not stored at all.
        Assert.Equal(1, PlayerPrefs.GetInt(FightingGame.LevelKey, 1));
    }

    /// <summary>
    /// An idle runner lets the rival land the finishing blow, which sets battleState to 2. Each
    /// case then triggers one way a stagger can end after that, and neither may reopen the fight or
    /// report a second loss.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stagger_after_the_finishing_blow_leaves_the_fight_over_and_the_hub_hears_one_loss(bool knockedBackAfter)
    {
        using var hub = Launch();
        Course(100);
        Start(hub);
        var battle = Stage.battle!;
        Assert.True(hub.Run.StepUntil(() => battle.battleState == 2f, 60 * 40), "the fight never ended");
        // A knock-back's animation that ends under the finishing blow's shot, or one that a late blow starts.
        if (knockedBackAfter)
        {
            battle.enemy!.TakeDamage(1f, true);
            battle.enemy.ResetStun();
        }
        else Runner.animatorHandle!.RecoverStagger();
        // Eight seconds are enough for a fight that had wrongly resumed to show itself in the
        // state or in a second loss.
        hub.Run.Run(8);

        Assert.Equal(2f, battle.battleState);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    /// <summary>
    /// Health drains from 70 at about 5 a second: after 13.9 s some 0.5 is left, inside the range
    /// of 0.1 to 1.5, and it is gone at 14 s.
    /// </summary>
    [Fact]
    public void With_no_pickups_health_runs_out_after_14_s_and_the_loss_follows_0_2_s_later()
    {
        using var hub = Launch();
        Course(600);
        Start(hub);
        hub.Run.Run(13.9);
        Assert.False(Runner.isDead);
        Assert.InRange(Runner.currentHealth, 0.1f, 1.5f);
        Assert.True(hub.Run.StepUntil(() => Runner.isDead, 20));
        Assert.Equal(2, Stage.gameState);
        // The runner is dead but the hub has not been told yet; the next 0.25 s spans the 0.2 s
        // delay before the loss is reported.
        Assert.Empty(hub.StageEvents("lose"));
        hub.Run.Run(0.25);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void A_saw_in_the_lane_ends_the_run()
    {
        using var hub = Launch();
        Course(200, new CoursePiece(CoursePieceKind.Saw, 40f, -2.5f));
        Start(hub);
        Assert.True(hub.Run.StepUntil(() => Runner.isDead, 60 * 4), "the saw missed the runner");
        // The narrow range around the saw at 40 shows that the saw ended the run, not drained
        // health.
        Assert.InRange(Runner.Transform.Position.Z, 38f, 41f);
        // A loss reaches the hub after a beat of LossBeat.Seconds; the extra 0.1 s keeps the check
        // clear of the exact frame.
        hub.Run.Run(LossBeat.Seconds + 0.1);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Theory]
    // a trap of the first course, the health it leaves, whether the runner lives
    [InlineData(CoursePieceKind.Hammer, 20f, true)]
    [InlineData(CoursePieceKind.Saw, 70f, false)]
    [InlineData(CoursePieceKind.SpikeCylinder, 70f, false)]
    public void A_hammer_takes_50_health_where_a_saw_or_a_spike_roller_kills(CoursePieceKind kind, float health, bool lives)
    {
        using var hub = Launch();
        Course(200, new CoursePiece(kind, 40f));
        var trap = Stage.current[0].GetComponentInChildren<FTTrap>()!;
        // The hit is called directly and no frame is stepped, so no health drains meanwhile. From
        // 70 the hammer leaves 70 - 50 = 20, while a saw or roller kills outright and leaves the
        // figure at 70.
        trap.HitPlayer(Runner);
        Assert.Equal(health, Runner.currentHealth, 0.01f);
        Assert.Equal(lives, !Runner.isDead);
    }

    [Fact]
    public void A_hammer_blow_at_50_health_or_less_knocks_the_runner_out()
    {
        using var hub = Launch();
        Course(200, new CoursePiece(CoursePieceKind.Hammer, 40f));
        Start(hub);
        Runner.currentHealth = 45f;
        Stage.current[0].GetComponentInChildren<FTHammerRotate>()!.HitPlayer(Runner);
        Assert.True(Runner.isDead);
        // 45 - 50 would be -5; health stops at 0.
        Assert.Equal(0f, Runner.currentHealth);
        hub.Run.Run(LossBeat.Seconds + 0.1);
        Assert.Single(hub.StageEvents("lose"));
    }

    [Fact]
    public void The_combo_runs_from_the_first_blow_to_the_fifth_and_wraps_to_the_first()
    {
        using var hub = Launch();
        var enemy = Stage.battle!.enemy!;
        // Pairs the runner with his opponent without running the course, so that HandleCombo has
        // someone to strike.
        Runner.OnPreBattle(enemy, Stage.battle);
        var played = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Runner.HandleCombo();
            played.Add(Runner.Animator!.GetCurrentStateInfo(1).Name);
        }
        Assert.Equal(new[] { "Hit1", "Hit2", "Hit3", "Hit4", "Hit5", "Hit1" }, played);
        // currentCombo holds the number of the next blow: the sixth call played the first one
        // again, so 2 comes next.
        Assert.Equal(2, Runner.currentCombo);
    }

    [Theory]
    // the opponent's health against the runner's damage of 20: at or below it, the next blow is the finishing blow
    [InlineData(20f, true)]
    [InlineData(10f, true)]
    [InlineData(20.5f, false)]
    public void The_next_blow_is_the_finishing_blow_once_it_would_knock_the_opponent_out(float enemyHealth, bool finish)
    {
        using var hub = Launch();
        var battle = Stage.battle!;
        Runner.OnPreBattle(battle.enemy!, battle);
        battle.enemy!.OnPreBattle(Runner, battle);
        // Set after both fighters are readied and just before the blow. With 20 left a blow of 20
        // would bring the rival to 0, so it is the finishing one; with 20.5 he would keep 0.5, so
        // the combo starts as usual.
        battle.enemy.currentHealth = enemyHealth;
        Runner.HandleCombo();
        Assert.Equal(finish ? "Finish" : "Hit1", Runner.Animator!.GetCurrentStateInfo(1).Name);
        // The fight counts as over as soon as the finishing blow begins.
        Assert.Equal(finish, battle.battleState == 2f);
    }

    [Fact]
    public void The_finishing_blow_slows_the_game_for_half_a_second_of_real_time()
    {
        using var hub = Launch();
        Stage.SetTimeScale(FightingGame.SlowScale, FightingGame.SlowSeconds);
        Assert.Equal(0.05f, Time.TimeScale);
        // The physics step shrinks with the time scale: 0.02 x 0.05 = 0.001.
        Assert.Equal(0.001f, Time.FixedDeltaTime, 0.00001f);
        // Run counts real seconds here. The slow motion still holds at 0.45 s and has ended by
        // 0.52 s; measured in slowed time, half a second would last ten.
        hub.Run.Run(0.45);
        Assert.Equal(0.05f, Time.TimeScale);
        hub.Run.Run(0.07);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 0.00001f);

        // A second slow motion started during the first lasts its own full half second.
        Stage.SetTimeScale(FightingGame.SlowScale, FightingGame.SlowSeconds);
        hub.Run.Run(0.3);
        Stage.SetTimeScale(FightingGame.SlowScale, FightingGame.SlowSeconds);
        // This is 0.75 s after the first slow motion began, past its own end at 0.5 s, so the
        // first one's end must not cut the second short.
        hub.Run.Run(0.45);
        Assert.Equal(0.05f, Time.TimeScale);
        hub.Run.Run(0.07);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_stage_during_a_slow_motion_gives_the_hub_its_normal_time_back()
    {
        using var hub = Launch();
        Start(hub);
        Stage.SetTimeScale(FightingGame.SlowScale, FightingGame.SlowSeconds);
        hub.Run.Step(3);
        // Leaves while the half second is still running. Time scale and physics step are global,
        // so without a reset the hub would go on at a twentieth of its speed.
        Stage.ShowEndScene();
        hub.Run.Step();
        Assert.Null(hub.RunningStage);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 0.00001f);
    }

    [Fact]
    public void A_second_weapon_pickup_replaces_the_first_so_one_weapon_is_in_hand()
    {
        using var hub = Launch();
        Course(200, new CoursePiece(CoursePieceKind.Weapon, 20f), new CoursePiece(CoursePieceKind.Weapon, 40f));
        Start(hub);
        Assert.True(hub.Run.StepUntil(() => Runner.Transform.Position.Z > 45f, 60 * 4));
        hub.Run.Step(2);
        var hand = Runner.Animator!.Transform.FindDeep(HumanoidRig.HandRName)!;
        // A weapon already destroyed may still be listed under the hand, so those are filtered out
        // before counting.
        Assert.Single(hand.GetComponentsInChildren<FTWeapon>().Where(w => !w.GameObject.IsDestroyed));
        Assert.Equal("Bat", Runner.weapon!.weaponName);
        // Passing true also lists inactive objects; the pickups left on the course must be hidden
        // once taken.
        Assert.All(Stage.current[0].GetComponentsInChildren<FTWeapon>(true).Where(w => !w.isHeld), w => Assert.False(w.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_retry_builds_the_same_course_again_with_its_arena_a_little_lower_and_the_runner_at_the_start()
    {
        // Level 9 lies beyond the laid-out courses, so the course is a seeded random pick. Replay
        // must keep that pick and not draw another.
        using var hub = Launch(level: 9, seed: 3);
        var course = Stage.lastLevel;
        Assert.InRange(course, 0, FightingCourseLevels.Courses.Length - 1);
        Assert.Equal(FightingGame.FirstArenaHeight, Stage.battle!.Transform.Position.Y, 0.0001f);
        Start(hub);
        hub.Run.Run(2);
        Stage.Replay();
        hub.Run.Step(2);
        Assert.Equal(course, Stage.lastLevel);
        // The old course must be gone, not left standing beside the new one.
        Assert.Single(Stage.current);
        Assert.Equal(0f, Stage.battle!.Transform.Position.Y, 0.0001f);
        Assert.Equal(FightingCourseLevels.Courses[course].Length + FightingGame.ArenaGap, Stage.battle.Transform.Position.Z, 0.01f);
        Assert.Equal(0, Stage.gameState);
        Assert.Equal(FTPlayer.StartHealth, Runner.currentHealth);
        Assert.Equal(Vector3.Zero, Runner.Transform.Position);
        Assert.True(Stage.startGameBtn!.GameObject.ActiveSelf);
        hub.Tap(Stage.startGameBtn);
        // The second tap goes to whichever of the two buttons can be pressed at that moment, and
        // the run must be on after it.
        hub.Tap(Stage.startGameBtn.GameObject.ActiveSelf ? Stage.startGameBtn : Stage.retryButton!);
        Assert.Equal(1, Stage.gameState);
    }

    [Fact]
    public void In_the_fight_every_blow_lands_on_the_other_fighter_s_body()
    {
        using var hub = Launch();
        Start(hub);
        // Tapping fast, so that the rival answers the blows on his guard with his own.
        var bot = new FightingCourseBot(hub, carefulPlans[0], tapSeconds: 0.15f);
        // A fighter's spark that changes its local position between two frames marks a new blow.
        // The first sight of a fighter is merely stored in last, as there is nothing to compare it
        // with; the gap is measured along Z from the spark to the middle of the one struck.
        var sparks = new List<(FTCharacter By, float Gap)>();
        var last = new Dictionary<FTCharacter, Vector3>();
        for (var i = 0; i < 60 * 60 && hub.StageEvents("win").Count + hub.StageEvents("lose").Count == 0; i++)
        {
            bot.Act();
            hub.Run.Step();
            if (Stage.gameState != 2 || Stage.battle is not { battleState: >= 1f }) continue;
            foreach (var fighter in new FTCharacter[] { Runner, Stage.battle!.enemy! })
            {
                var spark = fighter.impact!.Transform.LocalPosition;
                if (last.TryGetValue(fighter, out var before) && before != spark)
                    sparks.Add((fighter, MathF.Abs(fighter.impact.Transform.Position.Z - fighter.target!.Transform.Position.Z)));
                last[fighter] = spark;
            }
        }
        Assert.Single(hub.StageEvents("lose"));
        // Both fighters must have landed a blow, or the distance check below would prove nothing
        // about one of them.
        Assert.Contains(sparks, s => s.By == Runner);
        Assert.Contains(sparks, s => s.By != Runner);
        foreach (var (by, gap) in sparks) Assert.True(gap < 0.3f, $"a blow of {by.Name} landed {gap:0.00} m from the middle of {by.target!.Name}");
    }

    [Fact]
    public void The_run_starts_as_the_finger_goes_down_on_the_start_screen_and_the_same_press_steers_from_where_it_is()
    {
        using var hub = Launch();
        Course(600);
        // The course was just rebuilt, so the layout is brought up to date before the button's
        // place on the screen is read.
        Canvas.ForceUpdateCanvases();
        var finger = RectTransform.Of(Stage.startGameBtn!.GameObject).ScreenRect.Center;
        hub.Run.Input.Press(finger);
        hub.Run.Step(2);
        Assert.Equal(1, Stage.gameState);
        Assert.False(Stage.startGameBtn.GameObject.ActiveSelf);
        Assert.True(Runner.Transform.Position.Z > 0f, "the runner waits for the finger to lift");
        hub.Run.Step(10);
        // Holding the finger still asks for no sideways move, wherever on the screen it went down.
        Assert.Equal(0f, Runner.Transform.Position.X, 0.001f);
        hub.Run.Input.MoveTo(finger + new Vector2(40f, 0f));
        hub.Run.Step();
        // xAxis is the part of the steering still to be walked and the position is the part done,
        // so together they give the lane asked for: 40 pixels make 1 unit.
        Assert.Equal(1f, Runner.xAxis + Runner.Transform.Position.X, 0.001f);
        hub.Run.Step(60);
        hub.Run.Input.Release();
        hub.Run.Step(30);
        Assert.Equal(1f, Runner.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_drag_of_40_pixels_steers_one_unit_never_more_than_0_3_a_frame_and_never_past_the_edge()
    {
        using var hub = Launch();
        Course(600);
        Start(hub);
        var finger = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        hub.Run.Input.Press(finger);
        hub.Run.Step(10);
        hub.Run.Input.MoveTo(finger + new Vector2(40f, 0f));
        hub.Run.Step();
        Assert.Equal(1f, Runner.xAxis + Runner.Transform.Position.X, 0.001f);
        hub.Run.Step(40);
        Assert.InRange(Runner.Transform.Position.X, 0.9f, 1f);

        var last = Runner.Transform.Position.X;
        // This is 800 pixels beyond the last place, or 20 more units, far past the edge and far
        // more than one frame's step allows.
        hub.Run.Input.MoveTo(finger + new Vector2(840f, 0f));
        for (var i = 0; i < 60; i++)
        {
            hub.Run.Step();
            var x = Runner.Transform.Position.X;
            Assert.True(x - last <= FTPlayer.MaxStepX + 0.0001f, $"moved {x - last} in one frame");
            last = x;
        }
        // Running into the edge cancels what was still asked for: the runner stops at the edge or just short of it.
        Assert.InRange(Runner.Transform.Position.X, Runner.edgeRight - FTPlayer.MaxStepX, Runner.edgeRight);
        // The rest of the drag is dropped at the edge; if it were kept, a drag back would first
        // have to use it up.
        Assert.Equal(0f, Runner.xAxis);
        hub.Run.Input.Release();
    }

    [Theory]
    // extra take-off speed, the jump's least length (s)
    [InlineData(0f, 0.6f)]
    [InlineData(-25f, 0.6f)]
    [InlineData(FTTriggerJumping.FarJump, 0.8f)]
    public void No_jump_ends_before_0_6_s_and_every_jump_lands_on_the_ground_it_left(float offset, float atLeast)
    {
        using var hub = Launch();
        Course(600);
        Start(hub);
        var jumping = Runner.playerJumping!;
        jumping.StartJumping(offset);
        var frames = 0;
        // The cap of 120 frames, 2 s, keeps a jump that does not end from hanging the test; the
        // check after the loop then fails.
        while (jumping.isJumping && frames < 120)
        {
            hub.Run.Step();
            frames++;
        }
        Assert.False(jumping.isJumping);
        // At 60 frames a second the bounds are 36 frames for a common jump, 48 for a far one and
        // 72 at most.
        Assert.InRange(frames / 60f, atLeast, 1.2f);
        Assert.Equal(0f, Runner.Transform.Position.Y, 0.0001f);
        Assert.False(Runner.isInvulnerable);
    }

    [Fact]
    public void A_zipline_50_units_long_slides_for_2_s_after_the_half_second_jump_and_drops_the_runner_beyond_it()
    {
        using var hub = Launch();
        Course(300, new CoursePiece(CoursePieceKind.Zipline, 40f, 0f, 50f));
        Start(hub);
        Assert.True(hub.Run.StepUntil(() => Runner.isHanging, 60 * 3));
        var stick = Stage.current[0].Transform.FindDeep("Stick")!;
        hub.Run.Run(0.5);
        var slid = 0;
        // The runner is a child of the stick while he slides, so counting those frames times the
        // slide: 50 units in 2 s is 120 frames. If he had not reached the stick after the
        // half-second jump, the count would be 0 and fail.
        while (Runner.Transform.Parent == stick && slid < 300)
        {
            hub.Run.Step();
            slid++;
        }
        Assert.InRange(slid / 60f, 1.95f, 2.1f);
        Assert.Equal(40f + 50f, stick.Position.Z, 0.01f);
        Assert.True(hub.Run.StepUntil(() => !Runner.isHanging, 30));
        Assert.Equal(0f, Runner.Transform.Position.Y, 0.01f);
        // The cable ends at 90 and he lands about 3 units further on.
        Assert.Equal(40f + 53f, Runner.Transform.Position.Z, 0.6f);
        Assert.False(Runner.isDead);
    }

    [Fact]
    public void From_the_jump_to_the_zipline_until_the_run_goes_on_nothing_stands_between_the_camera_and_the_runner()
    {
        using var hub = Launch();
        Course(300, new CoursePiece(CoursePieceKind.Zipline, 40f, 0f, 50f));
        Start(hub);
        // The frames that hold the cable; the cable, the rope it is tied to and the handle the runner hangs from are too thin to hide him.
        var frames = Stage.current[0].Transform.FindDeep("Zipline")!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Name is not ("Line" or "Rope") && !r.Transform.IsChildOf(Stage.current[0].Transform.FindDeep("Stick")!)).ToArray();
        // With an empty list the loops below would pass without checking anything.
        Assert.NotEmpty(frames);
        Assert.True(hub.Run.StepUntil(() => Runner.isHanging, 60 * 3));
        var steps = 0;
        // Goes on to 98, which is 8 units beyond the cable's end, so the landing and the first
        // steps after it are checked too; 360 frames is the limit.
        while ((Runner.isHanging || Runner.Transform.Position.Z < 40f + 58f) && steps++ < 60 * 6)
        {
            hub.Run.Step();
            var eye = Camera.Main!.Transform.Position;
            // Legs, middle and head of a figure about 1.8 units tall.
            foreach (var height in new[] { 0.4f, 1f, 1.6f })
            {
                var point = Runner.Transform.Position + Vector3.UnitY * height;
                foreach (var frame in frames)
                    Assert.False(SegmentMeets(eye, point, frame.Bounds), $"{frame.Name} of {frame.Transform.Parent?.Name} covers the runner at {Runner.Transform.Position} ({height} up)");
            }
        }
        Assert.False(Runner.isDead);
    }

    /// <summary>Whether the straight line from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    static bool SegmentMeets(Vector3 a, Vector3 b, Bounds box)
    {
        // Clips the line against the box one axis at a time, with 0 at a and 1 at b. If X is
        // inside from 0.4 to 0.6 and Y from 0.7 to 0.9, enter becomes 0.7 and leave 0.6, so the
        // line is never inside both and misses. Touching a face counts as meeting.
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = a[axis];
            var along = b[axis] - from;
            // A line that hardly moves along this axis would mean dividing by nearly zero. It
            // either stays outside the box here, and so misses, or sets no limit.
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from < box.Min[axis] || from > box.Max[axis]) return false;
                continue;
            }
            var t1 = (box.Min[axis] - from) / along;
            var t2 = (box.Max[axis] - from) / along;
            // The smaller of the two is the way in, whichever direction the line runs.
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave) return false;
        }
        return true;
    }

    [Fact]
    public void A_runner_who_dies_on_the_zipline_lets_go_and_falls_out_of_sight()
    {
        using var hub = Launch();
        Course(300, new CoursePiece(CoursePieceKind.Zipline, 40f, 0f, 50f));
        Start(hub);
        Assert.True(hub.Run.StepUntil(() => Runner.isHanging, 60 * 3));
        // One second covers the half-second jump and part of the 2 s slide, so he dies while
        // hanging on the stick.
        hub.Run.Run(1);
        Runner.DieOfTrap(0.2f, LoseReasons.Fell);
        hub.Run.Run(1.1);
        Assert.False(Runner.isHanging);
        // He must be handed back to the stage, or the stick would go on carrying him.
        Assert.Equal(Stage.Transform, Runner.Transform.Parent);
        Assert.Equal(FTPlayerJumping.FallY, Runner.Transform.Position.Y, 0.01f);
        Assert.Single(hub.StageEvents("lose"));
    }

    /// <summary>
    /// The colour is a straight blend by the share of health left: at 100 of 200, red is 1 - 0.5 x
    /// 0.61875 = 0.690625 and green is 0.5.
    /// </summary>
    [Theory]
    // health out of 200 and the bar's colour
    [InlineData(200f, 0.38125f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(100f, 0.690625f, 0.5f)]
    public void The_health_bar_runs_from_light_green_when_full_to_red_when_empty(float health, float red, float green)
    {
        using var hub = Launch();
        Runner.SetHealth(health, 200f);
        var bar = Stage.playerHBBar!;
        Assert.Equal(red, bar.Color.R, 0.0001f);
        Assert.Equal(green, bar.Color.G, 0.0001f);
        Assert.Equal(health / 200f, bar.FillAmount, 0.0001f);
    }
}
