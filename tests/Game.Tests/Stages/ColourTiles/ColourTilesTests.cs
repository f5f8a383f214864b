/*
 * Drives the colour-tile stage as the hub launches it: a test seeds the random stream, launches at
 * a level, taps to play, then advances the run by frames or seconds. Between steps it sends finger
 * input, or places characters and calls the stage's methods directly, and afterwards compares the
 * stage's state with the events and win and loss counts the hub recorded. The static accessors
 * read the running game's single instance, so a launch has to come before any of them. A nested
 * player that steers by the stage's own data, not by what is visible, plays the rounds that need
 * winning.
 */
using Bumblerun;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.ColourTiles;

using StateGame = PerfectMatchManager.StateGame;

public class ColourTilesTests
{
    const int stageId = ColourTilesTemplate.StageId;

    /// <summary>The stage launched from its tile at <paramref name="level"/> (its saved wins one fewer), on a fixed random stream.</summary>
    static HubRig Launch(int level, int seed = 11)
    {
        // The seed is set before the launch so that whatever the launch itself draws already comes
        // from the fixed stream.
        Rng.InitState(seed);
        // Level 2 means one saved win, which is why a win there ends at counts (2, 0) and a loss
        // at (1, 1). Level 0 would give -1 and is held at zero.
        return StageLaunch.Launch(stageId, ColourTilesTemplate.Template, savedWins: Math.Max(0, level - 1));
    }

    /// <summary>
    /// Looked up on each access, not stored, so it follows the game now running and throws at once
    /// when none is.
    /// </summary>
    static PerfectMatchManager Stage => PerfectMatchManager.Instance ?? throw new InvalidOperationException("no colour-tile game");

    static PlayerBMMovement Player => Stage.m_Player!;

    /// <summary>
    /// Callers filter on botStatus when only the bots still standing matter.
    /// </summary>
    static List<BotCharacter> Bots => Stage.botsManager!.m_ListBot;

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    static void TapToPlay(HubRig hub)
    {
        hub.Tap(Stage.uIPerfectMatch!.m_TapToPlay!);
        hub.Run.Step();
    }

    /// <summary>Drops a character straight into the pit, as a vanished tile would.</summary>
    static void IntoThePit(BaseCharacter character)
    {
        // Only the position changes here. The stage reacts in the frames that follow, so the
        // caller has to advance the run before checking any state.
        character.Transform.Position = new Vector3(0f, -1.2f, 0f);
    }

    /// <summary>Plays carefully until the win or four minutes, never losing on the way.</summary>
    static void PlayCarefully(HubRig hub)
    {
        var player = new CarefulPlayer(hub);
        var frames = 0;
        // The cap counts calls to Frame, 14,400 of them, and a call that puts the finger down
        // passes two frames. Reaching the cap ends the loop without failing, so the caller must
        // still assert the win.
        while (Stage.m_StateGame != StateGame.GameWin && frames++ < 60 * 240)
        {
            player.Frame();
            Assert.NotEqual(StateGame.GameLose, Stage.m_StateGame);
        }
    }

    /// <summary>
    /// A careful player: once a colour is announced it runs with the joystick to the nearest tile of that colour and
    /// lets go there; otherwise it stands still.
    /// </summary>
    sealed class CarefulPlayer(HubRig hub)
    {
        /// <summary>
        /// Mirrors whether the finger is down, so a run presses once and a release is sent only
        /// after a press. It starts false, so the finger must be up when a player is created.
        /// </summary>
        bool held;

        public void Frame()
        {
            var stage = Stage;
            // The run goes on through the countdown, the drop that follows it and the tutorial's
            // wait. Without the EndGame case the player would let go halfway when the drop starts,
            // which at level 10 is one frame after the announcement.
            var announced = stage.m_IsStartChoosen || stage.m_StateGame == StateGame.EndGame || stage.IsTutArrow;
            // A tile counts only while it is active as well as of the colour; a hidden tile of the
            // same colour drops with the rest.
            var goals = stage.m_ListStandArea.Where(t => t.CheckActive() && t.HasColour(stage.RequiredColour)).ToList();
            var at = Player.Transform.Position;
            Vector3? target = announced && goals.Count > 0 ? goals.MinBy(t => Vector3.Distance(t.Transform.Position, at))!.Transform.Position : null;
            // Height is left out, so standing above or below the tile's origin does not count as
            // distance. With no target the way is zero, which falls into the release branch below.
            var way = target is { } goal ? new Vector3(goal.X - at.X, 0f, goal.Z - at.Z) : Vector3.Zero;
            if (way.Length() < 0.3f)
            {
                if (held) hub.Run.Input.Release();
                held = false;
            }
            else
            {
                var dir = Vector3.Normalize(way);
                if (!held)
                {
                    // The ring goes down where the finger lands; the pull comes a frame later.
                    hub.Run.Input.Press(Centre);
                    // This extra step makes the call last two frames, while the direction stays
                    // the one worked out before it.
                    hub.Run.Step();
                }
                held = true;
                // World X goes to screen X and world Z to screen Y, so a tile further along Z is
                // reached by pulling up the screen.
                hub.Run.Input.MoveTo(Centre + new Vector2(dir.X, dir.Z) * 100f);
            }
            hub.Run.Step();
        }
    }

    [Fact]
    public void A_careful_player_outlasts_every_bot_and_the_hub_counts_one_win()
    {
        using var hub = Launch(2);
        Assert.Equal(9, Stage.m_ListStandArea.Count);
        Assert.True(Stage.uIPerfectMatch!.m_TapToPlay!.GameObject.ActiveSelf);
        TapToPlay(hub);
        PlayCarefully(hub);
        Assert.Equal(StateGame.GameWin, Stage.m_StateGame);
        Assert.All(Bots, b => Assert.Equal(BaseCharacter.BotStatus.Falling, b.botStatus));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 4), "the win never reached the hub");
        Assert.True(Player.anim!.GetCurrentStateInfo().IsName("Victory"));
        // Ten more seconds pass so that a second report of the same win would show up in the event
        // list checked next.
        hub.Run.Run(10);
        Assert.Equal(["Bumblerun_level002_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((2, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_player_who_only_stands_on_the_colour_wins_the_tutorial_in_a_few_turns_and_the_hub_counts_one_win(int seed)
    {
        using var hub = Launch(1, seed);
        TapToPlay(hub);
        var player = new CarefulPlayer(hub);
        var frames = 0;
        var calls = 0;
        var counting = false;
        while (Stage.m_StateGame != StateGame.GameWin && frames++ < 60 * 90)
        {
            player.Frame();
            Assert.NotEqual(StateGame.GameLose, Stage.m_StateGame);
            // Counts announcements, not frames: only a change from false to true adds one.
            // Readings of false, true, true, false, true make two calls.
            if (Stage.m_IsStartChoosen && !counting) calls++;
            counting = Stage.m_IsStartChoosen;
            // Every countdown shows its number from its first frame.
            if (Stage.m_IsStartChoosen) Assert.NotEqual("", Stage.uIPerfectMatch!.m_TimeDownChoosen!.Value);
        }
        // No minutes of drops that take none: each call leaves some bots off the colour.
        Assert.Equal(StateGame.GameWin, Stage.m_StateGame);
        Assert.InRange(calls, 1, 4);
        // The loop allows 90 seconds but a win must come within 60, so a slow win fails here with
        // its duration in the message.
        Assert.True(frames < 60 * 60, $"the tutorial took {frames / 60} s");
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 4), "the win never reached the hub");
        hub.Run.Run(5);
        Assert.Equal(["Bumblerun_level001_win"], hub.StageEvents("win"));
        Assert.Equal((1, 0), hub.Counts(stageId));
    }

    [Theory]
    // how far the finger pulls from where it went down (pixels of a 540-wide screen), the speed it gives (units a second)
    [InlineData(6f, 0f, 0.35f)]
    [InlineData(30f, 0.5f, 1.3f)]
    [InlineData(120f, 1.9f, 2.05f)]
    public void The_player_walks_as_fast_as_the_finger_pulls_the_stick(float pixels, float slowest, float fastest)
    {
        using var hub = Launch(2);
        TapToPlay(hub);
        var press = Centre;
        hub.Run.Input.Press(press);
        hub.Run.Step();
        // The table's pixels are for a 540-wide screen and are scaled to the actual one: 30
        // becomes 60 on a screen 1080 wide.
        hub.Run.Input.MoveTo(press + new Vector2(0f, pixels * Screen.Width / 540f));
        // Five frames pass before the start is noted, so the first moments of the pull stay out of
        // the measurement.
        hub.Run.Step(5);
        var from = Player.Transform.Position;
        hub.Run.Run(0.5);
        var moved = Player.Transform.Position - from;
        hub.Run.Input.Release();
        // The divisor has to match the half second run above: 0.5 units covered gives a speed of
        // 1, inside the middle row's range.
        var speed = new Vector2(moved.X, moved.Z).Length() / 0.5f;
        Assert.InRange(speed, slowest, fastest);
    }

    [Fact]
    public void The_colour_card_stays_clear_of_every_tile_and_bot_wherever_the_camera_follows_the_player()
    {
        using var hub = Launch(4);
        TapToPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Stage.m_IsStartChoosen, 60 * 5), "no colour was announced");
        var camera = Player.m_Camera!.GetComponent<Camera>()!;
        var card = Stage.m_MeshRequire!.Transform.Parent!;
        Assert.True(card.GameObject.ActiveSelf);
        // The frame's local scale serves as the card's width and height, so half of it each way
        // from the card's origin gives the corners.
        var frame = card.Find("Frame")!.LocalScale;
        // Wherever the player stands, with the camera over it, no tile and no bot is under the card.
        foreach (var spot in Stage.m_ListStandArea.Select(t => t.Transform.Position).ToList())
        {
            Player.Transform.Position = spot;
            // The camera is put in place by hand after the player moves, because no frame passes
            // in this loop. That also keeps the countdown, the tiles and the bots as they were at
            // the announcement.
            camera.Transform.Position = Player.CameraPlace();
            var corners = new[] { new Vector3(-0.5f * frame.X, -0.5f * frame.Y, 0f), new Vector3(0.5f * frame.X, 0.5f * frame.Y, 0f) }
                .Select(c => camera.WorldToScreenPoint(card.TransformPoint(c))).ToList();
            // Two opposite corners are enough for the screen rectangle, and taking minimum and
            // maximum makes it independent of which corner projects to which side.
            float left = corners.Min(c => c.X), right = corners.Max(c => c.X), low = corners.Min(c => c.Y), high = corners.Max(c => c.Y);
            bool Under(Vector3 world)
            {
                var p = camera.WorldToScreenPoint(world);
                return p.X > left && p.X < right && p.Y > low && p.Y < high;
            }
            foreach (var tile in Stage.m_ListStandArea)
                foreach (var dx in new[] { -0.7f, 0.7f })
                    foreach (var dz in new[] { -0.7f, 0.7f })
                        Assert.False(Under(tile.Transform.Position + new Vector3(dx, 0f, dz)), "the colour card covers a tile");
            // Bots that have fallen are left out. The others are tested at a point 0.8 above their
            // origin, not at their feet.
            Assert.All(Bots.Where(b => b.botStatus != BaseCharacter.BotStatus.Falling), b => Assert.False(Under(b.Transform.Position + new Vector3(0f, 0.8f, 0f)), "the colour card covers a bot"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_tile_and_the_edge_band_stay_on_screen_clear_of_the_hud_wherever_the_player_stands(int level)
    {
        using var hub = Launch(level);
        TapToPlay(hub);
        var sight = new Players.Sight();
        var tiles = Stage.m_ListStandArea;
        var band = Stage.floorEdge!.bands;
        // A tile is 1.55 m across.
        const float half = 0.77f;
        // Gathers the floor points that must stay visible, four corners a tile and two for each
        // band's bounds: nine tiles give 36 corners, sixteen give 64. They are worked out once,
        // before the player is moved.
        var points = tiles.SelectMany(t => new[] { (-half, -half), (-half, half), (half, -half), (half, half) }
                .Select(c => t.Transform.Position + new Vector3(c.Item1, 0f, c.Item2)))
            .Concat(band.SelectMany(b => new[] { b.Bounds.Min, b.Bounds.Max }))
            .ToList();
        // The corner tiles and the middle one; the camera is given time to follow.
        var spots = new[] { tiles.MinBy(t => t.Transform.Position.X + t.Transform.Position.Z)!, tiles.MaxBy(t => t.Transform.Position.X + t.Transform.Position.Z)!,
            tiles.MinBy(t => t.Transform.Position.X - t.Transform.Position.Z)!, tiles.MaxBy(t => t.Transform.Position.X - t.Transform.Position.Z)! };
        // The extremes of X + Z and of X - Z pick the grid's four corners. With tiles at -1, 0 and
        // 1 on both axes, X + Z runs from -2 in one corner to 2 in the opposite one.
        foreach (var spot in spots)
        {
            Player.Transform.Position = spot.Transform.Position + Vector3.UnitY * 0.05f;
            hub.Run.Run(0.5);
            foreach (var point in points)
            {
                var seen = sight.Project(point);
                // A null projection means the point is off the screen, so this has to be asserted
                // before the value is read for the HUD check.
                Assert.True(seen != null, $"level {level}, player at {spot.Transform.Position}: the floor at {point} is off the screen");
                Assert.False(sight.UnderHud(seen!.Value), $"level {level}: the floor at {point} is under the HUD");
            }
        }
    }

    [Theory]
    // which way the finger pulls (screen x, y), the side of the band that must flash
    [InlineData(-1f, 0f, 0)]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, -1f, 2)]
    [InlineData(0f, 1f, 3)]
    public void Walking_towards_the_edge_flashes_that_side_of_the_band_while_the_player_is_still_on_the_floor(float x, float y, int side)
    {
        using var hub = Launch(1);
        TapToPlay(hub);
        var edge = Stage.floorEdge!;
        hub.Run.Run(0.3);
        // Checked before any input, so a warning seen later is known to come from the walk and not
        // from the start position.
        Assert.All(Enumerable.Range(0, 4), s => Assert.False(edge.Warns(s), "the band flashes with the player in the middle"));
        hub.Run.Input.Press(Centre);
        hub.Run.Step();
        hub.Run.Input.MoveTo(Centre + new Vector2(x, y) * 100f);
        Assert.True(hub.Run.StepUntil(() => edge.Warns(side), 60 * 3), "no warning before the edge");
        hub.Run.Input.Release();
        hub.Run.Step();
        Assert.True(Player.Transform.Position.Y > -0.1f, "the warning came only once the player was falling");
        // The pull runs along one axis only, so the walk nears a single side and the other three
        // must stay quiet.
        Assert.All(Enumerable.Range(0, 4).Where(s => s != side), s => Assert.False(edge.Warns(s)));
        Assert.NotEqual(StateGame.GameLose, Stage.m_StateGame);
    }

    [Fact]
    public void An_idle_player_falls_with_a_dropped_tile_and_the_hub_counts_one_loss()
    {
        using var hub = Launch(2);
        TapToPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Stage.m_StateGame == StateGame.GameLose, 60 * 120), "the idle player never fell");
        Assert.True(Player.Transform.Position.Y < -1f);
        Assert.False(Stage.uIPerfectMatch!.countdownPanel!.ActiveSelf);
        // The stage reaches GameLose before the hub hears of it; the report has 90 frames, a
        // second and a half, to arrive.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 90), "the loss never reached the hub");
        // Falling on through the pit hands nothing more to the hub.
        Stage.OnGameLose();
        // The loss is raised a second time by hand just above, and six seconds are left for a
        // duplicate event to appear before exactly one is asserted.
        hub.Run.Run(6);
        Assert.Equal(["Bumblerun_level002_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((1, 1), hub.Counts(stageId));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
    }

    [Theory]
    // level, tiles in play, colours drawn, seconds of countdown
    [InlineData(0, 9, 4, 2.5f)]
    [InlineData(1, 9, 4, 2.5f)]
    [InlineData(2, 9, 4, 2.0f)]
    [InlineData(3, 9, 4, 2.0f)]
    [InlineData(4, 16, 5, 1.5f)]
    [InlineData(5, 16, 6, 1.5f)]
    [InlineData(6, 16, 7, 1.0f)]
    [InlineData(7, 16, 8, 1.0f)]
    [InlineData(8, 16, 8, 0.5f)]
    [InlineData(9, 16, 8, 0.5f)]
    [InlineData(10, 16, 8, 0f)]
    [InlineData(15, 16, 8, 0f)]
    public void Each_level_sets_its_grid_colours_and_countdown(int level, int tiles, int colours, float countdown)
    {
        using var hub = Launch(2);
        // The stage was launched at level 2 and is now reconfigured in place; level 1 has a setup
        // method of its own, while every other row, 0 included, goes through ConfigLevel.
        if (level == 1) Stage.CfLevelTutorial();
        else Stage.ConfigLevel(level);
        Assert.Equal(tiles, Stage.m_ListStandArea.Count);
        Assert.Equal(colours, Stage.numMatRequire);
        Assert.Equal(countdown, Stage.m_TimeCountChoosen, 3);
        Assert.Equal(countdown, Stage.m_TimeDownChoosen, 3);
        Assert.Equal(1.5f, Stage.m_TimeOnTurn);
        // The total list can hold more tiles than are in play, so this checks that the surplus is
        // switched off: on a small grid exactly nine may be active.
        Assert.Equal(tiles, Stage.m_ListStandAreaTotal.Count(t => t.GameObject.ActiveSelf));
    }

    [Theory]
    // level: how many tiles each colour of the play lies on
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    public void Colours_lie_in_pairs_with_one_odd_tile_out_on_the_small_grid(int level)
    {
        using var hub = Launch(level);
        // The deal is repeated sixty times because one lucky layout would prove little about the
        // pairing rule.
        for (var n = 0; n < 60; n++)
        {
            Stage.LoadGame(level);
            var counts = Stage.m_ListStandArea.GroupBy(t => t.GetMat()).Select(g => g.Count()).OrderBy(c => c).ToArray();
            // Nine tiles over four colours leave one over, hence 2 + 2 + 2 + 3. Sorting the counts
            // makes it irrelevant which colour gets the third tile.
            if (Stage.m_ListStandArea.Count == 9) Assert.Equal(new[] { 2, 2, 2, 3 }, counts);
            else if (Stage.numMatRequire >= 8) Assert.Equal(Enumerable.Repeat(2, 8), counts);
            else
            {
                Assert.Equal(Stage.numMatRequire, counts.Length);
                // Sixteen tiles over five to seven colours cannot all be single pairs, so some
                // colours take more. Five colours could lie as 2, 2, 4, 4, 4; only odd counts are
                // ruled out.
                Assert.All(counts, c => Assert.Equal(0, c % 2));
            }
            Assert.All(Stage.m_ListStandArea, t => Assert.False(t.CheckActive()));
        }
    }

    [Fact]
    public void From_level_ten_the_tiles_drop_the_frame_after_the_announcement_hidden_ones_of_the_colour_too()
    {
        using var hub = Launch(10);
        TapToPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Stage.m_IsStartChoosen, 60 * 5), "no colour was announced");
        Assert.Equal(8, Stage.m_ListStandAreaShow.Count);
        var hiddenSame = Stage.m_ListStandAreaHide.Where(t => t.HasColour(Stage.RequiredColour)).ToList();
        // Both groups are copied before the drop, so the later checks refer to the tiles as they
        // stood at the announcement.
        var goals = Stage.m_ListStandAreaGoals.ToList();
        Assert.NotEmpty(goals);
        Assert.All(goals, g => Assert.True(g.CheckActive()));
        hub.Run.Step();
        Assert.Equal(StateGame.EndGame, Stage.m_StateGame);
        hub.Run.Run(2.6);
        Assert.All(goals, g => Assert.True(g.GameObject.ActiveSelf));
        Assert.All(hiddenSame, t => Assert.False(t.GameObject.ActiveSelf));
        // With the goals known to be standing, an equal count proves that no other tile is left.
        Assert.Equal(goals.Count, Stage.m_ListStandArea.Count(t => t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_tutorial_waits_with_its_arrow_for_a_player_on_a_wrong_tile_and_drops_once_a_safe_tile_is_reached()
    {
        using var hub = Launch(1);
        TapToPlay(hub);
        Assert.True(hub.Run.StepUntil(() => Stage.m_IsStartChoosen, 60 * 5), "no colour was announced");
        // Stand the player on a tile the announcement does not save.
        var wrong = Stage.m_ListStandArea.First(t => !(t.CheckActive() && t.HasColour(Stage.RequiredColour)));
        Player.Transform.Position = wrong.Transform.Position + Vector3.UnitY * 0.3f;
        Assert.True(hub.Run.StepUntil(() => Stage.IsTutArrow, 60 * 5), "the arrow never came up");
        Assert.True(Stage.m_Arrow!.GameObject.ActiveSelf);
        Assert.NotNull(Stage.m_TargetArrow);
        Assert.True(Stage.m_TargetArrow!.isMatWin);
        // Twenty seconds is far beyond the tutorial's 2.5-second countdown, so tiles still
        // standing afterwards show that the drop is really held back.
        hub.Run.Run(20);
        Assert.NotEqual(StateGame.GameLose, Stage.m_StateGame);
        Assert.All(Stage.m_ListStandArea, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Empty(hub.StageEvents("lose"));

        // A step aside, towards the middle of the grid: the arrow turns to keep pointing at its tile.
        var arrow = Stage.m_Arrow.Transform;
        Vector3 Way()
        {
            var w = Stage.m_TargetArrow!.Transform.Position - arrow.Position;
            return Vector3.Normalize(new Vector3(w.X, 0f, w.Z));
        }
        // A quarter turn on the floor, (x, z) to (-z, x), gives a direction square to the arrow's:
        // (1, 0) becomes (0, 1). It is flipped below if it leads away from the middle, so the step
        // does not go over the edge.
        var aside = new Vector3(-Way().Z, 0f, Way().X);
        var middle = Stage.tileHolder!.Position - Player.Transform.Position;
        if (Vector3.Dot(aside, middle) < 0f) aside = -aside;
        hub.Run.Input.Press(Centre);
        hub.Run.Step();
        hub.Run.Input.MoveTo(Centre + new Vector2(aside.X, aside.Z) * 100f);
        hub.Run.Run(0.3);
        hub.Run.Input.Release();
        hub.Run.Step(2);
        // The step aside may itself reach a safe tile and end the wait, so the direction is
        // checked only while the arrow is up. A dot product above 0.99 allows about eight degrees.
        if (Stage.IsTutArrow) Assert.True(Vector3.Dot(Way(), arrow.Forward) > 0.99f, "the arrow points away from its tile");

        var player = new CarefulPlayer(hub);
        var frames = 0;
        while (Stage.IsTutArrow && frames++ < 60 * 10) player.Frame();
        Assert.False(Stage.IsTutArrow);
        Assert.False(Stage.m_Arrow.GameObject.ActiveSelf);
        // The loop can stop in mid-run with the finger still down, and the player would then walk
        // on during the drop.
        hub.Run.Input.Release();
        hub.Run.Run(2.6);
        Assert.Equal(Stage.m_ListStandArea.Count(t => t.isMatWin), Stage.m_ListStandArea.Count(t => t.GameObject.ActiveSelf));
        Assert.NotEqual(StateGame.GameLose, Stage.m_StateGame);
    }

    [Theory]
    // seconds between the last bot's fall and the player's, and whether the play is lost
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public void A_player_falling_within_a_second_of_the_last_bot_loses(double after, bool lost)
    {
        using var hub = Launch(2);
        TapToPlay(hub);
        foreach (var bot in Bots.Skip(1)) IntoThePit(bot);
        hub.Run.Run(1);
        // One bot left standing keeps the round open, so the decisive moment is the fall of the
        // last one below.
        Assert.Equal(StateGame.InGame, Stage.m_StateGame);
        IntoThePit(Bots[0]);
        Assert.True(hub.Run.StepUntil(() => Stage.m_StateGame == StateGame.GAMEPAUSE, 30));
        // The delay runs from the moment the stage enters GAMEPAUSE, not from when the last bot
        // was moved. A fall after 0.5 seconds turns the result into a loss; after 1.5 the win
        // stands.
        hub.Run.Run(after);
        IntoThePit(Player);
        hub.Run.Run(8);
        Assert.All(Bots, b => Assert.True(b.m_rbRagDoll!.IsOn, "a fallen bot is not a ragdoll"));
        Assert.Equal(lost ? StateGame.GameLose : StateGame.GameWin, Stage.m_StateGame);
        // Together with the next check this shows that the hub gets exactly one result, not a win
        // followed by a loss.
        Assert.Equal(lost ? 1 : 0, hub.StageEvents("lose").Count);
        Assert.Equal(lost ? 0 : 1, hub.StageEvents("win").Count);
    }

    [Fact]
    public void Going_home_in_play_takes_the_stage_music_with_it()
    {
        using var hub = Launch(2);
        // The global prefix is needed because Hub on its own would resolve to Game.Tests.Hub here.
        // The source is kept in a variable so it can still be asked after the stage is gone.
        var music = global::Hub.AudioManager.Instance!.musicSource!;
        Assert.Equal(PerfectMatchManager.Music, music.Clip!.Name);
        Assert.True(music.IsPlaying);
        TapToPlay(hub);
        hub.Run.Run(2);
        hub.Tap(hub.UI.homeBtn!);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(hub.RunningStage);
        Assert.False(music.IsPlaying);
        // Leaving in mid-play counts as neither a win nor a loss.
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));
    }
}
