using System.Numerics;
using Engine;

namespace PlayHub.Tests;

public class LightTilesTests
{
    [Fact]
    public void Each_row_is_cut_where_the_lights_change_and_a_light_touching_a_tile_only_at_its_edge_stays_out()
    {
        var tiles = new LightTiles();
        // Light 0 over the left half, light 1 over the top sixth, light 2 outside the mask.
        Vector4[] rects = [new(-1f, -1f, 0f, 1f), new(-1f, 2f / 3f, 1f, 1f), new(-1f, -1f, 1f, 1f)];

        tiles.Build(0b011, rects);

        var pieces = Enumerable.Range(0, tiles.Count).Select(i => tiles[i]).ToArray();
        var expected = Enumerable.Range(0, LightTiles.Rows - 1)
            .SelectMany(row => new[] { new LightTiles.Piece(row, 0, 2, 0b01), new LightTiles.Piece(row, 2, 4, 0) })
            .Concat([new LightTiles.Piece(LightTiles.Rows - 1, 0, 2, 0b11), new LightTiles.Piece(LightTiles.Rows - 1, 2, 4, 0b10)]);
        Assert.Equal(expected, pieces);
    }

    // Clip w is the depth, as through a perspective projection.
    static readonly Matrix4x4 Perspective = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0);

    [Theory]
    [InlineData(1.5f, 0f, 3f, 1f, 1f, 2f, 0.25f, -0.25f, 1f, 0.25f)]
    // Part of the box behind the eye: the whole view.
    [InlineData(0.2f, 0f, 0f, 0.2f, 0.2f, 2f, -1f, -1f, 1f, 1f)]
    public void A_box_covers_the_rectangle_its_corners_project_to(float x, float y, float z, float sx, float sy, float sz, float x0, float y0, float x1, float y1)
    {
        var r = LightTiles.ScreenRect(new Bounds(new Vector3(x, y, z), new Vector3(sx, sy, sz)), Perspective);

        Assert.Equal(new Vector4(x0, y0, x1, y1), r);
    }

    // GL's projection for a 90 degree view, near plane 0.1 and far 100, the eye looking down -Z.
    static readonly Matrix4x4 WithNearPlane = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, -100.1f / 99.9f, -1, 0, 0, -20f / 99.9f, 0);

    [Theory]
    // A floor's stretch by the eye that reaches behind it, off to the right: from the near plane to 5 ahead.
    [InlineData(2f, 0f, 0f, 2f, 1f, 10f, 0.2f, -1f, 1f, 1f)]
    // The same stretch to the left and below the eye.
    [InlineData(-2f, -2f, 0f, 2f, 2f, 10f, -1f, -1f, -0.2f, -0.2f)]
    // Wholly behind the eye: nothing of it is drawn.
    [InlineData(0f, 0f, 5f, 2f, 2f, 2f, 1f, 1f, 1f, 1f)]
    public void Of_a_box_that_reaches_behind_the_near_plane_only_the_part_in_front_counts(float x, float y, float z, float sx, float sy, float sz, float x0, float y0, float x1, float y1)
    {
        var r = LightTiles.ScreenRect(new Bounds(new Vector3(x, y, z), new Vector3(sx, sy, sz)), WithNearPlane);

        Assert.Equal(new Vector4(x0, y0, x1, y1), r, new VectorNear());
    }

    sealed class VectorNear : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector4 v) => 0;
    }

    [Fact]
    public void The_reach_of_a_light_on_a_floor_is_its_range_or_the_foot_of_its_cone()
    {
        var floor = new Bounds(Vector3.Zero, new Vector3(200f, 0.2f, 200f));
        var spot = new LocalLight(new Vector3(0f, 10f, 0f), 20f, -Vector3.UnitY, MathF.Cos(45f * Mathf.Deg2Rad));

        var underSpot = spot.ExtentWithin(floor);
        var aroundBulb = LocalLight.Point(new Vector3(5f, 1f, 0f), 3f).ExtentWithin(floor);

        Assert.Equal(new Vector3(0f, 0f, 0f), underSpot.Center, new Vector3Tolerance());
        Assert.Equal(new Vector3(20.2f, 0.2f, 20.2f), underSpot.Size, new Vector3Tolerance());
        Assert.Equal(Bounds.FromMinMax(new Vector3(2f, -0.1f, -3f), new Vector3(8f, 0.1f, 3f)), aroundBulb);
    }

    sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
