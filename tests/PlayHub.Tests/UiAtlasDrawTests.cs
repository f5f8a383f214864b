/*
 * Proves that drawing the interface from one shared atlas looks the same as drawing every picture
 * and glyph from its own texture. One scene is laid out once, and its draw list is built into two
 * UiGeometry objects that differ only in how they look up textures and glyphs. The triangles are
 * then compared pair by pair: equal positions, and nearly equal colours when both textures are
 * sampled in memory. Since both come from the same list, vertex k of one belongs to vertex k of
 * the other.
 */
using Engine;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public class UiAtlasDrawTests
{
    static readonly Rect Screen = new(0, 0, 540, 960);

    static T At<T>(Component parent, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var rt = RectTransform.Of(new GameObject(typeof(T).Name));
        rt.SetParent(parent.Transform);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// Noise from a fixed seed, so neighbouring texels differ and a small shift in sampling shows,
    /// while each run gets the same picture.
    /// </summary>
    static Texture2D Picture(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        new Random(seed).NextBytes(rgba);
        // Keeps alpha at 128 or more (5 becomes 133), because colours are compared only where
        // something is visible.
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = (byte)(rgba[i] | 0x80);
        var t = new Texture2D(width, height);
        t.SetPixels(rgba, width, height);
        return t;
    }

    [Fact]
    public void Drawn_from_the_atlas_every_corner_and_middle_shows_what_its_own_texture_showed_in_one_batch()
    {
        ShippedFonts.Use();
        using var run = new HeadlessRunner();
        var canvasObject = new GameObject("Canvas");
        RectTransform.Of(canvasObject);
        var canvas = canvasObject.AddComponent<Canvas>();
        var sheet = Picture(32, 16, 1);
        At<Image>(canvas, new Vector2(-100, 300), new Vector2(120, 60)).Sprite = new Sprite(Picture(5, 3, 2), new Rect(0, 0, 5, 3), new Vector2(0.5f, 0.5f));
        // Part of a sheet, sliced: its corners come from inside the picture, not its edges.
        var sliced = At<Image>(canvas, new Vector2(100, 300), new Vector2(200, 90));
        // The part spans 8 to 28 of 32 across and 2 to 14 of 16 down, so other noise lies on all
        // its sides and a wrong edge picks that up.
        sliced.Sprite = new Sprite(sheet, new Rect(8, 2, 20, 12), new Vector2(0.5f, 0.5f), new Vector4(4, 3, 5, 2));
        sliced.Type = ImageType.Sliced;
        At<Image>(canvas, new Vector2(0, 150), new Vector2(300, 40)).Color = new Color(0.2f, 0.6f, 0.3f);
        var text = At<Text>(canvas, new Vector2(0, 0), new Vector2(500, 120));
        text.Value = "Play 22 games!";
        text.FontSize = 44;
        text.Bold = true;
        text.GameObject.AddComponent<Outline>();
        var small = At<Text>(canvas, new Vector2(0, -150), new Vector2(500, 60));
        small.Value = "Win: 0 · Lose: 0";
        small.FontSize = 17;
        run.World.GetSystem<UiSystem>().TextMeasurer = new UiTextMeasurer();
        run.Step();

        // Each picture and each glyph on a texture of its own, as before the atlas.
        var own = new Dictionary<uint, (byte[] Pixels, int Width, int Height)> { [1] = ([255, 255, 255, 255], 1, 1) };
        // Keys are compared by identity, so a texture or glyph used again keeps its id.
        var ids = new Dictionary<object, uint>(ReferenceEqualityComparer.Instance);
        uint Register(object key, byte[] pixels, int width, int height)
        {
            if (ids.TryGetValue(key, out var id)) return id;
            // The white texel already holds id 1, so the first one registered gets 2.
            id = (uint)own.Count + 1;
            own[id] = (pixels, width, height);
            return ids[key] = id;
        }
        // A null texture means plain white, here the single texel under id 1. All other pictures
        // fill their texture, hence the full 0 to 1 rectangle.
        var before = new UiGeometry(
            t => t == null ? new(1, new Rect(0, 0, 1, 1)) : new(Register(t, t.Pixels.ToArray(), t.Width, t.Height), new Rect(0, 0, 1, 1)),
            (size, bold, codepoint) =>
            {
                var g = GlyphCache.Get(size, bold, codepoint);
                // A glyph with nothing to show, such as a space, needs no texture but still moves
                // the text on by its advance.
                if (!g.Visible) return new UiGeometry.GlyphPlace(0, default, 0, 0, 0, 0, g.Advance, g.BaseSize);
                // One clear texel on each side lets smooth sampling fade out at the glyph's edge.
                // The offsets returned below move back by one to match.
                int w = g.Width + 2, h = g.Height + 2;
                var rgba = new byte[w * h * 4];
                // The colour is white even where alpha is zero, so blending between texels never
                // darkens an edge.
                for (var i = 0; i < w * h; i++) rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
                // Each alpha value moves one texel right and down: for a glyph 10 wide, w is 12
                // and the first value lands at byte (12 + 1) * 4 + 3 = 55.
                for (var y = 0; y < g.Height; y++)
                    for (var x = 0; x < g.Width; x++) rgba[((y + 1) * w + x + 1) * 4 + 3] = g.Alpha[y * g.Width + x];
                return new UiGeometry.GlyphPlace(Register(g, rgba, w, h), new Rect(0, 0, 1, 1), g.OffsetX - 1, g.OffsetY - 1, w, h, g.Advance, g.BaseSize);
            });
        var pages = new MemoryAtlasPages();
        var atlas = new UiAtlas(pages);
        // A picture the atlas turns away fails the test here, as it would otherwise need a batch
        // of its own.
        var after = new UiGeometry(t => t == null ? atlas.White : atlas.TryPlace(t, out var p) ? p : throw new InvalidOperationException("kept apart"),
            (size, bold, codepoint) => atlas.Place(GlyphCache.Get(size, bold, codepoint)));
        var list = run.World.GetSystem<UiSystem>().DrawList;
        before.Build(list, Screen, 0);
        after.Build(list, Screen, atlas.Version);

        Assert.Equal(before.Count, after.Count);
        // Guards the comparison: the scene must really switch textures often for the single batch
        // below to mean something.
        Assert.True(before.Batches.Count > 20, $"{before.Batches.Count} batches on own textures");
        Assert.Single(after.Batches);
        var page = after.Batches[0].Texture;
        foreach (var batch in before.Batches)
        {
            var (pixels, width, height) = own[batch.Texture];
            for (var i = batch.Start; i < batch.Start + batch.Count; i += 3)
            {
                var corners = new[] { i, i + 1, i + 2 };
                foreach (var k in corners) Assert.Equal(before.Vertices[k].Position, after.Vertices[k].Position);
                var points = corners.Select(k => (before.Vertices[k].Uv, after.Vertices[k].Uv)).ToList();
                // The corners alone could agree while the inside does not, so the middle of the
                // triangle is sampled too.
                points.Add((Middle(before.Vertices, i), Middle(after.Vertices, i)));
                foreach (var (a, b) in points)
                {
                    var expected = MemoryAtlasPages.Bilinear(pixels, width, height, a.X, a.Y);
                    var actual = pages.Sample(page, b.X, b.Y);
                    // Channels run from 0 to 255, so less than one step of difference is allowed.
                    // Where the expected alpha is below 1 only alpha counts, as the colour cannot
                    // be seen. A clear spot that lands on an unwritten part of the page still
                    // fails, since its alpha there is 255.
                    Assert.True(MathF.Abs(expected.A - actual.A) < 1f && (expected.A < 1f || MathF.Abs(expected.R - actual.R) < 1f && MathF.Abs(expected.G - actual.G) < 1f && MathF.Abs(expected.B - actual.B) < 1f),
                        $"triangle at vertex {i}: {expected} on its own texture, {actual} from the atlas");
                }
            }
        }
    }

    static Vector2 Middle(UiGeometry.Vertex[] v, int i) => (v[i].Uv + v[i + 1].Uv + v[i + 2].Uv) / 3f;
}
