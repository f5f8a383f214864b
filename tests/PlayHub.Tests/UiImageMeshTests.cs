/*
 * Checks the triangles UiImageMesh makes for filled, sliced and plain images. A mesh is a flat
 * list with three vertices to a triangle, so the tests judge it by total area, outermost positions
 * and uv. Mesh builds one image in a short-lived world after a test has set it up, and Area sums
 * the result. The last test also hands Build a SpriteCoverage and walks a grid of points over the
 * image: wherever the mesh leaves a gap, the picture's smoothly sampled alpha has to be zero.
 */
using Engine;
using Engine.Tests;

namespace PlayHub.Tests;

public class UiImageMeshTests
{
    static readonly Rect Square = new(-50, -50, 100, 100);
    static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>
    /// The setup runs after the size is set, so a test can replace the 100 x 100. The vertices are
    /// plain values and outlive the world, which ends on return.
    /// </summary>
    static List<UiImageMesh.Vertex> Mesh(Action<Image> setup)
    {
        using var run = new HeadlessRunner();
        var image = new GameObject("image").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        setup(image);
        var mesh = new List<UiImageMesh.Vertex>();
        UiImageMesh.Build(image, mesh);
        return mesh;
    }

    /// <summary>
    /// Half the absolute cross product of two edges, so winding does not matter. Overlapping
    /// triangles count twice, and an empty mesh gives 0, as the fill amount of 0 expects.
    /// </summary>
    static float Area(List<UiImageMesh.Vertex> mesh)
    {
        var area = 0f;
        for (var i = 0; i + 2 < mesh.Count; i += 3)
        {
            var a = mesh[i].Position;
            var b = mesh[i + 1].Position;
            var c = mesh[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    [Theory]
    [InlineData(1f, 0, 10000f)]
    [InlineData(0.5f, 0, 5000f)]
    [InlineData(0.25f, 1, 2500f)]
    [InlineData(0.125f, 2, 1250f)]
    [InlineData(0f, 0, 0f)]
    public void Radial_fill_covers_the_share_of_the_square_its_amount_turns_through(float amount, int origin, float area)
    {
        // Area equals the amount only for whole eighths of a turn from the middle of a side: an
        // eighth is the triangle 50 x 50 / 2 = 1250. A sixteenth would cover about 518, not 625,
        // so new cases need their area worked out.
        var mesh = Mesh(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });

        Assert.Equal(area, Area(mesh), 1);
    }

    [Fact]
    public void A_radial_fill_swept_on_every_frame_builds_without_allocating()
    {
        using var run = new HeadlessRunner();
        var image = new GameObject("clock").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        var mesh = new List<UiImageMesh.Vertex>(64);
        // This build comes before the measurement, so one-time allocations are not counted.
        UiImageMesh.Build(image, mesh);

        var allocated = SteadyAllocation.Least(() =>
        {
            for (var f = 0; f <= 100; f++)
            {
                image.FillAmount = f / 200f;
                // Clearing keeps the list's capacity, so filling it again needs no new array while
                // the mesh fits.
                mesh.Clear();
                UiImageMesh.Build(image, mesh);
            }
        });

        // The last sweep has amount 100 / 200, so half the square is left in the mesh.
        Assert.Equal(5000f, Area(mesh), 1);
        Assert.True(allocated <= 4096, $"{allocated} bytes over 100 sweeps");
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void Half_radial_fill_from_the_bottom_turns_to_the_left_when_clockwise(bool clockwise, float side)
    {
        var mesh = Mesh(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillClockwise = clockwise;
            i.FillAmount = 0.5f;
        });

        // The side is the sign x has to have; the 0.01 lets vertices lie on the middle line.
        Assert.All(mesh, v => Assert.True(v.Position.X * side >= -0.01f, $"{v.Position} on the wrong side"));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, -50f, 20f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, -20f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 0, -50f, -50f, 50f, -30f)]
    [InlineData(FillMethod.Vertical, 1, -50f, 30f, 50f, 50f)]
    public void Bar_fill_keeps_the_part_at_its_origin_with_matching_texture_coordinates(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var mesh = Mesh(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            // A width of 70 from the left ends at -50 + 70 = 20, and from the right starts at 50 -
            // 70 = -20. A height of 20 gives -30 and 30 in the same way.
            i.FillAmount = method == FillMethod.Horizontal ? 0.7f : 0.2f;
        });

        Assert.Equal(x0, mesh.Min(v => v.Position.X), 3);
        Assert.Equal(y0, mesh.Min(v => v.Position.Y), 3);
        Assert.Equal(x1, mesh.Max(v => v.Position.X), 3);
        Assert.Equal(y1, mesh.Max(v => v.Position.Y), 3);
        // The fill crops the picture instead of squeezing it: at x = 20 the u is 0.7, as in the
        // full image.
        Assert.All(mesh, v => Assert.Equal((v.Position.X + 50f) / 100f, v.Uv.X, 3));
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_at_sprite_size_and_stretches_the_middle()
    {
        var texture = new Texture2D(30, 30, "frame");
        var sprite = new Sprite(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), new Vector4(10, 10, 10, 10));
        var mesh = Mesh(i =>
        {
            i.Sprite = sprite;
            i.Type = ImageType.Sliced;
        });

        Assert.Equal(9 * 6, mesh.Count);
        // Distinct compares floats exactly, so four values remain only if neighbouring patches put
        // their shared edge at the very same position.
        var xs = mesh.Select(v => v.Position.X).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -50f, -40f, 40f, 50f }, xs);
        var us = mesh.Select(v => v.Uv.X).Distinct().OrderBy(u => u).ToArray();
        // Thirds are not exact in floats, so these are compared with a tolerance.
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, us, new FloatClose());
    }

    [Fact]
    public void Sliced_image_smaller_than_its_borders_shrinks_them_so_the_corners_meet()
    {
        var texture = new Texture2D(30, 30, "frame");
        var sprite = new Sprite(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), new Vector4(10, 10, 10, 10));
        var mesh = Mesh(i =>
        {
            i.Sprite = sprite;
            i.Type = ImageType.Sliced;
            // The borders ask for 10 + 10 on a width of 10, so both shrink to 5 and meet at x = 0,
            // leaving the middle column no width.
            i.RectTransform.SizeDelta = new Vector2(10, 100);
        });

        Assert.Equal(new[] { -5f, 0f, 5f }, mesh.Select(v => v.Position.X).Distinct().OrderBy(x => x));
        Assert.Equal(1000f, Area(mesh), 1);
    }

    [Fact]
    public void Simple_quad_covers_the_rectangle_with_the_sprite_region()
    {
        var mesh = new List<UiImageMesh.Vertex>();
        UiImageMesh.Quad(Square, new Rect(0.25f, 0.5f, 0.25f, 0.5f), mesh);

        Assert.Equal(10000f, Area(mesh), 1);
        Assert.Equal(0.25f, mesh.Min(v => v.Uv.X));
        Assert.Equal(1f, mesh.Max(v => v.Uv.Y));
    }

    /// <summary>
    /// Values that count as equal must share a hash code, and with a tolerance only a constant
    /// ensures that.
    /// </summary>
    sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public int GetHashCode(float v) => 0;
    }

    // Pictures with clear parts, each in a texture of its own or as the middle of a sheet whose neighbours hold colour.
    static Sprite Clear(string kind)
    {
        // The alpha function gets the texel's centre with v counted from the bottom, while y
        // counts rows from the top; hence the 1 - in its second argument.
        Texture2D Painted(int width, int height, Func<float, float, float> alpha)
        {
            var t = new Texture2D(width, height, kind);
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    t.SetPixel(x, y, new Color(1f, 0.5f, 0.2f, alpha((x + 0.5f) / width, 1f - (y + 0.5f) / height)));
            t.Apply();
            return t;
        }
        switch (kind)
        {
            case "vignette":
                // Black closing in from the edges, clear inside an ellipse: the horror escape's.
                return Sprite.FromTexture(Painted(128, 72, (u, v) =>
                {
                    float dx = (u - 0.5f) * 2f, dy = (v - 0.5f) * 2f;
                    // Alpha is 0 up to about 0.56 of the way from the centre to a side, an ellipse
                    // over some 24% of the picture, so the 0.85 limit asks for well over half of
                    // it to be left out.
                    return Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f) * 1.4f - 0.55f) / 0.5f, 0f, 0.92f);
                }));
            case "ring": return SpriteLibrary.Ring(8);
            case "circle": return SpriteLibrary.Circle();
            case "corner":
                // Only the top-left quarter holds colour, so a flipped row order would be seen.
                return Sprite.FromTexture(Painted(40, 40, (u, v) => u < 0.25f && v > 0.75f ? 1f : 0f));
            case "sheet":
                // The middle of a 3 x 3 sheet: clear itself, its neighbours solid one texel away.
                return new Sprite(Painted(30, 30, (u, v) => u > 1f / 3f && u < 2f / 3f && v > 1f / 3f && v < 2f / 3f ? 0f : 1f), new Rect(10, 10, 10, 10), new Vector2(0.5f, 0.5f));
            default:
                return SpriteLibrary.Solid();
        }
    }

    [Theory]
    [InlineData("vignette", 0.85f)]
    [InlineData("ring", 0.6f)]
    [InlineData("circle", 0.95f)]
    [InlineData("corner", 0.2f)]
    // Clear, but a smooth sample along its edge reads the neighbours: only its middle left out.
    [InlineData("sheet", 0.7f)]
    [InlineData("solid", 1f)]
    public void A_plain_image_leaves_out_only_the_parts_of_its_sprite_no_sample_reads_colour_from(string kind, float mostShare)
    {
        // The limit catches a mesh that leaves out too little, and the sampling below catches one
        // that leaves out too much.
        var sprite = Clear(kind);
        var coverage = new SpriteCoverage();
        using var run = new HeadlessRunner();
        var image = new GameObject("image").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(300, 200);
        image.Sprite = sprite;
        var mesh = new List<UiImageMesh.Vertex>();
        UiImageMesh.Build(image, mesh, coverage);

        var r = image.DrawnRect;
        Assert.True(Area(mesh) <= mostShare * r.Width * r.Height + 0.01f, $"{kind}: {Area(mesh) / (r.Width * r.Height):F3} of the image drawn");
        // With nothing to leave out, the image has to stay a single quad.
        if (mostShare >= 1f) Assert.Equal(6, mesh.Count);
        var t = sprite.Texture;
        var uv = UiImageMesh.SpriteUv(sprite);
        var pixels = t.Pixels.ToArray();
        // 122 points a side, both edges included. 121 has no factor in common with sides of 128,
        // 72, 40 or 30, so points fall at varying spots within the texels.
        const int steps = 121;
        for (var i = 0; i <= steps; i++)
            for (var j = 0; j <= steps; j++)
            {
                var p = new Vector2(r.X + r.Width * i / steps, r.Y + r.Height * j / steps);
                var drawn = false;
                for (var k = 0; k + 5 < mesh.Count && !drawn; k += 6)
                {
                    // Six vertices make one upright rectangle, and this relies on the first and
                    // third being its lower-left and upper-right corners. Points on an edge count
                    // as drawn.
                    Vector2 a = mesh[k].Position, c = mesh[k + 2].Position;
                    drawn = p.X >= a.X && p.X <= c.X && p.Y >= a.Y && p.Y <= c.Y;
                }
                if (drawn) continue;
                // The GPU samples from the texture's top; the sprite's coordinates run from its bottom.
                var u = uv.X + uv.Width * i / steps;
                var v = uv.Y + uv.Height * j / steps;
                // The whole texture is sampled, not just the sprite's region: on the edge of the
                // sheet's clear middle, half the sample comes from the solid neighbour, so that
                // rim has to be drawn.
                var sample = MemoryAtlasPages.Bilinear(pixels, t.Width, t.Height, u, 1f - v);
                // There is no tolerance, since even faint colour left out would be a hole in the
                // picture.
                Assert.True(sample.A == 0f, $"{kind}: left out at ({p.X:F1}, {p.Y:F1}), where the picture's alpha is {sample.A}");
            }
    }
}
