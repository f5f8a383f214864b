/*
 * Plays the cannon dodge stage from inside the hub and checks its rules frame by frame. A test
 * launches the stage with a seed and an optional stored level or arena template, taps through the
 * count-in if it needs live play, then steps simulated time and reads the stage's public state.
 * Results are checked twice, in the stage's own state and in the win and lose events that reach
 * the hub some time later. Tests that need a controlled scene first cancel the repeating
 * SpawnCannon call, then place runners and bullets by hand. The stage is reached through a static
 * instance, so a launch has to come before any of the helpers is used.
 */
using Engine;
using Game.Tests.Hub;
using SB;

namespace Game.Tests.Stages.CannonDodge;

/// <summary>
/// The stage instance and the bullet holder are static, so these tests rely on xUnit running the
/// tests of one class one after another. Seeds are part of the test data: a new seed changes the
/// waves and the bots' ways, and can break an expectation that depends on them.
/// </summary>
public class CannonDodgeTests
{
    const int stageId = ShootingBattleTemplate.StageId;

    /// <summary>
    /// A null level leaves the stored level alone, and tests that pass none expect the level 1
    /// clock of 00:22. The seed and the level are set in the callback that the launch is given, not
    /// after the stage is up.
    /// </summary>
    static HubRig Launch(int seed, int? level = null, Template? template = null) => StageLaunch.Launch(stageId, template ?? ShootingBattleTemplate.Template, r =>
    {
        Rng.InitState(seed);
        if (level != null) r.Pref(ShootingBattle.LevelKey, level.Value);
    });

    /// <summary>
    /// Looked up anew at each use, since a retry replaces the stage object; keep a local copy to
    /// compare the old one with the new.
    /// </summary>
    static ShootingBattle Stage => ShootingBattle.m_Instance ?? throw new InvalidOperationException("no cannon dodge");

    static UICtrl Hud => Stage.uICtrl!;

    /// <summary>
    /// Index 0 of allCharacter has to be the player and the rest bots; both casts throw if that
    /// order changes.
    /// </summary>
    static PlayerCtrl Player => (PlayerCtrl)Stage.allCharacter[0];

    static IEnumerable<BotCtrl> Bots => Stage.allCharacter.Skip(1).Cast<BotCtrl>();

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Taps the menu and waits out the count-in.</summary>
    static void StartPlay(HubRig hub)
    {
        // Seven seconds of frames leave slack over the five-second count-in, so a stage that never
        // starts fails here with a message.
        hub.Tap(Stage.startBtn!);
        Assert.True(hub.Run.StepUntil(() => Stage.state == GameState.Start, 60 * 7), "play never began");
    }

    /// <summary>
    /// Drops the height, so that distances and directions are measured on the ground and a muzzle's
    /// or body's height does not count.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Puts the player where no cannon now in its cycle can reach it, off every line of the first wave, and away from the bots.</summary>
    static void StepOffTheLines(HubRig hub)
    {
        // Each active cannon gives a ground line: a point and a unit direction. OfType drops the
        // slots in which no cannon was found, and idle cannons are left out because no shot of
        // theirs is due.
        var lines = Stage.weaponContainer!.Children.Select(c => c.GetComponentInChildren<Cannon>()).OfType<Cannon>().Where(c => c.isActive)
            .Select(c => (From: Flat(c.Transform.Position), Along: Vector3.Normalize(Flat(c.Transform.Forward)))).ToList();
        // Distance from the nearest firing line, found by taking away the part that runs along it.
        // For a line from the origin along (0, 0, 1) and a spot at (3, 0, 4), the dot product is
        // 4, (3, 0, 0) remains and the distance is 3. With no active cannon the result is the
        // largest float, so only the bots decide the spot.
        float Off(Vector3 at) => lines.Count == 0 ? float.MaxValue : lines.Min(l => (at - l.From - Vector3.Dot(at - l.From, l.Along) * l.Along).Length());
        // Tries 16 spots 22.5 degrees apart on a circle of radius 12 and takes the one whose
        // nearest danger, line or bot, is farthest off. Fallen bots count too, and the inner Min
        // needs at least one bot.
        Player.Transform.Position = Enumerable.Range(0, 16).Select(i => new Vector3(MathF.Cos(i * MathF.PI / 8f), 0f, MathF.Sin(i * MathF.PI / 8f)) * 12f).MaxBy(at => MathF.Min(Off(at), Bots.Min(b => Vector3.Distance(Flat(b.Transform.Position), at))));
        hub.Run.Step(2);
    }

    /// <summary>
    /// Bullets of the stage's own kind, three units before <paramref name="runner"/>, flying through it along
    /// <paramref name="way"/> side by side, then a tenth of a second for them to pass.
    /// </summary>
    static void Shoot(HubRig hub, Character runner, Vector3 way, int bullets = 1)
    {
        // A cannon is instantiated here just to reach its bullet prefab, so the shot is of the
        // kind the stage fires.
        var template = Stage.cannonPrefs[1].Instantiate().GetComponent<Cannon>()!.bulletPref!;
        // A sideways step of 0.3 on the ground, which needs a flat way of unit length. For a way
        // of (1, 0, 0) it is (0, 0, -0.3).
        var aside = Vector3.Cross(Vector3.UnitY, way) * 0.3f;
        for (var i = 0; i < bullets; i++)
        {
            var shot = template.Instantiate(BulletHolder.bulletHolder).GetComponent<Bullet>()!;
            // Starts three units back and two up, so the bullet enters the runner from outside
            // instead of being spawned in it.
            shot.Transform.Position = runner.Transform.Position - way * 3f + new Vector3(0f, 2f, 0f) + aside * i;
            shot.direction = way;
        }
        // The cannon test below measures about 30 units of flight in this time, far more than the
        // three units to the runner.
        hub.Run.Run(0.1);
    }

    [Theory]
    // seed and level (the level picks the arena)
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(9, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_careful_player_who_steps_off_each_red_line_survives_and_the_hub_counts_one_win(int seed, int level)
    {
        using var hub = Launch(seed, level);
        Assert.Equal(UICtrl.FormatClock(ShootingBattle.PlaySeconds(level)), Hud.timeTxt!.Value);
        StartPlay(hub);
        // Three seconds more than the play time, so the clock runs out while the dodger is still
        // playing: 22 + 3 = 25 for level 1.
        new CarefulDodger(hub, seed).Play(ShootingBattle.PlaySeconds(level) + 3);
        Assert.Equal(GameState.End, Stage.state);
        Assert.False(Player.isDead, $"the careful runner was hit at {Player.Transform.Position}");
        Assert.Equal(level + 1, Stage.level);
        // The blend into the dance may still be running on this frame, so a transition is accepted
        // as well.
        Assert.True(Player.m_Animator!.GetCurrentStateInfo().IsName("Dance") || Player.m_Animator.IsInTransition());
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 3), "the win never reached the hub");
        // Running on after the first event is what shows that the win is neither repeated nor
        // followed by a loss.
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.True(hub.Played(Stage.audioClips.Single(c => c.Name == "CrowdCheer")));
    }

    [Fact]
    public void A_runner_parked_away_from_the_middle_is_in_the_next_waves_line_and_is_knocked_over()
    {
        using var hub = Launch(6);
        StartPlay(hub);
        // Dodging for 2.5 seconds brings the runner off the centre alive; from then on nothing
        // steers it.
        new CarefulDodger(hub, 6).Play(2.5f);
        Assert.False(Player.isDead);
        var parked = Player.Transform.Position;
        Assert.True(hub.Run.StepUntil(() => Player.isDead, 60 * 6), "the parked runner was never shot at");
        // Exact equality is meant: the runner stood still until it was hit, and the fall moves the
        // ragdoll, not this transform.
        Assert.Equal(parked, Player.Transform.Position);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 2));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_idle_runner_at_the_centre_is_knocked_over_and_the_hub_counts_one_loss_without_a_second_chance(int seed)
    {
        using var hub = Launch(seed);
        StartPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Player.isDead, 60 * 5), "no bullet crossed the centre");
        Assert.Equal(GameState.End, Stage.state);
        Assert.True(Player.ragdoll!.IsOn);
        Assert.False(Player.character!.Enabled);
        // The stage ends in the frame of the hit but the hub is told later: no event yet here,
        // just one after 1.1 seconds, and still one four seconds after that.
        Assert.Empty(hub.StageEvents("lose"));
        hub.Run.Run(1.1);
        Assert.Single(hub.StageEvents("lose"));
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
        Assert.False(hub.UI.gameLose.secondChanceButton!.GameObject.ActiveSelf);
        // A loss leaves the level as it was; only a win raises it.
        Assert.Equal(1, Stage.level);
        Assert.True(hub.Played(Stage.audioClips.Single(c => c.Name == "AppError")));
    }

    [Fact]
    public void The_count_in_shows_five_to_one_then_play_begins_and_the_clock_runs_whole_seconds()
    {
        using var hub = Launch(2);
        hub.Tap(Stage.startBtn!);
        Assert.Equal("5", Hud.timeStartTxt!.Value);
        Assert.True(Hud.handTutorial!.ActiveSelf);
        Assert.False(Stage.startBtn!.GameObject.ActiveSelf);
        // The tap already shows 5, so four more seconds give 4 to 1 with play still off, and the
        // fifth second starts it.
        foreach (var shown in new[] { "4", "3", "2", "1" })
        {
            hub.Run.Run(1);
            Assert.Equal(shown, Hud.timeStartTxt.Value);
            Assert.Equal(GameState.None, Stage.state);
        }
        hub.Run.Run(1);
        Assert.Equal(GameState.Start, Stage.state);
        Assert.False(Hud.timeStartTxt.GameObject.ActiveSelf);
        Assert.False(Hud.handTutorial.ActiveSelf);
        Assert.Equal("00:22", Hud.timeTxt!.Value);
        // The extra 0.05 seconds carries the run safely past the one-second tick, which might
        // otherwise fall on the next frame.
        hub.Run.Run(1.05);
        Assert.Equal("00:21", Hud.timeTxt.Value);
    }

    [Theory]
    // stored level, seconds of play and what the clock shows first
    [InlineData(1, 22, "00:22")]
    [InlineData(5, 30, "00:30")]
    [InlineData(19, 58, "00:58")]
    [InlineData(20, 60, "01:00")]
    [InlineData(35, 60, "01:00")]
    [InlineData(0, 22, "00:22")]
    [InlineData(-4, 22, "00:22")]
    public void The_play_time_grows_two_seconds_a_level_up_to_a_minute_and_a_level_below_one_counts_as_one(int stored, int seconds, string shown)
    {
        using var hub = Launch(6, stored);
        // The expected seconds follow 20 + 2 * level, with the level raised to at least 1 and the
        // result capped at 60: level 5 gives 30, level 20 gives 60 and so does level 35, while -4
        // counts as 1 and gives 22.
        Assert.Equal(seconds, Stage.timePlay);
        Assert.Equal(shown, Hud.timeTxt!.Value);
        var arena = Array.IndexOf(Stage.backgrounds, Stage.weaponContainer!.Parent);
        // Levels up to the number of arenas take them in order, so level 1 and anything below it
        // use index 0. Past the last arena the test accepts any valid index.
        if (stored <= ShootingBattleArenas.All.Length) Assert.Equal(Math.Max(1, stored) - 1, arena);
        else Assert.InRange(arena, 0, ShootingBattleArenas.All.Length - 1);
        Assert.Single(Stage.backgrounds, b => b.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_wave_never_hangs_on_an_arena_with_fewer_slots_than_cannons_wanted(int slots)
    {
        var arena = ShootingBattleArenas.All[0] with { Slots = slots };
        using var hub = Launch(8, template: ShootingBattleTemplate.Create([arena]));
        Assert.Equal(slots, Stage.childcount);
        for (var wave = 0; wave < 6; wave++)
        {
            // Runs on another thread because a spawn loop that never ended would block the test
            // itself; raced against a five-second delay, it fails the assert instead.
            var spawn = Task.Run(Stage.SpawnCannon);
            Assert.Same(spawn, await Task.WhenAny(spawn, Task.Delay(TimeSpan.FromSeconds(5))));
            // WhenAny does not rethrow, so awaiting the finished task is what brings out an
            // exception thrown in SpawnCannon.
            await spawn;
            // The list has to stay shorter than the slot count: empty for zero or one slot, at
            // most one entry for two.
            Assert.True(Stage.randCannon.Count < Math.Max(1, slots));
        }
        if (slots > 0) Assert.True(Stage.weaponContainer!.GetChild(0).GetComponentInChildren<Cannon>()!.isActive);
    }

    [Theory]
    // slots of the arena, then (min, max, countStep) after each of nine waves
    [InlineData(3, new[] { 1, 3, 1, 1, 3, 2, 1, 3, 0, 1, 3, 1, 1, 3, 2, 1, 3, 0, 1, 3, 1, 1, 3, 2, 1, 3, 0 })]
    [InlineData(8, new[] { 1, 3, 1, 1, 3, 2, 2, 4, 3, 2, 4, 4, 2, 4, 5, 3, 5, 6, 3, 5, 7, 3, 5, 8, 4, 6, 9 })]
    [InlineData(4, new[] { 1, 3, 1, 1, 3, 2, 2, 4, 3, 2, 4, 4, 2, 4, 5, 1, 3, 0, 1, 3, 1, 1, 3, 2, 2, 4, 3 })]
    public void The_wave_size_climbs_every_third_wave_until_it_reaches_the_slot_count_and_starts_again(int slots, int[] ramp)
    {
        var arena = ShootingBattleArenas.All[0] with { Slots = slots };
        using var hub = Launch(11, template: ShootingBattleTemplate.Create([arena]));
        for (var wave = 0; wave < 9; wave++)
        {
            Stage.SpawnCannon();
            // Each wave reads its own three numbers from the flat array. On every third wave both
            // bounds rise by one, unless the maximum has already reached the slot count; then all
            // three go back to 1, 3 and 0. With 4 slots the third wave gives 2, 4, 3, and the
            // sixth starts again because 4 is reached.
            Assert.Equal((ramp[3 * wave], ramp[3 * wave + 1], ramp[3 * wave + 2]), (Stage.minCannon, Stage.maxCannon, Stage.countStep));
            // The maximum is exclusive: bounds of 1 and 3 allow one or two cannons.
            Assert.InRange(Stage.countCannon, Stage.minCannon, Stage.maxCannon - 1);
        }
    }

    [Fact]
    public void A_cannon_grows_at_the_slot_nearest_the_player_aims_once_and_fires_one_flat_straight_bullet()
    {
        using var hub = Launch(12);
        StartPlay(hub);
        var slots = Stage.weaponContainer!;
        var slot = slots.GetChild(3);
        // On the straight line from the centre to slot 3 and close to it, so that slot is the
        // nearest and the aim has to run from the slot through the centre. That is why the
        // expected direction below is the slot's flat position negated and normalized.
        Player.Transform.Position = Flat(slot.Position) * 0.8f;
        // The scheduled waves go first, so that the single call below is the one wave in play.
        Stage.CancelInvoke(nameof(ShootingBattle.SpawnCannon));
        Stage.SpawnCannon();
        var cannon = slot.GetComponentInChildren<Cannon>()!;
        Assert.True(cannon.isActive);
        Assert.True(hub.Run.StepUntil(() => cannon.bullet is { active: true, GameObject.ActiveSelf: true }, 60 * 3), "the cannon never fired");
        var bullet = cannon.bullet!;
        Assert.Same(BulletHolder.bulletHolder, bullet.Transform.Parent);
        Assert.Equal(Vector3.Normalize(-Flat(slot.Position)).X, bullet.direction.X, 3);
        Assert.Equal(Vector3.Normalize(-Flat(slot.Position)).Z, bullet.direction.Z, 3);
        Assert.Equal(0f, bullet.direction.Y);
        var from = bullet.Transform.Position;
        hub.Run.Run(0.1);
        var travel = bullet.Transform.Position - from;
        // Zero decimals compares whole units, so about 300 units a second passes despite frame
        // rounding.
        Assert.Equal(30f, travel.Length(), 0);
        Assert.Equal(from.Y, bullet.Transform.Position.Y, 4);
        // The bullet flies by its direction field and is not turned to face its way, so its
        // rotation tells nothing about its flight.
        Assert.Equal(Quaternion.Identity, bullet.Transform.WorldRotation);
        Assert.True(hub.Run.StepUntil(() => !cannon.isActive, 60 * 2), "the cannon never went back");
        Assert.False(cannon.body!.GameObject.ActiveSelf);
        Assert.True(hub.Run.StepUntil(() => bullet.IsDestroyed, 60 * 5), "the bullet outlived its five seconds");
    }

    [Fact]
    public void Every_shot_is_warned_by_its_line_lit_from_the_cue_until_it_fires()
    {
        using var hub = Launch(5);
        StartPlay(hub);
        // Per cannon in its cycle: when it was cued, the bullet it held then, whether this cycle has fired, and whether
        // its strip was lit in every frame so far.
        var cycles = new Dictionary<Cannon, (double Cued, Bullet? Before, bool Fired, bool Lit)>();
        var shots = 0;
        for (var f = 0; f < 60 * 10; f++)
        {
            hub.Run.Step();
            foreach (var cannon in Stage.weaponContainer!.Children.Select(c => c.GetComponentInChildren<Cannon>()).OfType<Cannon>())
            {
                var warning = cannon.warning!;
                if (!cycles.TryGetValue(cannon, out var cycle))
                {
                    // A cannon enters the table on the first frame it is seen active, and idle
                    // ones are passed over until then.
                    if (!cannon.isActive) continue;
                    Assert.True(warning.ActiveSelf, "a cue without its warning");
                    // The bullet held at the cue is remembered because the cannon may still refer
                    // to its last shot, which must not be taken for the new one.
                    cycles[cannon] = (Time.Seconds, cannon.bullet, false, true);
                    continue;
                }
                // Has to come before the dark-strip check below: the strip goes out in the frame
                // of the shot, and the other order would mark each good cycle as unlit.
                if (!cycle.Fired && cannon.bullet is { GameObject.ActiveSelf: true } shot && shot != cycle.Before)
                {
                    Assert.True(cycle.Lit, "the strip went dark before its shot");
                    Assert.False(warning.ActiveSelf, "the strip of a shot that has gone stays lit");
                    Assert.True(Time.Seconds - cycle.Cued >= 0.6, $"warned only {Time.Seconds - cycle.Cued:0.00} s ahead");
                    // The strip lay along the shot's flight, through where the player stood at the wave's cue.
                    Assert.True(Vector3.Dot(warning.Transform.Forward, shot.direction) > 0.999f);
                    // Taking away the part along the strip leaves how far the aim point lies to
                    // its side, which may be up to half a unit.
                    var off = Flat(Stage.target!.Position - warning.Transform.Position);
                    var along = Flat(warning.Transform.Forward);
                    Assert.True((off - Vector3.Dot(off, along) * along).Length() < 0.5f, "the strip missed the aim");
                    cycles[cannon] = cycle with { Fired = true };
                    shots++;
                    continue;
                }
                if (!cycle.Fired && !warning.ActiveSelf) cycles[cannon] = cycle with { Lit = false };
                if (!cannon.isActive)
                {
                    Assert.True(cycle.Fired, "a cycle ended without a shot");
                    Assert.False(warning.ActiveSelf);
                    // Forgetting the cannon lets its next activation open a new cycle with a fresh
                    // cue time.
                    cycles.Remove(cannon);
                }
            }
        }
        // Without a least number of shots the test would pass on a stage that never fired.
        Assert.True(shots >= 3, $"only {shots} shots");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Nothing_on_the_ring_but_a_lit_line_is_red_so_a_red_patch_always_means_a_shot(int level)
    {
        using var hub = Launch(3, level);
        var arena = Stage.target!.Parent!;
        // The reference colour comes from the warning's own material, so the test follows if the
        // strip is recoloured.
        var red = Stage.cannonPrefs[1].Instantiate().GetComponent<Cannon>()!.warning!.GetComponentInChildren<MeshRenderer>(true)!.SharedMaterial!.Color;
        // Inactive renderers are searched too, and a Strip is exempt only under the weapon
        // container. Colours count as alike within 0.35 in RGB distance: if the strip were (1, 0,
        // 0), then (0.8, 0.2, 0.1) would be about 0.3 away and fail.
        var redLike = arena.GameObject.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => !r.Transform.IsChildOf(Stage.weaponContainer!) || r.GameObject.Name != "Strip")
            .Where(r => r.SharedMaterial is { } m && MathF.Sqrt(Sq(m.Color.R - red.R) + Sq(m.Color.G - red.G) + Sq(m.Color.B - red.B)) < 0.35f)
            .Select(r => r.GameObject.Name).ToList();
        Assert.Empty(redLike);
    }

    static float Sq(float v) => v * v;

    [Fact]
    public void Knocking_over_every_bot_wins_at_once_and_the_hub_gets_the_win_two_seconds_later()
    {
        using var hub = Launch(13);
        StartPlay(hub);
        Stage.CancelInvoke(nameof(ShootingBattle.SpawnCannon));
        // Cancelling stops new waves only; cannons already cued still fire, so the player has to
        // be moved clear of their lines.
        StepOffTheLines(hub);
        // Listed up front because the loop changes isDead, the very thing the filter reads.
        var standing = Bots.Where(b => !b.isDead).ToList();
        Assert.NotEmpty(standing);
        foreach (var bot in standing)
        {
            // Fired away from the player, so that it can only meet the bot.
            var away = Vector3.Normalize(Flat(bot.Transform.Position - Player.Transform.Position));
            Shoot(hub, bot, away);
            Assert.True(bot.isDead, "the bullet went through a bot");
            Assert.True(bot.ragdoll!.IsOn);
            Assert.True(Vector3.Dot(bot.ragdoll.Hips!.Velocity, away) > 0f, "the ragdoll was not thrown along the bullet's flight");
        }
        Assert.False(Player.isDead);
        Assert.Equal(GameState.End, Stage.state);
        Assert.Equal(0, Stage.botCount);
        var clock = Hud.timeTxt!.Value;
        // At 1.1 seconds the fireworks are on but the hub has heard nothing; one more second
        // brings the win, which puts the delay between the two checks.
        hub.Run.Run(1.1);
        Assert.Empty(hub.StageEvents("win"));
        Assert.True(hub.UI.fxFireWork!.ActiveSelf);
        hub.Run.Run(1);
        Assert.Single(hub.StageEvents("win"));
        // With play ended a hit must leave the player standing, or a win could be followed by a
        // loss.
        Shoot(hub, Player, Vector3.UnitX);
        Assert.False(Player.isDead, "a bullet after the win knocked the player over");
        hub.Run.Run(3);
        // The clock text kept from the moment of the win shows that the countdown stopped with it.
        Assert.Equal(clock, Hud.timeTxt.Value);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
    }

    [Fact]
    public void After_a_loss_a_bot_hit_still_counts_but_neither_it_nor_the_clock_brings_a_win()
    {
        using var hub = Launch(14);
        StartPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Player.isDead, 60 * 5));
        Stage.CancelInvoke(nameof(ShootingBattle.SpawnCannon));
        var bot = Bots.First(b => !b.isDead);
        var left = Stage.botCount;
        Shoot(hub, bot, Vector3.Normalize(Flat(bot.Transform.Position - Player.Transform.Position)));
        Assert.True(bot.isDead);
        // The bullet flies on through any runner behind it.
        Assert.True(Stage.botCount < left);
        Assert.Equal(Bots.Count(b => !b.isDead), Stage.botCount);
        // Cuts the wait short: the clock runs out within the next 1.5 seconds, the moment that
        // would bring a win if the player still stood.
        Hud.time = 1;
        hub.Run.Run(1.5);
        Assert.Equal("00:00", Hud.timeTxt!.Value);
        Assert.Equal(1, Stage.level);
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
    }

    [Fact]
    public void Two_bullets_through_one_bot_in_the_same_step_count_it_once()
    {
        using var hub = Launch(18);
        StartPlay(hub);
        Stage.CancelInvoke(nameof(ShootingBattle.SpawnCannon));
        StepOffTheLines(hub);
        var bot = Bots.First(b => !b.isDead);
        var left = Stage.botCount;
        Shoot(hub, bot, Vector3.Normalize(Flat(bot.Transform.Position - Player.Transform.Position)), bullets: 2);
        Assert.True(bot.isDead);
        // Counts all bots, so with this seed no other standing bot may be in the bullets' path.
        Assert.Equal(left - 1, Stage.botCount);
        // If this was the last bot standing, its fall ends the stage at once.
        Assert.Equal(left > 1 ? GameState.Start : GameState.End, Stage.state);
    }

    [Theory]
    // bot position, a bullet's position (none when null) and the way the bot must head
    [InlineData(0f, 0f, 5f, 3f, 0f, 1f)]
    [InlineData(0f, 0f, -5f, -3f, 0f, 0f)]
    [InlineData(40f, 0f, float.NaN, 0f, -1f, 0f)]
    public void A_bot_steps_aside_from_a_bullet_ahead_and_heads_home_from_beyond_the_range(float x, float z, float bulletX, float bulletZ, float wayX, float wayZ)
    {
        using var hub = Launch(15);
        StartPlay(hub);
        Stage.CancelInvoke(nameof(ShootingBattle.SpawnCannon));
        var bot = Bots.First();
        // The other bots are kept from dodging, so that just the one under test reacts.
        foreach (var other in Bots.Skip(1)) other.stopDodge = true;
        bot.Transform.Position = new Vector3(x, 0f, z);
        // Both timer fields are set by hand, so the choice in the single step below does not hang
        // on where the bot's own timing stood.
        bot.refreshTimer = 0f;
        bot.refreshTime = 10f;
        // NaN in the data marks a case without a bullet; it has to be tested with IsNaN, as NaN
        // equals nothing, itself included.
        if (!float.IsNaN(bulletX))
        {
            var template = Stage.cannonPrefs[0].Instantiate().GetComponent<Cannon>()!.bulletPref!;
            var shot = template.Instantiate(BulletHolder.bulletHolder).GetComponent<Bullet>()!;
            shot.Transform.Position = new Vector3(bulletX, 8f, bulletZ);
            shot.direction = Vector3.UnitX;
            // Left inactive so that it serves as something to notice, not as a live shot.
            shot.active = false;
        }
        hub.Run.Step();
        var step = Vector3.Normalize(bot.direction);
        // A way of (0, 0) is a marker for no fixed way, not a direction. Otherwise the bot at the
        // origin with a bullet at x 5, z 3 must go along positive Z, and the one at x 40 must go
        // back along negative X.
        if (wayX == 0f && wayZ == 0f)
        {
            // Behind the bot along the bullets' forward axis: not a threat, so a random way.
            Assert.True(MathF.Abs(step.X) > 0.001f || MathF.Abs(step.Z - 1f) > 0.001f);
            return;
        }
        Assert.Equal(wayX, step.X, 3);
        Assert.Equal(wayZ, step.Z, 3);
    }

    [Fact]
    public void The_hub_retry_after_a_loss_starts_a_clean_round()
    {
        using var hub = Launch(16);
        StartPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Player.isDead, 60 * 5));
        // Kept because Stage gives the new object after the retry, and the old one is needed to
        // show that it was replaced and destroyed.
        var earlier = Stage;
        Assert.True(hub.Run.StepUntil(() => hub.UI.gameLose!.GameObject.ActiveSelf, 60 * 3));
        hub.Tap(hub.UI.gameLose!.retryButton!);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.NotSame(earlier, Stage);
        Assert.True(earlier.GameObject.IsDestroyed);
        Assert.Equal(GameState.None, Stage.state);
        Assert.Equal("00:22", Hud.timeTxt!.Value);
        Assert.True(Stage.startBtn!.GameObject.ActiveSelf);
        Assert.Equal(0, BulletHolder.bulletHolder!.ChildCount);
        Assert.All(Stage.allCharacter, c => Assert.False(c.isDead));
        Assert.Equal(Vector3.Zero, Player.Transform.Position);
        // Four idle seconds would bring out a spawn, count-in or lose event still pending from the
        // lost round.
        hub.Run.Run(4);
        Assert.Equal(GameState.None, Stage.state);
        Assert.Equal(0, BulletHolder.bulletHolder.ChildCount);
        Assert.Single(hub.StageEvents("lose"));
    }

    [Fact]
    public void Leaving_the_stage_gives_the_hub_back_its_ambient_light()
    {
        using var hub = Launch(17);
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
        hub.Master.ShowEndScene(true);
        // Two frames are stepped before the check, which asks only that the stage's ambient mode
        // is gone, not which one the hub uses.
        hub.Run.Step(2);
        Assert.NotEqual(AmbientMode.Trilight, RenderSettings.AmbientMode);
    }
}
