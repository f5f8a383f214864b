/*
 * Drives the red-light stage through its managers and simulated input, with time passing only when
 * the runner is stepped. Most tests get their runner from Stage and then call the field, timer,
 * pool or a racer directly through the static instances, which hold a value only after the stage
 * has been instantiated. Tests of the running player skip the menu by setting the state to Playing
 * and showing the in-game screen before they press a finger. The caller disposes the runner at the
 * end of the test.
 */
using Engine;
using HideAndSeek;
using Hub;

namespace Game.Tests.Stages.RedLight;

/// <summary>The stage on its own, without a hub: the field, the giant, the crowd and the joystick.</summary>
public class RedLightFieldTests
{
    /// <summary>
    /// The level is stored before the template is instantiated, because the layout and light
    /// timings are taken from it. Two steps let the new objects start before a test reads them. The
    /// caller owns the returned runner.
    /// </summary>
    static HeadlessRunner Stage(int crowd = SmallCrowd, int level = 1)
    {
        var run = new HeadlessRunner();
        PrefsUtils.Level = level;
        RedLightTemplate.Create(crowd).Instantiate();
        run.Step(2);
        return run;
    }

    const int SmallCrowd = 8;

    static LevelManager Field => LevelManager.Instance!;

    [Theory]
    // player level, its season's layout (0: any of the first five)
    [InlineData(1, 1)]
    [InlineData(14, 2)]
    [InlineData(40, 4)]
    [InlineData(53, 0)]
    [InlineData(300, 0)]
    public void Each_season_lays_out_its_own_level_and_later_seasons_draw_from_the_first_five(int level, int layout)
    {
        using var run = Stage(level: level);
        var name = Field.curLevel!.Name;
        if (layout > 0) Assert.Equal("Level_" + layout, name);
        else Assert.Contains(name, Enumerable.Range(1, 5).Select(i => "Level_" + i));
        Assert.Equal(SmallCrowd, Field.allCharacter.Count);
        // PlayerCount is 100 while the list holds eight racers, so the number of contestants does
        // not follow the size of the crowd in the scene.
        Assert.Equal(100, Field.PlayerCount);
        // Racers and runner are tested below against objects on this same layer, so a layout's box
        // collider on another layer would break the rule those tests rely on.
        Assert.All(Field.curLevel.GetComponentsInChildren<BoxCollider>(), c => Assert.Equal(RedLightLayers.Obstacle, c.GameObject.Layer));
    }

    [Theory]
    // player level (season 1, 2, 4), the clock at the start (0: drawn from 30, 32 and 35), whether cycles may run faster
    [InlineData(1, 35f, false)]
    [InlineData(14, 32f, true)]
    [InlineData(40, 0f, true)]
    public void Season_one_keeps_every_light_cycle_at_speed_one_and_later_seasons_may_speed_up(int level, float clock, bool faster)
    {
        using var run = Stage(level: level);
        var timer = UIManager.Instance!.timer!;
        UIManager.Instance.OnShowIngame();
        GameManager.Instance!.OnStartGame();
        // The race does not run straight after OnStartGame; up to 120 frames, or two seconds, are
        // allowed for it to begin.
        Assert.True(run.StepUntil(GameManager.Instance.IsPlaying, 120));
        if (clock > 0f) Assert.Equal(clock, timer.totalTime, 0.1f);
        else Assert.Contains(MathF.Round(timer.totalTime), new[] { 30f, 32f, 35f });

        var factors = new HashSet<float>();
        for (var cycle = 0; cycle < 300; cycle++)
        {
            // Each reset draws a new cycle. With three possible factors, 300 draws make it
            // practically certain that each one turns up.
            timer.ResetTime();
            var speed = GameManager.Instance.speed;
            factors.Add(speed);
            // Speed shortens the green phase only: 5 seconds at factor 1.25 become 4, while the
            // red phase keeps its full length.
            Assert.Equal(timer.moveStateTime / speed, timer.moveTime, 0.001f);
            Assert.Equal(timer.killStateTime, timer.killTime);
        }
        // The sets must match exactly, so a missing factor fails just like an unexpected one.
        Assert.Equal(faster ? new HashSet<float> { 1f, 1.25f, 1.5f } : new HashSet<float> { 1f }, factors);
    }

    [Fact]
    public void The_giant_turns_to_watch_before_red_and_turns_away_before_green()
    {
        using var run = Stage();
        var doll = Field.marrowenDoll!;
        var body = doll.GetComponentInChildren<DollBodyTurn>()!.Transform;
        // Starts from a known green state, so the later change of the line to red can only come
        // from OnLockAt.
        Field.OnUnlookAt(true);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Field.line!.Color);

        Field.OnLockAt();
        // isOpen changes at once, but the lock follows between 0.5 and 0.65 seconds later. Until
        // then the giant is turning and the line has not yet gone red.
        Assert.True(doll.isOpen);
        run.Run(0.5);
        Assert.False(Field.isLockAt);
        run.Run(0.15);
        Assert.True(Field.isLockAt);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Field.line.Color);
        // The range and the body are separate transforms and must both have made the half turn by
        // the time the lock holds.
        Assert.Equal(180f, Rotation.Angle(Quaternion.Identity, doll.range!.LocalRotation), 1f);
        Assert.Equal(180f, Rotation.Angle(Quaternion.Identity, body.LocalRotation), 1f);

        Field.OnUnlookAt(false);
        Assert.False(doll.isOpen);
        run.Run(0.15);
        // The lock ends within 0.15 seconds, before the turn back is checked; both transforms have
        // until 0.75 seconds to return to zero.
        Assert.False(Field.isLockAt);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Field.line.Color);
        run.Run(0.6);
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, doll.range.LocalRotation), 1f);
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, body.LocalRotation), 1f);
    }

    [Fact]
    public void A_light_cycle_dooms_at_most_fourteen_racers_who_stay_doomed_without_a_new_plan()
    {
        using var run = Stage(RedLightTemplate.CrowdSize);
        Field.OnAIUpdateMoving(5f);
        // ToList fixes this first group. A lazy query would be evaluated again after the second
        // call and would take in the newly doomed racers too.
        var doomed = Field.allCharacter.Where(r => r.isDead).ToList();
        Assert.InRange(doomed.Count, 1, 14);
        // For a green light of 5 seconds, doomed racers plan to run 0.15 to 0.5 seconds too long,
        // while the others stop at least half a second early.
        Assert.All(doomed, r => Assert.InRange(r.movingDuration, 5.15f, 5.5f));
        Assert.All(Field.allCharacter.Where(r => !r.isDead), r => Assert.InRange(r.movingDuration, 3.8f, 4.5f));
        var plans = doomed.ToDictionary(r => r, r => r.movingDuration);

        Field.OnAIUpdateMoving(5f);
        Assert.All(doomed, r => Assert.Equal(plans[r], r.movingDuration));
        // The limit holds per cycle, not in total: with 10 doomed at first and 22 afterwards, the
        // second cycle added 12.
        Assert.InRange(Field.allCharacter.Count(r => r.isDead) - doomed.Count, 0, 14);
    }

    [Theory]
    // width of the wall across the racer's way, whether a way round is found
    [InlineData(0.3f, true)]
    [InlineData(40f, false)]
    public void A_blocked_racer_weaves_round_the_obstacle_or_turns_fully_sideways(float wallWidth, bool wayRound)
    {
        using var run = Stage();
        var racer = Field.allCharacter[0];
        var body = racer.GetComponent<Rigidbody>()!;
        // Body and transform are set together, so physics and scene agree on the position before
        // the next step.
        body.Position = racer.Transform.Position = new Vector3(40f, 0f, -20f);
        var wall = new GameObject("Wall") { Layer = RedLightLayers.Obstacle };
        // The wall's near face lies 2.75 units ahead of the racer. At width 0.3 it can be passed
        // with a small sidestep; at width 40 it reaches 20 units to either side.
        wall.Transform.Position = new Vector3(40f, 1f, -17f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(wallWidth, 2f, 0.5f);
        run.Step();

        Assert.True(racer.DirIsNotMoving(Vector3.UnitZ, 1f));
        var heading = racer.CheckForwordObstacle(Vector3.UnitZ);
        if (wayRound)
        {
            // Despite its name, isHitObstacle separates the two outcomes here: it is true when a
            // way round was found and false when the racer must turn fully sideways, though a wall
            // is ahead in both.
            Assert.True(racer.isHitObstacle);
            Assert.Equal(1f, heading.Z);
            Assert.InRange(MathF.Abs(heading.X), 0.05f, 0.65f);
        }
        else
        {
            Assert.False(racer.isHitObstacle);
            Assert.Equal(1f, MathF.Abs(heading.X));
            Assert.Equal(0f, heading.Z);
        }
    }

    [Fact]
    public void A_restart_soon_after_a_shot_keeps_the_shot_racer_from_leaving_the_next_race()
    {
        using var run = Stage();
        var shot = Field.allCharacter[0];
        shot.OnDie();
        // Confirms that a delayed return to the pool is pending, since otherwise the check after
        // the restart would prove nothing.
        Assert.True(shot.IsInvoking(nameof(AICharacter.PutToPool)));
        GameManager.Instance!.OnRestart();
        Assert.False(shot.IsInvoking(nameof(AICharacter.PutToPool)));
        run.Run(3.5);
        // Distinct catches a racer listed twice: eight entries with one repeated would count as
        // seven.
        Assert.Equal(SmallCrowd, Field.allCharacter.Distinct().Count());
        Assert.All(Field.allCharacter, r => Assert.True(r.GameObject.ActiveInHierarchy));
        Assert.Equal(GameState.Waiting, GameManager.Instance.stateGame);
        Assert.True(UIManager.Instance!.mainMenu!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_put_back_twice_is_handed_out_once()
    {
        using var run = Stage();
        var pool = PoolManager.Instance!;
        var kind = ResourceData.Instance!.characterData.baseChar[0].character!;
        var copy = pool.GetPoolObjet(kind)!;
        pool.PutPoolObjet(copy);
        // Were the copy stored twice, both requests below would receive the same object and two
        // racers would share one body.
        pool.PutPoolObjet(copy);
        Assert.False(copy.GameObject.ActiveSelf);
        var first = pool.GetPoolObjet(kind)!;
        var second = pool.GetPoolObjet(kind)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.activeObject[copy.PoolId].Count(c => c == first || c == second));
    }

    [Fact]
    public void The_joystick_ring_shows_where_the_finger_lands_and_trails_a_long_pull()
    {
        using var run = Stage();
        UIManager.Instance!.OnShowIngame();
        run.Step(2);
        var stick = GameManager.Instance!.player!.joystick!;
        var ring = stick.background!;
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
        // The setter drops the sign. The resulting threshold of 1 also governs the rest of the
        // test: the ring starts to trail once the finger is more than one radius away.
        stick.MoveThreshold = -1f;
        Assert.Equal(1f, stick.MoveThreshold);

        var press = new Vector2(200f, 300f);
        run.Input.Press(press);
        run.Step();
        // Layout is brought up to date by hand so that ScreenRect shows the ring's new place when
        // it is read.
        Canvas.ForceUpdateCanvases();
        Assert.True(stick.IsHeld);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.Equal(press, ring.ScreenRect.Center, new Vector2Comparer(1f));

        var radius = ring.ScreenRect.Width / 2f;
        run.Input.MoveTo(press + new Vector2(radius * 0.5f, 0f));
        run.Step();
        Canvas.ForceUpdateCanvases();
        // A pull of half a radius gives half deflection and leaves the ring where it was.
        Assert.Equal(0.5f, stick.Horizontal, 0.05f);
        Assert.Equal(press, ring.ScreenRect.Center, new Vector2Comparer(1f));

        run.Input.MoveTo(press + new Vector2(radius * 3f, 0f));
        run.Step();
        Canvas.ForceUpdateCanvases();
        Assert.Equal(1f, stick.Horizontal, 0.01f);
        // The deflection is capped at 1 and the ring takes up the rest of the pull, 3 - 1 = 2
        // radii. With a radius of 100 and a press at 200, the finger is at 500 and the ring's
        // centre at 400.
        Assert.Equal(press.X + radius * 2f, ring.ScreenRect.Center.X, 1f);

        run.Input.Release();
        run.Step();
        Assert.False(stick.IsHeld);
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // On the desktop the movement keys drive it: forward holds, the sides steer.
        run.Input.KeyDown(KeyCode.W);
        run.Input.KeyDown(KeyCode.D);
        run.Step();
        Assert.True(stick.IsHeld);
        Assert.Equal(1f, stick.Horizontal);
        Assert.False(ring.GameObject.ActiveSelf);
        run.Input.KeyUp(KeyCode.W);
        run.Input.KeyUp(KeyCode.D);
        run.Step();
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Dragging_the_held_finger_to_the_right_steers_the_runner_right()
    {
        using var run = Stage();
        GameManager.Instance!.stateGame = GameState.Playing;
        UIManager.Instance!.OnShowIngame();
        run.Step(2);
        var runner = GameManager.Instance.player!;
        var start = runner.Transform.Position;
        var press = new Vector2(270f, 300f);
        run.Input.Press(press);
        // The finger rests for a few frames first, so the later move counts as a drag from this
        // point and not as a new press.
        run.Step(5);
        run.Input.MoveTo(press + new Vector2(120f, 0f));
        run.Run(1.5);
        // Read while the finger is still down, because the release sets the speed back to
        // speedMove, as checked at the end.
        Assert.Equal(3.15f, runner.curSpeedMove, 0.02f);
        run.Input.Release();
        run.Step(3);
        var moved = runner.Transform.Position - start;
        Assert.True(moved.Z > 2f, $"the runner ran only {moved.Z:0.00} forward");
        Assert.True(moved.X > 1f, $"the runner went only {moved.X:0.00} to the right");
        Assert.False(runner.isMoving);
        Assert.Equal(runner.speedMove, runner.curSpeedMove);
    }

    [Theory]
    // where the runner stands (past the right or the left side), which way the finger drags, whether it gets back in
    [InlineData(17.6f, -1f, true)]
    [InlineData(17.6f, 1f, false)]
    [InlineData(-17.6f, 1f, true)]
    [InlineData(-17.6f, -1f, false)]
    public void Past_the_side_of_the_field_the_runner_goes_no_further_out_but_can_steer_back(float x, float drag, bool backIn)
    {
        using var run = Stage();
        GameManager.Instance!.stateGame = GameState.Playing;
        UIManager.Instance!.OnShowIngame();
        var runner = GameManager.Instance.player!;
        runner.rb!.Position = runner.Transform.Position = new Vector3(x, 0f, -40f);
        run.Step(2);
        var press = new Vector2(270f, 300f);
        run.Input.Press(press);
        run.Step(3);
        run.Input.MoveTo(press + new Vector2(drag * 150f, 0f));
        run.Run(1);
        // The position is taken before the release, so only the second of dragging counts.
        var now = runner.Transform.Position.X;
        run.Input.Release();
        run.Step(3);
        if (backIn) Assert.True(MathF.Abs(now) < 17.3f, $"the runner stayed out at x = {now:0.00}");
        else Assert.InRange(MathF.Abs(now), 17.5f, 17.7f);
        // Being outside blocks only the sideways part: in all four cases the runner still gets
        // more than one unit forward from -40.
        Assert.True(runner.Transform.Position.Z > -39f);
    }

    [Fact]
    public void A_runner_held_against_an_obstacle_stays_put_but_still_counts_as_moving()
    {
        using var run = Stage();
        GameManager.Instance!.stateGame = GameState.Playing;
        UIManager.Instance!.OnShowIngame();
        var runner = GameManager.Instance.player!;
        var crate = new GameObject("Crate") { Layer = RedLightLayers.Obstacle };
        // The crate stands at the height of the runner's feet, its near face half a unit ahead:
        // 0.75 less half its depth of 0.5.
        crate.Transform.Position = runner.Transform.Position + new Vector3(0f, 0.6f, 0.75f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.2f, 0.5f);
        run.Step(2);
        var start = runner.Transform.Position;
        run.Input.Press(new Vector2(270f, 300f));
        run.Run(1);
        // isMoving follows the held finger and not the distance covered, which stays within 0.05
        // units over the whole second.
        Assert.True(runner.isMoving);
        Assert.Equal(start.Z, runner.Transform.Position.Z, 0.05f);
        run.Input.Release();
        run.Step(3);
    }

    [Theory]
    // the hub's doll switch, the look shown, the song, the range of a doomed racer's fall into red
    [InlineData(1, "DollBody", "doll_counter", 0.65f, 1.15f)]
    [InlineData(0, "MonsterBody", "monster_counter", 0.4f, 1.0f)]
    public void The_hub_switch_picks_the_doll_or_the_monster_with_its_song_and_its_aim(int useDoll, string look, string song, float fromDelay, float toDelay)
    {
        // Stage is not used here because the switch has to be written after the runner is made and
        // before the template is instantiated, when the look is chosen.
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("is_use_doll", useDoll);
        RedLightTemplate.Create(RedLightTemplate.CrowdSize).Instantiate();
        run.Step(2);
        var doll = Field.marrowenDoll!;
        // Looks at the doll's and the monster's parts together, so showing both bodies at once
        // fails as surely as showing the wrong one.
        Assert.Equal([look], doll.dollLook.Concat(doll.monsterLook).Where(p => p.ActiveSelf && p.Name.EndsWith("Body")).Select(p => p.Name));
        Assert.Equal(song, doll.source!.Clip!.Name);
        Field.OnAIUpdateMoving(5f);
        Assert.All(Field.allCharacter.Where(r => r.isDead), r => Assert.InRange(r.DelayKill, fromDelay, toDelay));
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal must share a hash code. With a tolerance, two close points
        /// may have different coordinates, so only a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
