/*
 * Checks the traps of the track, from the contact that sets them off to the place where their
 * moving parts come to rest, and what the lose panel says after a death. Tests that need the
 * player start a RunnerRig, place a trigger with Ahead and let the runner reach it. The others use
 * a bare HeadlessRunner and call the trap themselves or push a stranger into it with Bump. After
 * that they advance simulated time in measured pieces and compare positions, so the waits within a
 * test add up and their order matters. Sixty steps make one second.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerTrapTests
{
    /// <summary>A road-wide trigger a few units before the running player, carrying <typeparamref name="T"/>.</summary>
    static T Ahead<T>(RunnerRig rig, float distance = 3f) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 1f, distance);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        // The box spans 14 units across the road, so the runner meets it whatever his sideways
        // place. It is 2 deep, so its near face lies one unit closer than the given distance.
        go.GetComponent<BoxCollider>()!.Size = new Vector3(14f, 3f, 2f);
        return go.AddComponent<T>();
    }

    /// <summary>Something that is not the player (a thrown piece, an enemy) pushed into a trigger.</summary>
    static void Bump(HeadlessRunner run, Component trigger, string tag = "Untagged")
    {
        var go = new GameObject("Stranger") { Tag = tag };
        // The stranger spends one step outside and is then moved in, so the physics sees it enter.
        // Being kinematic, it neither falls nor gets pushed away. This takes four steps, in which
        // a runner at 20 units a second covers about 1.3 units, so the trigger must be further off
        // than that.
        go.Transform.Position = trigger.Transform.Position + new Vector3(0f, 0f, -3f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        run.Step();
        go.Transform.Position = trigger.Transform.Position;
        run.Step(3);
    }

    static Shuriken Launcher(Transform parent, float speed)
    {
        var go = new GameObject("Shuriken");
        go.Transform.SetParent(parent, false);
        // The launcher waits 5 units below the road and rises to height 0. Its star sits 1 above
        // it, so the star flies at height 1 once the launcher is up.
        go.Transform.LocalPosition = new Vector3(0f, -5f, 60f);
        var star = new GameObject("Star").Transform;
        star.SetParent(go.Transform, false);
        star.LocalPosition = new Vector3(0f, 1f, 0f);
        var launcher = go.AddComponent<Shuriken>();
        launcher.shuriken = star;
        launcher.speed = speed;
        return launcher;
    }

    [Fact]
    public void A_star_at_speed_100_leaves_0_65_s_after_the_trigger_and_flies_its_200_units_in_2_s_while_the_launcher_sinks_without_it()
    {
        using var run = new HeadlessRunner();
        var launcher = Launcher(new GameObject("Section").Transform, 100f);
        var star = launcher.shuriken!;
        run.Step();
        launcher.ActiveShuriken();

        // By 0.6 seconds the launcher is fully up, but the star must still be waiting. The next
        // check, at 0.7, falls just after its start at 0.65.
        run.Run(0.6);
        Assert.Equal(0f, launcher.Transform.LocalPosition.Y, 3);
        Assert.Equal(60f, star.Position.Z, 3);
        run.Run(0.1);
        Assert.True(star.Position.Z < 60f);
        // Now 2.2 seconds have passed. The launcher is back at -5 while the star stays at height
        // 1, which would fail if the star still moved with its parent.
        run.Run(1.5);
        Assert.Equal(-5f, launcher.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, star.Position.Y, 3);
        // At 2.7 seconds the flight is over: it began at 0.65 and took 200 / 100 = 2 seconds, from
        // 60 down to -140. The last wait shows that the star stays there.
        run.Run(0.5);
        Assert.Equal(-140f, star.Position.Z, 2);
        run.Run(0.5);
        Assert.Equal(-140f, star.Position.Z, 2);
    }

    [Fact]
    public void Star_launchers_fire_for_the_player_once_and_never_for_anything_else()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var trigger = Ahead<ShurikenTrigger>(rig);
        trigger.shurikens = [Launcher(trigger.Transform, 30f), Launcher(trigger.Transform, 30f)];

        // The stranger has to come before the player, because the trigger works once. If it fired
        // for the stranger, the active flags would already be set here.
        Bump(rig.Run, trigger);
        Assert.All(trigger.shurikens, s => Assert.False(s.active));

        rig.Run.Run(0.3);
        Assert.All(trigger.shurikens, s => Assert.True(s.active));
        // The disabled collider is what keeps the launchers from being fired a second time.
        Assert.False(trigger.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Saws_rise_a_fifth_of_a_second_apart_and_then_slide_down_the_track_at_40_a_second_for_good()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        // The trigger is placed further away than usual, which leaves room for the stranger's test
        // before the runner arrives.
        var trigger = Ahead<TriggerSawTrap>(rig, 6f);
        trigger.saws = Enumerable.Range(0, 3).Select(i =>
        {
            var go = new GameObject("Saw" + i);
            go.Transform.SetParent(trigger.Transform, false);
            go.Transform.LocalPosition = new Vector3(-4.5f + 4.5f * i, -2f, 90f);
            return go.AddComponent<Saw>();
        }).ToArray();
        Bump(rig.Run, trigger);
        Assert.All(trigger.saws, s => Assert.Equal(-2f, s.Transform.LocalPosition.Y));

        // Stepping stops on the first frame that finds the first saw moving, so the second must
        // still be waiting for its turn.
        Assert.True(rig.Run.StepUntil(() => trigger.saws[0].move, 30), "the first saw never rose");
        Assert.False(trigger.saws[1].move);
        Assert.False(trigger.GetComponent<Collider>()!.Enabled);
        // The second and third saw follow 0.2 and 0.4 seconds after the first, so 0.45 seconds is
        // just enough for all three.
        rig.Run.Run(0.45);
        Assert.All(trigger.saws, s => Assert.True(s.move));
        Assert.All(trigger.saws, s => Assert.Equal(0f, s.Transform.LocalPosition.Y, 3));

        // Measured on the last saw only after it has risen, so the full second that follows is
        // pure sliding: 40 units.
        var z = trigger.saws[2].Transform.LocalPosition.Z;
        rig.Run.Run(1.0);
        Assert.Equal(z - 40f, trigger.saws[2].Transform.LocalPosition.Z, 1);
    }

    [Fact]
    public void Rolling_balls_come_down_to_their_trigger_at_30_a_second_once_the_gate_has_dropped()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var trigger = Ahead<TriggerRollingBall>(rig);
        var gate = new GameObject("Gate").Transform;
        // The trigger's own place along the track is where both balls have to stop. They start 30
        // and 60 units beyond it, which is 1 and 2 seconds of rolling.
        var z = trigger.Transform.Position.Z;
        trigger.balls = [new GameObject("Near").Transform, new GameObject("Far").Transform];
        trigger.balls[0].Position = new Vector3(-4.5f, 1.3f, z + 30f);
        trigger.balls[1].Position = new Vector3(4.5f, 1.3f, z + 60f);
        trigger.wall = gate;

        Assert.True(rig.Run.StepUntil(() => !trigger.GetComponent<Collider>()!.Enabled, 30), "the balls were never let go");
        rig.Run.Run(0.35);
        Assert.Equal(-5f, gate.LocalPosition.Y, 3);
        var far = trigger.balls[1].Position.Z;
        // Thirty steps are half a second, so at 30 units a second the far ball comes 15 units
        // closer.
        rig.Run.Step(30);
        Assert.Equal(far - 15f, trigger.balls[1].Position.Z, 2);
        rig.Run.Run(0.5);
        Assert.Equal(z, trigger.balls[0].Position.Z, 3);
        // This brings the total to about 2.55 seconds since the trigger went off. That covers the
        // gate's drop of at most 0.35 and the far ball's 2 seconds, and the ball must not have
        // rolled past the trigger.
        rig.Run.Run(1.2);
        Assert.Equal(z, trigger.balls[1].Position.Z, 3);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void A_brick_wall_bursts_for_whatever_is_tagged_player_and_stands_for_anything_else(string tag, bool bursts)
    {
        // No player exists in this scene. The tag on the stranger is all that differs between the
        // two cases.
        using var run = new HeadlessRunner();
        var go = new GameObject("WallControler");
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var wall = go.AddComponent<WallControler>();
        wall.force = 800f;
        wall.Wall = new GameObject("Bricks").Transform;
        wall.Wall.Position = new Vector3(0f, 0f, 2f);
        var bricks = new[] { -3f, 0f, 3f }.Select(x =>
        {
            var brick = new GameObject("Brick");
            brick.Transform.SetParent(wall.Wall, false);
            brick.Transform.LocalPosition = new Vector3(x, 1f, 0f);
            brick.AddComponent<BoxCollider>();
            var body = brick.AddComponent<Rigidbody>();
            // Kinematic bricks hold still until the wall lets them go, so this flag tells a burst
            // wall from a standing one.
            body.IsKinematic = true;
            return body;
        }).ToArray();
        run.Step();

        Bump(run, wall, tag);

        Assert.All(bricks, b => Assert.Equal(bursts, !b.IsKinematic));
        // The bricks start at z 2. A burst must carry them forward past 2.05, while a standing
        // wall must leave them at exactly 2.
        if (bursts) Assert.All(bricks, b => Assert.True(b.Transform.Position.Z > 2.05f, "a brick was not blown away from the wall"));
        else Assert.All(bricks, b => Assert.Equal(2f, b.Transform.Position.Z));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_broken_plank_hides_plays_its_splinters_and_throws_its_pieces_down(int pieces)
    {
        using var run = new HeadlessRunner();
        // A fixed seed gives the pieces the same random throw on each run.
        Rng.InitState(5);
        var plank = new GameObject("WoodBrick").AddComponent<WoodBrick>();
        plank.plane = new GameObject("Plane");
        plank.breakFX = new GameObject("BreakFx").AddComponent<ParticleSystem>();
        // Without this the effect might already be playing before the break, and the check for it
        // would prove nothing.
        plank.breakFX.PlayOnAwake = false;
        plank.shatterHolder = Enumerable.Range(0, pieces).Select(i =>
        {
            var piece = new GameObject("Piece" + i);
            piece.AddComponent<BoxCollider>();
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            piece.SetActive(false);
            return body;
        }).ToArray();
        run.Step();

        plank.Break();

        Assert.False(plank.plane.ActiveSelf);
        Assert.True(plank.breakFX.IsPlaying);
        // With no pieces this loop checks nothing, and that case only shows that Break copes with
        // an empty holder. The speeds are read before any step, so gravity has not yet changed the
        // -8. Both ends of a range count as inside, so 10 across or 5 along would fail.
        Assert.All(plank.shatterHolder, p =>
        {
            Assert.True(p.GameObject.ActiveSelf);
            Assert.False(p.IsKinematic);
            Assert.Equal(-8f, p.Velocity.Y);
            Assert.InRange(p.Velocity.X, -10f, 9f);
            Assert.InRange(p.Velocity.Z, -5f, 4f);
        });
    }

    [Theory]
    [InlineData("plank")]
    [InlineData("hole")]
    [InlineData("road")]
    public void A_landing_breaks_the_plank_below_and_bounces_on_falls_into_a_hole_or_just_lands(string below)
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var jumping = PlayerJumping.Instance!;
        var landing = rig.Player.Transform.Position + new Vector3(0f, 0f, 14f);
        WoodBrick? plank = null;
        if (below == "plank")
        {
            var go = new GameObject("WoodBrick");
            go.Transform.Position = landing;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(5f, 0.35f, 4f);
            plank = go.AddComponent<WoodBrick>();
            plank.plane = new GameObject("Plane");
            plank.plane.Transform.SetParent(go.Transform, false);
        }
        else if (below == "hole")
        {
            // The hole is known by its object's name, as no component is added to it. Its box
            // reaches from 0.5 to 2.5 below the road, so it is found only by looking downwards
            // from the landing.
            var go = new GameObject(TriggerFallDown.NamePrefix);
            go.Transform.Position = landing + new Vector3(0f, -1.5f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(20f, 2f, 10f);
        }
        // Remove the road under the landing so only what the case puts there is found.
        foreach (var floor in EngineObject.FindObjectsOfType<BoxCollider>().Where(b => b.Name == "Floor")) floor.Enabled = false;

        jumping.StartJumping(0f);
        // The plain jump lands on its 42nd frame, 14 units on.
        rig.Run.Step(42);

        switch (below)
        {
            case "plank":
                Assert.False(plank!.plane!.ActiveSelf);
                // The first jump has ended by this frame, so a jump still in progress has to be
                // the bounce. It protects the runner just as the first one did.
                Assert.True(jumping.isJumping, "no bounce off the plank");
                Assert.True(rig.Player.isInvulnerable);
                Assert.False(rig.Player.isDead);
                break;
            case "hole":
                Assert.True(rig.Player.isDead);
                // The death comes at once, but the fall goes on to 7.5 below the road, and the
                // lose panel may take up to two more seconds.
                rig.Run.Run(1.55);
                Assert.Equal(-7.5f, rig.Player.Transform.Position.Y, 2);
                Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 120), "no lose panel");
                break;
            default:
                Assert.False(jumping.isJumping);
                Assert.False(rig.Player.isDead);
                Assert.Equal(0f, rig.Player.Transform.Position.Y);
                break;
        }
    }

    [Theory]
    // level, the killing obstacle's object, what the lose panel says
    [InlineData(2, "SpikeTrap", "CRUSHED!")]
    [InlineData(5, "Saw", "SLICED!")]
    [InlineData(5, "Ball", "BOWLED OVER!")]
    [InlineData(6, "Arm", "SPIKED!")]
    [InlineData(6, "Block", PlayerManager.HitTitle)]
    public void The_lose_panel_says_what_killed_the_runner(int level, string obstacle, string title)
    {
        using var rig = RunnerRig.Start(level);
        rig.StartRun();
        rig.Run.Run(0.3);
        // The level number is chosen so that its module holds the wanted obstacle. First throws if
        // none is there.
        var hazard = rig.Track.GetComponentsInChildren<Hazard>().First(h => h.Name == obstacle);
        var box = hazard.GetComponentInChildren<BoxCollider>()!;
        var centre = box.Transform.TransformPoint(box.Center);
        // The whole hazard is shifted by the gap between its box's centre and a point 1 above and
        // 1 ahead of the player. With the centre at z 40 and that point at z 7, it moves by -33.
        // Moving it to the point directly would miss when the box sits off the hazard's own
        // origin.
        hazard.Transform.Position += rig.Player.Transform.Position + new Vector3(0f, 1f, 1f) - centre;
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 30), $"the {obstacle} did not kill the runner");
        Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 60 * 3), "no lose panel");
        Assert.Equal(title, rig.Ui.endGameUI!.loseTitle!.Value);
    }

    [Fact]
    public void A_fall_and_an_empty_power_bar_each_say_so_on_the_lose_panel()
    {
        // Each rig has its own block, so the first scene is disposed of before the second starts.
        using (var rig = RunnerRig.Start())
        {
            rig.StartRun();
            // Nobody steers here, and the runner must run off the road by himself within 15
            // seconds.
            Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 60 * 15), "an idle runner did not fall");
            Assert.Equal(PlayerManager.FellTitle, rig.Ui.endGameUI!.loseTitle!.Value);
        }
        using (var rig = RunnerRig.Start())
        {
            rig.StartRun();
            rig.Run.Run(0.3);
            // The loss is far larger than the power a runner has at this point, so the bar is
            // surely emptied.
            rig.Player.AddPower(-1000f, true);
            Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 60 * 3), "no lose panel");
            Assert.Equal(PlayerManager.PowerOutTitle, rig.Ui.endGameUI!.loseTitle!.Value);
        }
    }
}
