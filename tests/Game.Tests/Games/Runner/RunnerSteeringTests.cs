/*
 * Steers the running player with a simulated finger and checks position, lean and speed. A drag
 * becomes a pending sideways distance in steering.xAxis, 40 pixels to the unit, which is worked
 * off over the following steps. The edges limit the movement, at 6 on the right of the normal
 * track and at 2 either way on the narrow path. Running sets up the start for the tests: a run
 * under way, the player placed and the finger already down.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerSteeringTests
{
    /// <summary>
    /// Keeps the finger at one height, so only its sideways movement differs between calls.
    /// </summary>
    static Vector2 Finger(float x) => new(x, Screen.Height * 0.4f);

    /// <summary>A run under way with the player at <paramref name="x"/> and the finger down at <paramref name="finger"/> px.</summary>
    static RunnerRig Running(float x, float finger = 70f)
    {
        var rig = RunnerRig.Start();
        rig.StartRun();
        var p = rig.Player.Transform.Position;
        rig.Player.Transform.Position = new Vector3(x, p.Y, p.Z);
        // The press gets a step of its own, so the next MoveTo counts as a drag from this point.
        rig.Run.Input.Press(Finger(finger));
        rig.Run.Step();
        return rig;
    }

    [Fact]
    public void A_400_pixel_drag_moves_the_player_10_units_and_leans_it_into_the_move()
    {
        using var rig = Running(-5f);
        var startZ = rig.Player.Transform.Position.Z;

        // 470 - 70 = 400 pixels, or 10 units: from -5 to 5, just short of the edge at 6.
        rig.Run.Input.MoveTo(Finger(470f));
        rig.Run.Step();
        var steering = rig.Steering;
        Assert.Equal(22f, steering.maxSpeedHori);
        Assert.Equal(1f, steering.kIncreaseSpeedHori);
        Assert.True(steering.currRotation.Y > 0f, "the player did not lean right");
        Assert.True(rig.Run.StepUntil(() => steering.xAxis == 0f, 120), "the pending distance was not worked off");

        Assert.Equal(5f, rig.Player.Transform.Position.X, 3);
        Assert.True(rig.Player.Transform.Position.Z > startZ, "the run did not go on");
    }

    [Fact]
    public void A_drag_past_the_right_edge_stops_exactly_on_it_and_halves_the_lean()
    {
        using var rig = Running(0f);
        // The same 10 units from the middle would end at 10, so the edge at 6 has to cut the move
        // short and clear what is pending.
        rig.Run.Input.MoveTo(Finger(470f));
        rig.Run.Step();
        var steering = rig.Steering;
        var yaw = 0f;
        Assert.True(rig.Run.StepUntil(() =>
        {
            // Recorded only while distance is pending, so yaw holds the last lean before the edge
            // was reached.
            if (steering.xAxis != 0f) yaw = steering.currRotation.Y;
            return steering.xAxis == 0f;
        }, 120));

        Assert.Equal(6f, rig.Player.Transform.Position.X, 4);
        Assert.True(steering.currRotation.Y < yaw, "the lean was not cut at the edge");
    }

    [Fact]
    public void Turning_the_finger_back_drops_the_pending_distance_and_lifting_it_resets_the_speed()
    {
        using var rig = Running(4f, 470f);
        // 320 pixels to the left are 8 units; three steps leave more than one of them still to go.
        rig.Run.Input.MoveTo(Finger(150f));
        rig.Run.Step(3);
        var steering = rig.Steering;
        Assert.True(steering.xAxis < -1f);
        var speed = steering.speedmoveHozi;
        using var log = Debug.Capture();

        rig.Run.Input.MoveTo(Finger(153f));
        rig.Run.Step();
        // Only the 3 pixels back to the right may remain, at most 0.075 units. Had they been added
        // to the old distance, the value would still be below zero.
        Assert.InRange(steering.xAxis, 0f, 3f / 40f);
        Assert.True(steering.speedmoveHozi <= speed / 2f, "the speed was not halved");
        Assert.Contains(log.Lines, l => l.Contains("checkrun: change dir1"));

        rig.Run.Input.Release();
        rig.Run.Step();
        Assert.Equal(0f, steering.speedmoveHozi);
        Assert.Equal(steering.minsh, steering.maxSpeedHori);
        Assert.Equal(steering.minksh, steering.kIncreaseSpeedHori);
    }

    [Fact]
    public void A_narrow_path_entered_off_its_width_leaves_the_player_there_until_the_next_move_snaps_it_in()
    {
        using var rig = Running(5f);
        var t = rig.Player.Transform;
        var gate = new GameObject("PathT");
        // Placed three units ahead at the player's own x, so the run carries it into the trigger.
        gate.Transform.Position = new Vector3(5f, 1f, t.Position.Z + 3f);
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        gate.AddComponent<A_Path>().OnPath = OnPathPlay.PathT;
        var steering = rig.Steering;

        Assert.True(rig.Run.StepUntil(() => steering.edgeRight == 2f, 30), "the path did not set the edges");
        Assert.Equal(-2f, steering.edgeLeft);
        // New edges alone do not move the player, even though 5 is now outside them.
        Assert.Equal(5f, t.Position.X, 4);

        // Ten pixels to the right are a quarter unit further out, yet the player lands on 2: a
        // move in either direction is clamped to the edge.
        rig.Run.Input.MoveTo(Finger(80f));
        rig.Run.Step(2);
        Assert.Equal(2f, t.Position.X, 4);
    }
}
