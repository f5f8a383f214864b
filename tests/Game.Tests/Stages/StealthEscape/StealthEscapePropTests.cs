/*
 * Tests the stealth escape's traps and light cones one at a time, with no hub or stage around
 * them. Each test starts its own headless runner, puts the component on a bare game object, sets
 * its fields, steps frames and reads back the transform or the mesh. The cone tests share two
 * builders: WallAcrossTheRight returns a layer mask that Cone takes as its obstacles, and a mask
 * of 0 names no layer, so nothing blocks that cone.
 */
using Engine;
using HFP;
using Engine.Tests;

namespace Game.Tests.Stages.StealthEscape;

public class StealthEscapePropTests
{
    [Theory]
    // axis, turns
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void A_rotating_trap_turns_only_about_a_named_axis(int axis, bool turns)
    {
        using var run = new HeadlessRunner();
        var trap = new GameObject("Spinner").AddComponent<RotateTrap>();
        trap.rotateXYZ = axis;
        trap.speed = 90f;
        run.Run(1);
        // The dot product with the identity is the cosine of half the turn: 1 for no turn, about
        // 0.71 for 90 degrees. Below 0.99 means more than about 16 degrees.
        Assert.Equal(turns, Quaternion.Dot(trap.Transform.LocalRotation, Quaternion.Identity) < 0.99f);
    }

    [Fact]
    public void A_flipping_trap_swings_back_and_forth_between_its_ends()
    {
        using var run = new HeadlessRunner();
        var trap = new GameObject("Swing").AddComponent<RotateTrap>();
        trap.rotateXYZ = 2;
        trap.speed = 120f;
        trap.isFlipRot = true;
        var angles = new List<float>();
        for (var f = 0; f < 60 * 6; f++)
        {
            run.Step();
            angles.Add(trap.Transform.LocalEulerAngles.Y);
        }
        // A trap that went the whole way round would show angles of 190 and more, so every frame
        // is checked; the two checks below need it to come near each end.
        Assert.All(angles, a => Assert.True(a < 190f, $"the swing went round to {a}"));
        Assert.Contains(angles, a => a > 170f);
        Assert.Contains(angles, a => a < 10f);
    }

    [Fact]
    public void A_moving_trap_stays_at_its_height_and_stops_under_a_point_out_of_reach()
    {
        using var run = new HeadlessRunner();
        var trap = new GameObject("Saw").AddComponent<TrapMovement>();
        trap.speed = 4f;
        // The first point lies 1 unit above the trap, which keeps its own height and so never gets
        // nearer than 1. It must wait below at (3, 0, 0) with index 0 still its target, rather
        // than set off for the second point.
        trap.movePoss = [new Vector3(3f, 1f, 0f), new Vector3(-3f, 0f, 0f)];
        run.Run(3);
        Assert.Equal(new Vector3(3f, 0f, 0f), trap.Transform.Position);
        Assert.Equal(0, trap.nextMovePos);
    }

    [Fact]
    public void A_moving_trap_with_one_point_goes_there_and_stays()
    {
        using var run = new HeadlessRunner();
        var trap = new GameObject("Saw").AddComponent<TrapMovement>();
        trap.speed = 4f;
        trap.movePoss = [new Vector3(2f, 0f, 2f)];
        run.Run(3);
        var stop = trap.Transform.Position;
        Assert.True(Vector3.Distance(stop, new Vector3(2f, 0f, 2f)) <= 0.1f);
        run.Run(2);
        Assert.Equal(stop, trap.Transform.Position);
    }

    [Theory]
    // full width, rays per degree
    [InlineData(60f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    public void A_cone_draws_a_fan_of_at_least_one_step_whatever_its_width(float width, float resolution)
    {
        using var run = new HeadlessRunner();
        // Width times resolution gives 60 × 0.5 = 30 steps, but 0.25 and 0 in the other cases.
        // Dividing the width by a step count of zero would give vertices that are not finite,
        // hence the check on each one.
        var cone = Cone(width, resolution, 0);
        run.Step();
        var mesh = cone.viewMeshFilter!.Mesh!;
        Assert.Same(cone.viewMesh, mesh);
        Assert.Equal("View Mesh", mesh.Name);
        Assert.True(mesh.TriangleData.Length >= 3);
        foreach (var v in mesh.VertexData) Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"vertex {v}");
    }

    [Fact]
    public void A_cone_stops_at_a_wall_and_refines_the_wall_edge()
    {
        using var run = new HeadlessRunner();
        var cone = Cone(60f, 0.5f, WallAcrossTheRight());
        run.Step();
        // The first vertex is the fan's tip at the origin; left in, it would meet the last check
        // below without any wall edge being found.
        var points = cone.viewMeshFilter!.Mesh!.VertexData.ToArray().Skip(1).ToArray();
        Assert.Contains(points, p => p.X > 0.1f && p.Z < 3f);
        Assert.Contains(points, p => p.X < -0.1f && new Vector2(p.X, p.Z).Length() > 5.9f);
        // The edge found by halving lies close to the wall's end on the ray fan's left side.
        Assert.Contains(points, p => MathF.Abs(p.X) < 0.25f && p.Z < 3f);
    }

    [Fact]
    public void A_cone_turning_past_a_wall_rebuilds_its_fan_without_allocating_a_new_mesh_every_frame()
    {
        using var run = new HeadlessRunner();
        var cone = Cone(60f, 0.5f, WallAcrossTheRight());
        void Turn(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                // Swings across the wall's end, so the fan's edges (and its vertex count) change from frame to frame.
                cone.Transform.EulerAngles = new Vector3(0f, 40f * MathF.Sin(f * 0.05f), 0f);
                run.Step();
            }
        }
        // Warms up over 10 radians of the sine, more than a full swing, so the measured 100
        // frames, which start again at f = 0, only repeat angles already drawn.
        Turn(200);
        var version = cone.viewMesh!.Version;
        var perFrame = SteadyAllocation.Least(() => Turn(100)) / 100.0;
        // Without this, a cone that had stopped rebuilding would pass the allocation limit.
        Assert.True(cone.viewMesh.Version > version);
        Assert.True(perFrame < 256, $"a turning cone allocated {perFrame:F0} bytes a frame");
    }

    /// <summary>A wall on the wall layer, 3 units ahead, from the middle of the view out to the right; returns the layer's mask.</summary>
    static int WallAcrossTheRight()
    {
        var wallLayer = StageLayers.Named(Escape.StealthEscapeTemplate.WallLayerName);
        var wall = Primitives.Create(PrimitiveType.Cube, "Wall", Color.White);
        wall.Layer = wallLayer;
        // With the scale below, the wall covers x 0 to 3, y 0 to 1 and z 2.75 to 3.25, so rays at
        // the cone's height of 0.5 meet its front face just short of z = 3.
        wall.Transform.Position = new Vector3(1.5f, 0.5f, 3f);
        wall.Transform.LocalScale = new Vector3(3f, 1f, 0.5f);
        wall.AddComponent<BoxCollider>();
        // A layer is set by its index, while the cone's obstacle mask wants that layer's bit.
        return 1 << wallLayer;
    }

    /// <summary>A flat fan 6 units long at half a unit's height, looking along +z, with its view renderer.</summary>
    static HFP_FieldOfView Cone(float width, float resolution, int obstacles)
    {
        var go = new GameObject("Cone");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var view = new GameObject("View").AddComponent<MeshRenderer>();
        view.Transform.SetParent(go.Transform, false);
        // Inactive while it is filled in: it takes its renderers when it wakes.
        go.SetActive(false);
        var cone = go.AddComponent<HFP_FieldOfView>();
        cone.viewMeshFilter = view;
        cone.AngleY = 0f;
        cone.viewRadius = 6f;
        cone.viewAngle = cone.maxAngle = width;
        cone.meshResolution = resolution;
        cone.edgeResolveIterations = 6;
        cone.edgeDstThreshold = 0.5f;
        cone.obstacleMask = obstacles;
        go.SetActive(true);
        return cone;
    }
}
