/*
 * Covers tweens that follow a path, and TweenPath on its own. FollowPath starts at the transform's
 * current position, so the listed points are the stops after the start. The runner tests advance
 * time and compare position, facing and waypoint callbacks with distances worked out by hand,
 * which relies on linear easing. The Bezier test needs no runner and queries the path directly.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>
    /// With the start at the origin these are three sides of a square, 4 + 4 + 4 = 12 units long.
    /// </summary>
    static readonly Vector3[] Corners = { new(4, 0, 0), new(4, 0, 4), new(0, 0, 4) };

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_its_points_in_order_and_ends_on_the_last(PathType type)
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("walker").Transform;
        var reached = new List<(int Index, Vector3 At)>();
        var tween = t.FollowPath(Corners, 2f, type).SetEase(Ease.Linear).OnWaypoint(i => reached.Add((i, t.Position)));
        run.Run(2.1);
        Assert.Equal(new[] { 0, 1, 2 }, reached.Select(r => r.Index));
        // The callback runs on a frame, which need not fall exactly on the point, hence the loose
        // 0.5.
        for (var i = 0; i < Corners.Length; i++)
            Assert.True(Vector3.Distance(Corners[i], reached[i].At) < 0.5f, $"{type} passed point {i} at {reached[i].At}");
        Assert.True(Vector3.Distance(Corners[^1], t.Position) < 1e-4f);
        // A lower bound, because the Catmull-Rom curve bulges past the straight sides and is
        // longer than 12.
        Assert.True(tween.Path!.Length >= 12f - 1e-3f);
    }

    [Fact]
    public void A_linear_path_keeps_an_even_speed_across_segments_of_different_length()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("even").Transform;
        t.FollowPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 0, 9) }, 1f).SetEase(Ease.Linear);
        run.Run(0.5);
        // The path is 1 + 9 = 10 units long, so half the time covers 5: 1 along X and 4 along Z.
        // Equal time per segment would leave Z at 0.
        Assert.Equal(1f, t.Position.X, 3);
        Assert.Equal(4f, t.Position.Z, 1);
    }

    [Fact]
    public void A_closed_path_returns_to_its_start_and_orientation_faces_the_way_ahead()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("loop").Transform;
        t.Position = new Vector3(0, 1, 0);
        t.FollowPath(Corners.Select(c => c + Vector3.UnitY), 4f).SetClosed().OrientAlongPath().SetEase(Ease.Linear);
        // Closing adds the fourth side: 16 units in 4 seconds. After 0.5 s the walker is 2 units
        // along the first side, facing +X; after 1.5 s it is 6 units in, on the second side,
        // facing +Z.
        run.Run(0.5);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-3f);
        run.Run(1.0);
        Assert.True(Vector3.Distance(Vector3.UnitZ, t.Forward) < 1e-3f);
        run.Run(2.6);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), t.Position) < 1e-4f);
    }

    [Fact]
    public void A_bezier_path_bends_toward_its_controls_and_ends_on_its_end_point()
    {
        var path = new TweenPath(Vector3.Zero, new[] { new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0) }, PathType.CubicBezier, 20);
        Assert.Equal(new Vector3(4, 0, 0), path.PointAt(1f));
        // For heights 0, 4, 4, 0 the cubic at its middle gives 3/8 x 4 + 3/8 x 4 = 3.
        Assert.Equal(3f, path.PointAt(0.5f).Y, 1);
        // Three points make one cubic segment: two controls and an end. Only the end counts as a
        // waypoint.
        Assert.Single(path.WaypointDistances);

        // Two points are not a full cubic segment: the tail runs straight.
        var tail = new TweenPath(Vector3.Zero, new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, PathType.CubicBezier);
        Assert.Equal(2f, tail.Length, 4);
    }
}
