/*
 * Checks that pictures packed into shared atlas pages look the same as when drawn from their own
 * textures. The first test drives AtlasPacker alone; the others go through UiAtlas.TryPlace. Pages
 * live in a MemoryAtlasPages, which can be sampled without a GPU, so a place's uv can be read back
 * and compared with a bilinear sample of the picture's own pixels. The later tests follow which
 * textures are refused, what repainting or resizing does to a place, and how PageCount and Version
 * move when pages overflow within one frame.
 */
using Engine;

namespace PlayHub.Tests;

public class UiAtlasTests
{
    /// <summary>
    /// Noise makes neighbouring texels differ, so a sample that is a texel off or mixed with
    /// another picture shows up; the fixed seed makes a failure repeat.
    /// </summary>
    static Texture2D Picture(int width, int height, int seed, string name = "picture")
    {
        var rgba = new byte[width * height * 4];
        var random = new Random(seed);
        random.NextBytes(rgba);
        // Bytes 3, 7, 11 and on are alpha; setting the top bit keeps them at 128 or more.
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = (byte)(rgba[i] | 0x80);
        var t = new Texture2D(width, height, name);
        t.SetPixels(rgba, width, height);
        return t;
    }

    // What a picture's own clamped texture shows at (u, v) from its lower-left corner, and what its atlas place shows there.
    static void AssertSamplesAsItsOwnTexture(MemoryAtlasPages pages, Texture2D t, UiGeometry.TexturePlace place)
    {
        var own = t.Pixels.ToArray();
        // Thirteen steps a side with both ends included: at u or v of 0 and 1 a smooth sample
        // reaches half a texel past the picture, where a missing border would let a neighbour in.
        for (var i = 0; i <= 12; i++)
            for (var j = 0; j <= 12; j++)
            {
                float u = i / 12f, v = j / 12f;
                var expected = MemoryAtlasPages.Bilinear(own, t.Width, t.Height, u, 1f - v);
                // The flip to top-down v comes after mapping into the place, because Uv is
                // measured from the bottom of the page.
                var actual = pages.Sample(place.Texture, place.Uv.X + u * place.Uv.Width, 1f - (place.Uv.Y + v * place.Uv.Height));
                Assert.True(Close(expected, actual), $"{t.Name} at ({u:F2}, {v:F2}): {expected} on its own, {actual} in the atlas");
            }
    }

    /// <summary>
    /// Channels run from 0 to 255, so the tolerance is less than half a byte step.
    /// </summary>
    static bool Close((float R, float G, float B, float A) a, (float R, float G, float B, float A) b) =>
        MathF.Abs(a.R - b.R) < 0.5f && MathF.Abs(a.G - b.G) < 0.5f && MathF.Abs(a.B - b.B) < 0.5f && MathF.Abs(a.A - b.A) < 0.5f;

    [Fact]
    public void Packed_rectangles_stay_on_the_page_never_overlap_and_fill_most_of_it()
    {
        var packer = new AtlasPacker(256);
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        while (true)
        {
            int w = random.Next(4, 40), h = random.Next(8, 40);
            // The first refusal ends the loop, so the test relies on the packer refusing once the
            // page is full.
            if (!packer.TryPack(w, h, out var x, out var y)) break;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            // Rectangles overlap when they do so on both axes; the strict comparisons let them
            // share an edge.
            foreach (var p in placed) Assert.False(x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Sum(p => p.W * p.H) > 256 * 256 / 2, "less than half the page was used before it refused");
        Assert.False(packer.TryPack(257, 1, out _, out _));
        Assert.False(packer.TryPack(0, 5, out _, out _));

        packer.Clear();
        // A page-sized rectangle fits only if Clear forgot everything placed before.
        Assert.True(packer.TryPack(256, 256, out var cx, out var cy));
        Assert.Equal((0, 0), (cx, cy));
    }

    [Fact]
    public void A_picture_in_the_atlas_samples_as_its_own_clamped_texture_beside_opaque_neighbours()
    {
        var pages = new MemoryAtlasPages();
        var atlas = new UiAtlas(pages, 256, 2);
        var pictures = new[] { Picture(5, 3, 1, "small"), Picture(16, 16, 2, "square"), Picture(1, 7, 3, "one column"), Picture(40, 12, 4, "wide") };
        // A refused picture becomes null, which IsType rejects, so no default place reaches the
        // comparisons.
        var places = pictures.Select(p => Assert.IsType<UiGeometry.TexturePlace>(atlas.TryPlace(p, out var place) ? place : null)).ToArray();

        Assert.Single(places.Select(p => p.Texture).Distinct());
        for (var i = 0; i < pictures.Length; i++) AssertSamplesAsItsOwnTexture(pages, pictures[i], places[i]);
        var white = atlas.White;
        Assert.Equal(places[0].Texture, white.Texture);
        Assert.Equal((255f, 255f, 255f, 255f), pages.Sample(white.Texture, white.Uv.X, 1f - white.Uv.Y));
        Assert.Equal((255f, 255f, 255f, 255f), pages.Sample(white.Texture, white.Uv.XMax, 1f - white.Uv.YMax));
    }

    /// <summary>
    /// The 8 x 8 cases differ from an accepted picture in one setting, and the large ones pass
    /// MaxSide by one on a single side.
    /// </summary>
    public static TheoryData<string, Texture2D> Kept_apart => new()
    {
        { "repeats", new Texture2D(8, 8) { Repeat = true } },
        { "nearest pixel", new Texture2D(8, 8) { Bilinear = false } },
        { "too wide", new Texture2D(UiAtlas.MaxSide + 1, 4) },
        { "too tall", new Texture2D(4, UiAtlas.MaxSide + 1) },
    };

    [Theory]
    [MemberData(nameof(Kept_apart))]
    public void Pictures_that_repeat_sample_by_nearest_pixel_or_are_large_keep_their_own_texture(string why, Texture2D texture)
    {
        var atlas = new UiAtlas(new MemoryAtlasPages(), 1024, 2);
        Assert.False(atlas.TryPlace(texture, out _), why);
    }

    [Fact]
    public void A_repainted_picture_keeps_its_place_and_a_resized_one_moves()
    {
        var pages = new MemoryAtlasPages();
        var atlas = new UiAtlas(pages, 256, 2);
        var t = Picture(10, 10, 5);
        atlas.TryPlace(t, out var first);

        var repainted = Picture(10, 10, 6);
        t.SetPixels(repainted.Pixels.ToArray(), 10, 10);
        atlas.TryPlace(t, out var second);
        Assert.Equal(first, second);
        AssertSamplesAsItsOwnTexture(pages, t, second);

        t.SetPixels(Picture(12, 6, 7).Pixels.ToArray(), 12, 6);
        atlas.TryPlace(t, out var third);
        Assert.NotEqual(first.Uv, third.Uv);
        AssertSamplesAsItsOwnTexture(pages, t, third);
        // Moving one picture leaves Version alone; it counts repackings of the pages.
        Assert.Equal(0, atlas.Version);
    }

    [Fact]
    public void Full_pages_are_packed_again_once_a_frame_and_a_second_overflow_takes_another_page()
    {
        var pages = new MemoryAtlasPages();
        var atlas = new UiAtlas(pages, 64, 2);
        atlas.BeginFrame();
        // 32 x 32 with their borders: two under the white corner on the first page, four on the second.
        var pictures = Enumerable.Range(0, 8).Select(i => Picture(30, 30, 10 + i, "p" + i)).ToArray();
        for (var i = 0; i < 6; i++) Assert.True(atlas.TryPlace(pictures[i], out _));
        Assert.Equal((2, 0), (atlas.PageCount, atlas.Version));

        // The six slots are taken, so the seventh picture forces a repacking: Version rises and
        // the page count stays. Places given out earlier have to be asked for again.
        Assert.True(atlas.TryPlace(pictures[6], out var afterRepack));
        Assert.Equal((2, 1), (atlas.PageCount, atlas.Version));
        AssertSamplesAsItsOwnTexture(pages, pictures[6], afterRepack);

        // Placed anew after the repacking, the others fill the pages up again; in the same frame that takes a third page.
        for (var i = 0; i < 6; i++) Assert.True(atlas.TryPlace(pictures[i], out _));
        Assert.True(atlas.TryPlace(pictures[7], out var extra));
        // The seventh picture and five others fill the six slots, so the sixth already opened page
        // three. BeginFrame was not called again, so Version stays at 1.
        Assert.Equal((3, 1), (atlas.PageCount, atlas.Version));
        AssertSamplesAsItsOwnTexture(pages, pictures[7], extra);
        for (var i = 0; i < 6; i++)
        {
            atlas.TryPlace(pictures[i], out var place);
            AssertSamplesAsItsOwnTexture(pages, pictures[i], place);
        }

        atlas.Clear();
        Assert.Equal(0, pages.Count);
    }
}
