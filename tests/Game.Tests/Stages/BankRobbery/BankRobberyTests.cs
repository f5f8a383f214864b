/*
 * Runs the bank robbery stage inside the headless hub, one frame at a time, and checks its rules,
 * what the screen shows and the results the hub receives. A test launches its own rig with a seed,
 * and most then wait out the countdown and silence the traffic so that the cars which drive are
 * the ones they send. After that they put racers in place directly or steer the player with a
 * simulated finger, step the frames and read the state back. The stage, player and board are
 * reached through the live controller instance, so the rig has to be launched before any helper is
 * used.
 */
using BR;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.BankRobbery;

/// <summary>
/// The tests place things along z: the trucks lie around -12, the kerb on their side near -9.3, the
/// lanes near -6.5 and -2.5, the bank's kerb near 1.5 and the tables further up. Running toward the
/// bank is therefore heading +1, and running home is -1.
/// </summary>
public class BankRobberyTests
{
    const int stageId = BankRobberyTemplate.StageId;

    /// <summary>
    /// The seed is set in the callback handed to the launcher, so the number in a test's InlineData
    /// fixes the random sequence that run starts from.
    /// </summary>
    static HubRig Launch(int seed) => StageLaunch.Launch(stageId, BankRobberyTemplate.Template, _ => Rng.InitState(seed));

    /// <summary>
    /// The instance is looked up at each use instead of being kept, so the helpers follow the stage
    /// launched last; with none alive they throw at once rather than fail later on a null.
    /// </summary>
    static BRGameController Stage => BRGameController.Instance ?? throw new InvalidOperationException("no bank robbery");

    static BRCharacterController Player => Stage.player!;

    static BRScoreBoard Board => Stage.uiController!.scoreBoard!;

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// Drops the height, so that distances and directions are measured on the ground alone.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Waits out the countdown, which begins with the stage.</summary>
    static void StartRace(HubRig hub)
    {
        // The limit counts frames: 60 * 5 is five seconds at sixty frames a second.
        Assert.True(hub.Run.StepUntil(() => Stage.isStart, 60 * 5), "the race never began");
    }

    /// <summary>A car of the stage's own pool driving through <paramref name="at"/> along +x from two units before it.</summary>
    static void CarThrough(Vector3 at)
    {
        // Two bare objects serve as the start and end of the drive. For a point at x 0 the car
        // starts at x -2 and heads for x 12, so it passes right over the point instead of stopping
        // on it. SpawnCar is called directly, which is why this works after QuietStreet too; a
        // test that needs the car itself then takes the last entry of the pool.
        var from = new GameObject("From");
        from.Transform.Position = at - new Vector3(2f, 0f, 0f);
        var to = new GameObject("To");
        to.Transform.Position = at + new Vector3(12f, 0f, 0f);
        Stage.mapCtrl!.SpawnCar(from.Transform, to.Transform, 0f);
    }

    /// <summary>No more cars, so that a test decides where they drive.</summary>
    static void QuietStreet()
    {
        // Both timer fields are raised to a million seconds, far beyond a race. That only holds
        // back new cars, so those already in the pool are switched off as well.
        Stage.mapCtrl!.spawnTime = Stage.mapCtrl.m_spawnTime = 1e6f;
        foreach (var car in Stage.mapCtrl.cars) car.GameObject.SetActive(false);
    }

    [Fact]
    public void The_countdown_begins_with_the_stage_under_the_hint_shows_three_two_one_then_start_and_the_clock_runs_whole_seconds()
    {
        using var hub = Launch(1);
        var ui = Stage.uiController!;
        var hint = ui.GetComponent<BRPlayerCanvas>()!.tutorial!;
        // No finger is pressed before this, so the countdown text has to appear by itself within
        // ten frames.
        Assert.True(hub.Run.StepUntil(() => ui.txtTimeStart!.GameObject.ActiveSelf, 10), "no countdown without a tap");
        var shown = new List<string>();
        for (var f = 0; !Stage.isStart; f++)
        {
            Assert.True(hint.ActiveSelf);
            // A number stays up for many frames, so it is recorded only when the text differs from
            // the last one kept. The loop ends in the frame the race starts, which keeps "Start"
            // out of the list.
            if (shown.LastOrDefault() != ui.txtTimeStart!.Value) shown.Add(ui.txtTimeStart.Value);
            hub.Run.Step();
            Assert.True(f < 60 * 5, "the race never began");
        }
        // The first second or so passes under the hub's transition.
        var full = Enumerable.Range(1, Stage.timeStart).Reverse().Select(i => i.ToString()).ToList();
        // Up to two of the first numbers may be missed, but what was seen must be the unbroken end
        // of the countdown. With a countdown of 5, seeing 4 3 2 1 passes, while 4 2 1 fails
        // because the last three expected are 3 2 1.
        Assert.True(shown.Count >= Stage.timeStart - 2, string.Join(",", shown));
        Assert.Equal(full.TakeLast(shown.Count), shown);
        Assert.Equal("Start", ui.txtTimeStart!.Value);
        Assert.True(hub.Run.StepUntil(() => !hint.ActiveSelf, 2));
        Assert.True(Stage.isStart);
        Assert.Equal(Stage.timeGame.ToString(), ui.txt_Time!.Value);
        // The second run here and the two frames at most before it cross just one whole second, so
        // the clock must have dropped by exactly one.
        hub.Run.Run(1);
        Assert.False(ui.txtTimeStart.GameObject.ActiveSelf);
        Assert.Equal((Stage.timeGame - 1).ToString(), ui.txt_Time.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void From_the_truck_to_the_bank_and_back_the_player_the_road_and_the_banks_sign_and_door_stay_clear_of_the_panels(int seed)
    {
        using var hub = Launch(seed);
        StartRace(hub);
        QuietStreet();
        var camera = Camera.Main!;
        var bar = Stage.uiController!.GetComponent<BRPlayerCanvas>()!.fillMoney!.Transform.Parent!.GameObject;
        // The panels' rectangles are taken once, before the walk, and every later frame is
        // compared with these same rectangles.
        var panels = new[] { Stage.uiController.txt_Time!.Transform.Parent!.GameObject, Board.GameObject, bar }.Select(p => RectTransform.Of(p).ScreenRect).ToArray();
        var sign = GameObject.Find("Sign")!.Transform.Position;
        var door = Stage.enemys[0].bankPos;
        var lanes = new[] { Stage.mapCtrl!.spawnPos01!.Position.Z, Stage.mapCtrl.spawnPos02!.Position.Z };
        var truck = Stage.mapCtrl.startPoss[Stage.playerStart].Position;
        var frames = 0;
        void Clear()
        {
            var at = Player.Transform.Position;
            // The player counts as two points, its feet and a spot two units up, so neither end of
            // the body may slip off the screen or under a panel.
            var points = new List<Vector3> { at, at + new Vector3(0f, 2f, 0f), sign };
            // Out of the bank (the entrance point stands a unit inside its front wall), a lane counts from five units
            // ahead of the player, further than a car's reach from the kerb, until the player is off it.
            var outside = at.Z < door.Z - 1f;
            var heading = Player.Transform.Forward.Z;
            if (outside) points.Add(door);
            // Multiplying by the heading makes "ahead" positive in both directions. At z -9
            // heading +1, a lane at -6.5 gives 2.5 and is checked, while one at -2.5 gives 6.5 and
            // is not yet. The lane is tested at the player's own x, where it would be crossed.
            if (outside) points.AddRange(lanes.Where(z => (z - at.Z) * heading is > -1.5f and < 5f).Select(z => at with { Z = z }));
            foreach (var point in points)
            {
                var screen = camera.WorldToScreenPoint(point);
                var on = new Vector2(screen.X, screen.Y);
                // The depth must be positive as well, since a point behind the camera can still
                // project to coordinates inside the screen.
                Assert.True(screen.Z > 0f && on.X > 0f && on.X < Screen.Width && on.Y > 0f && on.Y < Screen.Height, $"{point} is off the screen at {on} with the player at {at}");
                Assert.All(panels, r => Assert.False(r.Contains(on), $"{point} lies under a panel at {on} with the player at {at}"));
            }
            frames++;
        }
        Clear();
        // Each leg ends with a wait, as at the kerb for the road to clear.
        foreach (var spot in new[] { new Vector3(0f, 0f, -9.2f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0f, -9.5f), truck + new Vector3(0f, 0f, -1.5f) })
        {
            Assert.True(RunTo(hub, spot, each: Clear), $"the player never reached {spot}");
            // RunTo has lifted the finger by now, so the player stands still for this second while
            // the view is still checked in each frame.
            for (var f = 0; f < 60; f++)
            {
                hub.Run.Step();
                Clear();
            }
        }
        Assert.True(frames > 60 * 3, $"only {frames} frames walked");
    }

    [Theory]
    // deposits in order as (racer id, total) and the ids from the top of the board
    [InlineData("0:50 1:50", "0 1 2")]
    [InlineData("1:50 0:50", "1 0 2")]
    [InlineData("2:30 1:30 0:30", "2 1 0")]
    [InlineData("1:30 2:30 0:60", "0 2 1")]
    [InlineData("1:20 2:40 1:60", "1 2 0")]
    [InlineData("", "1 2 0")]
    public void Equal_money_keeps_the_racer_who_reached_it_first_above(string deposits, string order)
    {
        using var hub = Launch(2);
        StartRaceBoardOnly(hub);
        // Empty pieces are dropped because int.Parse would throw on them.
        foreach (var d in deposits.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = d.Split(':');
            // The amount is the racer's new total, not an addition. In "1:20 2:40 1:60" racer 2
            // passes racer 1 at 40, then racer 1 goes back on top with 60, which gives 1 2 0.
            Board.UpdateBoard(int.Parse(parts[0]), "R" + parts[0], int.Parse(parts[1]));
        }
        Assert.Equal(order, string.Join(' ', Board.scoreUis.Select(r => r.id)));
        for (var p = 0; p < Board.scoreUis.Count; p++)
        {
            // The order of the list, the order of the rows in the hierarchy and the rank written
            // in front of the name must agree. The sum is done before the text is joined, so the
            // row at index 0 starts with "1. ".
            Assert.Equal(p, Board.scoreUis[p].Transform.GetSiblingIndex());
            Assert.StartsWith(p + 1 + ". ", Board.scoreUis[p].nameText!.Value);
        }
    }

    /// <summary>
    /// Steps a single frame instead of waiting out the countdown: the board test feeds UpdateBoard
    /// itself and needs no race running.
    /// </summary>
    static void StartRaceBoardOnly(HubRig hub) => hub.Run.Step();

    [Fact]
    public void A_tie_at_the_top_is_decided_by_who_got_there_first_and_the_hub_hears_one_result()
    {
        using var hub = Launch(3);
        StartRace(hub);
        // With the robbers switched off and the street empty, nothing but the two calls below
        // brings money to the board.
        foreach (var robber in Stage.enemys) robber.Enabled = false;
        QuietStreet();
        var robberRow = Stage.enemys[0];
        // The order of these two calls is the point of the test: the robber reaches 80 first, so
        // the player's equal 80 must stay below it and the race is lost.
        Board.UpdateBoard(robberRow.id, robberRow.characterName, 80);
        Board.UpdateBoard(Player.id, Player.characterName, 80);
        Assert.True(hub.Run.StepUntil(() => Stage.isGameOver, 60 * (Stage.timeGame + 3)), "the clock never ran out");
        // The loss is reported a set delay after the clock runs out, so the test waits just past
        // it, then four seconds more to catch a second report.
        hub.Run.Run(BRGameController.LoseAfter + 0.2);
        Assert.Single(hub.StageEvents("lose"));
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        // The pair holds wins first, then losses.
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
        Assert.False(hub.UI.gameLose.secondChanceButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_look_of_a_car_stands_out_from_the_road_and_from_the_crossing_it_drives_over()
    {
        using var hub = Launch(1);
        StartRace(hub);
        QuietStreet();
        CarThrough(new Vector3(0f, 0f, -2.5f));
        hub.Run.Step();
        var car = Stage.mapCtrl!.cars.Last();
        Color Of(GameObject go) => go.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        // The straight-line distance between two colours in red, green and blue. Greys of 0.5 and
        // 0.6 are about 0.17 apart and would fail the 0.3 limit; 0.5 and 0.7 are about 0.35 apart
        // and pass.
        static float Apart(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
        var ground = new[] { ("road", Of(GameObject.Find("Road")!)), ("crossing", Of(GameObject.Find("Crossing")!)) };
        // One car is enough, because it carries its looks in this list and each is checked,
        // whether or not it is the one being worn.
        foreach (var look in car.skin)
        {
            var body = Of(look.Transform.Find("Body")!.GameObject);
            foreach (var (name, colour) in ground)
                Assert.True(Apart(body, colour) > 0.3f, $"{look.Name} is drawn {body}, too near the {name}'s {colour} to be seen on it");
        }
    }

    [Theory]
    // where the player starts beside the table's middle (its half width is 1.2), running toward the door or the back wall
    [InlineData(0f, -1f)]
    [InlineData(0.8f, -1f)]
    [InlineData(1.3f, -1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(1.1f, 1f)]
    public void A_player_running_straight_at_a_table_runs_round_it_and_on(float dx, float heading)
    {
        using var hub = Launch(3);
        StartRace(hub);
        QuietStreet();
        var table = Stage.bankManager[1].Transform.Position;
        // Starts two units short of the table on the side the player comes from: heading -1 puts
        // it at a greater z than the table, heading +1 at a smaller one.
        Player.Transform.Position = new Vector3(table.X + dx, 0f, table.Z - heading * 2f);
        hub.Run.Step();
        // The press gets a frame of its own, so that the finger goes down at the centre and the
        // move after it counts as a pull from there.
        hub.Run.Input.Press(Centre);
        hub.Run.Step();
        hub.Run.Input.MoveTo(Centre + new Vector2(0f, heading * 100f));
        // From two units before the table to two beyond it is four units, to be covered in 72
        // frames, or 1.2 seconds; a player who hangs on the table for long runs out of time.
        Assert.True(hub.Run.StepUntil(() => (Player.Transform.Position.Z - table.Z) * heading > 2f, 72),
            $"the player stuck at the table at {Player.Transform.Position}");
        // The table's half width is 1.2, so this leaves one unit beyond its edge for running round
        // it.
        Assert.True(MathF.Abs(Player.Transform.Position.X - table.X) < 2.2f, $"the player ran off sideways to {Player.Transform.Position}");
    }

    [Theory]
    // the kerb the player waits at, and which way it runs: from the trucks to the bank, and back
    [InlineData(-9.3f, 1f)]
    [InlineData(1.5f, -1f)]
    public void Waiting_at_either_kerb_the_player_sees_a_car_on_each_lane_while_there_is_still_time_to_let_it_pass(float kerb, float heading)
    {
        using var hub = Launch(2);
        StartRace(hub);
        QuietStreet();
        // Stopping two units short first makes the last stretch run straight at the road, so the
        // player arrives facing the way it is about to cross. For the kerb at -9.3 the first stop
        // is -11.3, for the one at 1.5 it is 3.5.
        Assert.True(RunTo(hub, new Vector3(0f, 0f, kerb - 2f * heading)));
        Assert.True(RunTo(hub, new Vector3(0f, 0f, kerb)));
        hub.Run.Run(1);
        var eyes = new FirstTimePlayer(hub.Run, 2).Sight;
        var at = Player.Transform.Position;
        var reach = Player.characterController!.Radius;
        foreach (var (spawn, target) in new[] { (Stage.mapCtrl!.spawnPos01!.Position, Stage.mapCtrl.targetPos01!.Position), (Stage.mapCtrl.spawnPos02!.Position, Stage.mapCtrl.targetPos02!.Position) })
        {
            var side = MathF.Sign(spawn.X - target.X);
            // This car is spawned far from the road only to read its size and speed, and is
            // switched off before it can drive anywhere that matters.
            CarThrough(new Vector3(40f, 0f, 40f));
            var car = Stage.mapCtrl.cars.Last();
            var box = car.GetComponent<BoxCollider>()!.Size;
            car.GameObject.SetActive(false);
            // Noticed a reaction after it shows, the car must still be far enough off for the player to clear its lane.
            var clearAt = spawn.Z - heading * (box.Z / 2f + reach);
            var seconds = Reaction.MinimumSeconds + MathF.Abs(clearAt - at.Z) / Player.speed;
            var front = new Vector3(at.X + side * (reach + car.speed * (float)seconds), 0.8f, spawn.Z);
            Assert.True(eyes.Sees(front), $"a car {seconds:0.00} s from the crossing, its front at {front}, is off the screen or under the panels");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Carrying_money_anywhere_in_the_bank_the_player_sees_which_way_its_truck_lies(int seed)
    {
        using var hub = Launch(seed);
        StartRace(hub);
        QuietStreet();
        var eyes = new FirstTimePlayer(hub.Run, seed).Sight;
        var canvas = Stage.uiController!.GetComponent<BRPlayerCanvas>()!;
        var marker = canvas.truckMarker!;
        var bar = RectTransform.Of(canvas.fillMoney!.Transform.Parent!.GameObject).ScreenRect;
        var arrow = Stage.mapCtrl!.arrows[Stage.playerStart];
        var camera = Camera.Main!;
        Player.moneyController!.IncreaseMoney(20);
        var pinned = 0;
        void Shown()
        {
            // The marker is needed only while the bag holds money and the truck's own arrow is out
            // of sight; other frames are passed over and not counted.
            if (Player.moneyController!.GetCurAmountMoney() == 0 || eyes.Sees(arrow)) return;
            var ring = marker.body!.Transform.Find("Ring")!.GetComponent<Image>()!;
            Assert.True(eyes.Sees(ring), $"neither the truck's arrow nor its marker shows with the player at {Player.Transform.Position}");
            var at = RectTransform.Of(marker.body).ScreenRect;
            Assert.False(at.Overlaps(bar), $"the truck's marker at {at} lies on the bag bar");
            // Which way the truck lies across the picture, whether it is in front of the camera or already behind it.
            var truck = arrow.Transform.Position - camera.Transform.Position;
            // The direction is taken along the camera's right and up axes instead of by projecting
            // the truck, because projection mirrors a point behind the camera. A positive dot
            // product below means the marker sits within 90 degrees of the true direction from the
            // screen's centre.
            var way = new Vector2(Vector3.Dot(truck, camera.Transform.Right), Vector3.Dot(truck, camera.Transform.Up));
            Assert.True(Vector2.Dot(way, at.Center - Centre) > 0f, $"the marker at {at.Center} points away from the truck, {way} across the picture");
            pinned++;
        }
        foreach (var spot in new[] { new Vector3(0f, 0f, -9.2f), new Vector3(0f, 0f, 5f), new Vector3(-3f, 0f, 12f), new Vector3(3f, 0f, 18f), new Vector3(8f, 0f, 12f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 1.5f) })
            Assert.True(RunTo(hub, spot, each: Shown), $"the player never reached {spot}");
        // Without this the test could pass with the arrow in view all the way and the marker never
        // examined.
        Assert.True(pinned > 60, $"the truck's arrow was out of sight for only {pinned} frames of the walk");
    }

    [Fact]
    public void A_car_takes_all_the_players_money_and_then_cannot_knock_it_again_for_four_seconds()
    {
        using var hub = Launch(4);
        StartRace(hub);
        QuietStreet();
        var bag = Player.moneyController!;
        bag.IncreaseMoney(50);
        hub.Run.Step();
        CarThrough(Player.Transform.Position);
        Assert.True(hub.Run.StepUntil(() => Player.isFall, 60), "the car missed the player");
        Assert.Equal(0, bag.GetCurAmountMoney());
        var status = Stage.player!.moneyController!.plCV!.statusMoney!;
        Assert.Equal("-50$", status.Value);
        Assert.True(Player.ragdoll!.IsOn);
        Assert.False(Player.isRun);

        // Money picked up while down, then a second car inside the four seconds: nothing is lost.
        hub.Run.Run(2.7);
        Assert.True(Player.isRun);
        Assert.False(Player.ragdoll.IsOn);
        bag.IncreaseMoney(30);
        CarThrough(Player.Transform.Position);
        hub.Run.Run(0.6);
        Assert.Equal(30, bag.GetCurAmountMoney());
        // Up and running again, the player still has isFall set: the flag covers the time lying
        // down and the safe time after it, so it alone does not mean the player is on the ground.
        Assert.True(Player.isFall);

        // 2.7, 0.6 and 1.2 seconds make 4.5 since the knock, just past the four safe ones, so the
        // next car must count again.
        hub.Run.Run(1.2);
        Assert.False(Player.isFall);
        CarThrough(Player.Transform.Position);
        Assert.True(hub.Run.StepUntil(() => Player.isFall, 60), "the car after the safe time missed the player");
        Assert.Equal(0, bag.GetCurAmountMoney());
    }

    [Theory]
    // where the racer is struck: on the far lane, the near lane and the bank's sidewalk
    [InlineData(-2.5f)]
    [InlineData(-6.5f)]
    [InlineData(0f)]
    public void A_racer_a_car_knocks_down_falls_onto_the_ground_and_gets_up_a_few_steps_away(float z)
    {
        using var hub = Launch(4);
        StartRace(hub);
        QuietStreet();
        var robber = Stage.enemys[0];
        Stage.enemys[1].Enabled = false;
        robber.Transform.Position = new Vector3(0f, 0f, z);
        // The player stands eight units aside on the same line, so that each racer is struck by a
        // car of its own.
        Player.Transform.Position = new Vector3(-8f, 0f, z);
        hub.Run.Step();
        var struck = Flat(robber.Transform.Position);
        CarThrough(robber.Transform.Position);
        CarThrough(Player.Transform.Position);
        Assert.True(hub.Run.StepUntil(() => robber.isFalling && Player.isFall, 60), "a car missed");
        // Starts at infinity so that the first height measured replaces it; afterwards it keeps
        // the lowest point of either body until the robber is up.
        var lowest = float.PositiveInfinity;
        while (robber.isFalling)
        {
            hub.Run.Step();
            lowest = MathF.Min(lowest, MathF.Min(robber.targetFollow!.Position.Y, Player.ragdoll!.Hips!.Position.Y));
        }
        Assert.True(lowest > -0.2f, $"a fallen racer sank to {lowest} under the ground");
        var risen = Vector3.Distance(struck, Flat(robber.Transform.Position));
        Assert.True(risen < 8f, $"the robber got up {risen} units from where it was struck");
    }

    [Theory]
    // where the player stands: by the trucks, on the road, at a table inside the bank
    [InlineData(0f, -12f)]
    [InlineData(0f, -4.5f)]
    [InlineData(0f, 7.5f)]
    public void The_disc_that_marks_the_player_shows_on_every_ground_it_walks(float x, float z)
    {
        using var hub = Launch(4);
        StartRace(hub);
        QuietStreet();
        Player.Transform.Position = new Vector3(x, 0f, z);
        // A second of standing lets the view catch up with the player, who was moved there in one
        // jump.
        hub.Run.Run(1);
        var eyes = new FirstTimePlayer(hub.Run, 4);
        Assert.True(eyes.Sight.Sees(Player.Transform.Find("Marker")!.GameObject), $"the player's disc is hidden at {Player.Transform.Position}");
    }

    [Fact]
    public void A_robber_whose_bag_is_exactly_full_when_the_tables_run_dry_heads_home_and_deposits()
    {
        using var hub = Launch(5);
        StartRace(hub);
        QuietStreet();
        foreach (var spot in Stage.bankManager)
        {
            // The long wait is set before the bag is taken, so that the table stays empty for the
            // rest of the race.
            spot.timeDuration = 1e6f;
            spot.TakeIt();
        }
        var robber = Stage.enemys[0];
        Stage.enemys[1].Enabled = false;
        robber.Transform.Position = Stage.tableMoneys[0] + new Vector3(0f, 0f, -1.5f);
        // Puts the robber by hand into the state of one that has reached the tables: no longer on
        // its way in, not yet on its way back.
        robber.isMoveToBank = robber.isMoveBackTurck = robber.moveTruck = false;
        robber.isCame = true;
        robber.moneyController!.IncreaseMoney((int)robber.moneyController.maxAmountMoney);
        // Filling the bag does not by itself turn the robber round, so the trip home that follows
        // has to come from its own frames.
        Assert.False(robber.isMoveBackTurck);
        Assert.True(hub.Run.StepUntil(() => robber.currentMoney > 0, 60 * 15), "the robber stood still with a full bag");
        Assert.Equal((int)robber.moneyController.maxAmountMoney, robber.currentMoney);
        Assert.Equal(0, robber.moneyController.GetCurAmountMoney());
        Assert.True(Board.scoreUis.Single(r => r.id == robber.id).currentScore > 0);
    }

    [Fact]
    public void A_robber_at_a_dry_table_takes_the_bag_that_comes_back_to_it()
    {
        using var hub = Launch(6);
        StartRace(hub);
        QuietStreet();
        Stage.enemys[1].Enabled = false;
        var robber = Stage.enemys[0];
        var spot = Stage.bankManager[0];
        foreach (var other in Stage.bankManager)
        {
            // Only the robber's own table refills, after one second; the others stay empty, so the
            // money it ends up with can have come from no other table.
            other.timeDuration = other == spot ? 1f : 1e6f;
            other.TakeIt();
        }
        robber.Transform.Position = Stage.tableMoneys[0];
        robber.isMoveToBank = robber.isMoveBackTurck = false;
        robber.isCame = true;
        // Half a second is half of the refill time, so the bag must still be empty here.
        hub.Run.Run(0.5);
        Assert.Equal(0, robber.moneyController!.GetCurAmountMoney());
        Assert.True(hub.Run.StepUntil(() => robber.moneyController.GetCurAmountMoney() > 0, 60 * 3), "the robber never took the new bag");
        Assert.False(Stage.checkMoneyInTable[0]);
    }

    /// <summary>Steers the player with the joystick to <paramref name="spot"/>, calling <paramref name="each"/> after every frame; true when it got there.</summary>
    static bool RunTo(HubRig hub, Vector3 spot, float seconds = 6f, Action? each = null)
    {
        hub.Run.Input.Press(Centre);
        hub.Run.Step();
        var arrived = false;
        // Gives up when the time is spent or the race ends, and then returns false; callers assert
        // on the result so that a blocked walk fails the test.
        for (var f = 0; f < 60 * seconds && !Stage.isGameOver; f++)
        {
            var way = Flat(spot - Player.Transform.Position);
            if (way.Length() < 0.4f)
            {
                arrived = true;
                break;
            }
            // The pull is full from about one unit out and eases off closer in, so that the player
            // does not run past the spot: at 0.6 units it is 0.6 / 1.5 + 0.3 = 0.7 of the full 100
            // pixels.
            var dir = Vector3.Normalize(way) * MathF.Min(1f, way.Length() / 1.5f + 0.3f);
            hub.Run.Input.MoveTo(Centre + new Vector2(dir.X, dir.Z) * 100f);
            hub.Run.Step();
            each?.Invoke();
        }
        // The frame after lifting the finger lets the stage see the release before the next call
        // presses again.
        hub.Run.Input.Release();
        hub.Run.Step();
        return arrived;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_careful_first_time_player_fills_its_truck_best_and_the_hub_counts_one_win(int seed)
    {
        using var hub = Launch(seed);
        StartRace(hub);
        new CarefulRobber(hub, seed).Play();
        Assert.True(Player.id == Board.Leader!.id, $"scores {string.Join(',', Board.scoreUis.Select(r => r.id + ":" + r.currentScore))} at {Player.Transform.Position}");
        Assert.True(Player.currentMoney > 0);
        Assert.True(hub.Played(Stage.audioManager!.clips[BRAudioManager.Won]));
        // The win reaches the hub some time after the race is over, so it is waited for; the four
        // seconds after it would show a second one.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 4), "the win never reached the hub");
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(10)]
    public void An_idle_player_is_outrobbed_and_the_hub_counts_one_loss(int seed)
    {
        using var hub = Launch(seed);
        StartRace(hub);
        Assert.True(hub.Run.StepUntil(() => Stage.isGameOver, 60 * (Stage.timeGame + 3)), "the clock never ran out");
        Assert.NotEqual(Player.id, Board.Leader!.id);
        // At least one robber must have brought money home, so that the player is beaten by a
        // score and not by the order of a board full of zeros.
        Assert.True(Stage.enemys.Max(e => e.currentMoney) > 0);
        Assert.True(hub.Played(Stage.audioManager!.clips[BRAudioManager.Lost]));
        hub.Run.Run(BRGameController.LoseAfter + 4);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }
}
