/*
 * Checks how UiGeometry turns the UI's draw list into triangles: what is left out, how vertices
 * are batched, how much of the screen they cover, and when an unchanged frame keeps its triangles.
 * Scene sets up a world with a header, a clipped column of rows and an image beyond the right
 * edge; its Frame steps that world and then builds from the UiSystem's list. Tests with text build
 * through a second UiGeometry that has a made-up glyph, because the scene's own throws when asked
 * for one. Several tests also bound the memory that builds allocate.
 */
using Engine;
using Engine.Tests;

namespace PlayHub.Tests;

public class UiGeometryTests
{
    static readonly Rect Screen = new(0, 0, 540, 960);

    /// <summary>
    /// Run is a field initializer, so the world exists before the constructor body creates objects
    /// in it. Dispose ends that world, which is why tests hold the scene in a using.
    /// </summary>
    sealed class Scene : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly Canvas Canvas;
        public readonly RectTransform Viewport;
        public readonly RectTransform Content;
        public readonly List<Image> Rows = new();
        public readonly Image Header;
        public readonly Image OffScreen;
        public readonly Texture2D Panel = Opaque("panel");
        public readonly Texture2D Other = Opaque("other");
        public readonly UiGeometry Geometry;

        public Scene()
        {
            var go = new GameObject("Canvas");
            RectTransform.Of(go);
            Canvas = go.AddComponent<Canvas>();
            Header = ImageAt("header", Canvas, new Vector2(0, 400), new Vector2(300, 80), Panel);
            // Positions count from the screen's centre: this spans x from 550 to 650, while the
            // right edge is at 270.
            OffScreen = ImageAt("beyond the right edge", Canvas, new Vector2(600, 0), new Vector2(100, 100), Panel);
            Viewport = Box("viewport", Canvas, Vector2.Zero, new Vector2(400, 300));
            Viewport.GameObject.AddComponent<RectMask2D>();
            Content = Box("content", Viewport, Vector2.Zero, new Vector2(400, 300));
            // Rows 100 high from the viewport's top down: rows 0-2 inside, the rest below the clip.
            for (var i = 0; i < 8; i++) Rows.Add(ImageAt("row " + i, Content, new Vector2(0, 100 - i * 100), new Vector2(380, 90), Panel));
            // Other gets texture 2 and the rest texture 1, so a batch can break on texture only
            // where a test uses Other. The glyph lookup throws, so labels cannot be built through
            // this geometry.
            Geometry = new UiGeometry(t => new UiGeometry.TexturePlace(t == Other ? 2u : 1u, new Rect(0, 0, 1, 1)),
                (_, _, _) => throw new InvalidOperationException("no text in this scene"));
            Run.Step();
        }

        // Pictures with colour in every pixel: an image leaves out the clear parts of its picture.
        static Texture2D Opaque(string name)
        {
            var texture = new Texture2D(8, 8, name);
            texture.SetPixels(Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray(), 8, 8);
            return texture;
        }

        static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size)
        {
            var rt = RectTransform.Of(new GameObject(name));
            rt.SetParent(parent.Transform);
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            return rt;
        }

        static Image ImageAt(string name, Component parent, Vector2 position, Vector2 size, Texture2D texture)
        {
            var image = Box(name, parent, position, size).GameObject.AddComponent<Image>();
            image.Sprite = new Sprite(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
            return image;
        }

        /// <summary>
        /// The outline draws four copies besides the text, so a letter costs five quads. At y -400
        /// the label stays clear of the viewport, whose bottom is at -150.
        /// </summary>
        public Text Label(string name, string value, Color colour)
        {
            var text = Box(name, Canvas, new Vector2(0, -400), new Vector2(300, 80)).GameObject.AddComponent<Text>();
            text.Value = value;
            text.Color = colour;
            text.GameObject.AddComponent<Outline>();
            return text;
        }

        /// <summary>
        /// The step comes first so that the list and layout reflect what the test just changed. A
        /// version other than the last one makes the build start anew even when nothing on screen
        /// changed.
        /// </summary>
        public void Frame(int version = 0)
        {
            Run.Step();
            Geometry.Build(Run.World.GetSystem<UiSystem>().DrawList, Screen, version);
        }

        public IEnumerable<string> Drawn => Geometry.Drawn.Select(g => g.GameObject.Name);

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Graphics_outside_their_clip_or_the_screen_are_not_drawn_until_they_scroll_in()
    {
        using var s = new Scene();
        s.Frame();

        Assert.Equal(new[] { "header", "row 0", "row 1", "row 2" }, s.Drawn);
        // What is drawn covers the header and three rows, not the rows the clip hides.
        Assert.Equal((300 * 80 + 3 * 380 * 90) / (540f * 960f), s.Geometry.ScreenCover, 4);

        // Row 5 moves from y -400 to 100, where row 0 was. Row 4 ends up spanning 155 to 245, just
        // above the viewport's top at 150.
        s.Content.AnchoredPosition += new Vector2(0, 500);
        s.Frame();

        Assert.Equal(new[] { "header", "row 5", "row 6", "row 7" }, s.Drawn);
        // One quad is two triangles, six vertices, for the header and the three rows.
        Assert.Equal(6 * 4, s.Geometry.Count);
    }

    [Theory]
    // The header (300 x 80, its top 40 px under the screen's top) and the viewport's three rows in the middle.
    [InlineData(2, 8, true)]
    [InlineData(15, 8, true)]
    // The screen's corners, and the rows the clip hides below the viewport.
    [InlineData(0, 0, false)]
    [InlineData(31, 17, false)]
    [InlineData(27, 8, false)]
    public void The_cells_a_kept_picture_is_shown_on_are_those_something_is_drawn_on(int row, int column, bool covered)
    {
        // With (31, 17) as the far corner, a cell is 30 px a side. Row 2 is 60 to 90 px from the
        // top, inside the header's 40 to 120. Row 27 is 810 to 840, where rows 4 and 5 of the list
        // would show if they were not clipped.
        using var s = new Scene();
        s.Frame();
        Assert.Equal(covered, s.Geometry.CoveredCells[row * UiGeometry.CellColumns + column]);
        // The exact cover is 126600 of 518400 px, about 0.24, so counting whole cells still has to
        // stay under half.
        Assert.True(s.Geometry.CellCover < 0.5f, $"cells cover {s.Geometry.CellCover}");

        s.Header.GameObject.SetActive(false);
        s.Frame();
        // The cell was covered a frame ago, so this fails if marks are carried over from one build
        // to the next.
        Assert.False(s.Geometry.CoveredCells[2 * UiGeometry.CellColumns + 8]);
    }

    [Fact]
    public void What_a_frame_shades_counts_an_outlines_copies_which_its_bounds_count_once()
    {
        using var s = new Scene();
        s.Frame();
        // Without text nothing overlaps: the rows are 90 high and 100 apart, so shaded and covered
        // areas agree.
        Assert.Equal(s.Geometry.ScreenCover, s.Geometry.ScreenShaded, 3);

        s.Label("title", "PLAYHUB", Color.White);
        var glyph = new UiGeometry.GlyphPlace(3u, new Rect(0, 0, 0.1f, 0.1f), 0f, 0f, 10f, 10f, 10f, 40);
        var geometry = new UiGeometry(_ => new UiGeometry.TexturePlace(1u, new Rect(0, 0, 1, 1)), (_, _, _) => glyph);
        // Frame would build with the scene's own geometry, which throws on text, so the step and
        // the build are done by hand.
        s.Run.Step();
        geometry.Build(s.Run.World.GetSystem<UiSystem>().DrawList, Screen, 0);
        Assert.True(geometry.ScreenShaded > geometry.ScreenCover, $"shaded {geometry.ScreenShaded}, covered {geometry.ScreenCover}");
    }

    [Fact]
    public void Neighbours_with_one_texture_and_one_clip_share_a_batch_and_a_new_texture_or_clip_starts_one()
    {
        using var s = new Scene();
        // Row 2 shares its texture and clip with row 0, yet it cannot join that batch: row 1 is
        // drawn between them and the order has to hold.
        s.Rows[1].Sprite = new Sprite(s.Other, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        s.Frame();

        var batches = s.Geometry.Batches.Select(b => (b.Texture, b.Clip.HasValue, b.Count)).ToArray();
        Assert.Equal(new[] { (1u, false, 6), (1u, true, 6), (2u, true, 6), (1u, true, 6) }, batches);
        var starts = s.Geometry.Batches.Select(b => b.Start);
        // Batches lie end to end in the vertex array, so a start is the sum of the counts before
        // it.
        Assert.Equal(new[] { 0, 6, 12, 18 }, starts);
    }

    [Fact]
    public void A_still_frame_keeps_its_triangles_and_a_change_or_a_moved_texture_makes_them_anew()
    {
        using var s = new Scene();
        s.Frame();
        s.Frame();
        Assert.False(s.Geometry.Changed);
        Assert.False(s.Geometry.ScreenChanged);

        s.Rows[0].Color = new Color(1f, 0f, 0f);
        s.Frame();
        Assert.True(s.Geometry.Changed);
        Assert.True(s.Geometry.ScreenChanged);
        // Vertices 0 to 5 are the header's, so 6 is the first of row 0.
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), s.Geometry.Vertices[6].Color);

        s.Frame();
        Assert.False(s.Geometry.Changed);
        // The scene is still, but a new version says texture places have moved, so the kept uv can
        // no longer be used.
        s.Frame(version: 1);
        Assert.True(s.Geometry.Changed);
    }

    [Fact]
    public void An_outlined_text_whose_colour_changes_every_frame_is_made_again_without_allocating()
    {
        using var s = new Scene();
        var label = s.Label("blinking", "SCORE", Color.White);
        var glyph = new UiGeometry.GlyphPlace(3u, new Rect(0, 0, 0.1f, 0.1f), 0f, 0f, 10f, 10f, 10f, 40);
        var geometry = new UiGeometry(_ => new UiGeometry.TexturePlace(1u, new Rect(0, 0, 1, 1)), (_, _, _) => glyph);
        s.Run.Step();
        var list = s.Run.World.GetSystem<UiSystem>().DrawList;
        // The first build makes its buffers outside the measurement, leaving only what repeated
        // builds allocate.
        geometry.Build(list, Screen, 0);

        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Green alternates between 0 and 1, starting after white and ending on 1, so no
                // build sees the colour of the one before, even if the loop is run again.
                label.Color = new Color(1f, i % 2, 0f);
                geometry.Build(list, Screen, 0);
                Assert.True(geometry.Changed);
            }
        });

        // The outline's four copies and the text itself: five times the five letters' two triangles.
        Assert.Equal(5 * 5 * 6, geometry.Count - 4 * 6);
        // The limit is about 40 bytes a build, so even a small array made for every build would
        // exceed it.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 100 frames");
    }

    [Fact]
    public void A_clock_whose_digits_change_every_frame_is_drawn_with_the_new_digits_without_allocating()
    {
        using var s = new Scene();
        var clock = s.Label("clock", "00", Color.White);
        // Each digit a different width, so a changed first digit moves the second one.
        UiGeometry Geometry() => new(_ => new UiGeometry.TexturePlace(1u, new Rect(0, 0, 1, 1)),
            (_, _, c) => new UiGeometry.GlyphPlace(3u, new Rect(0, 0, 0.1f, 0.1f), 0f, 0f, 10f, 10f, 10f + c - '0', 40));
        // A range of an array is a copy, so the vertices kept in "before" survive the next build.
        static UiGeometry.Vertex[] Drawn(UiGeometry g) => g.Vertices[..g.Count];
        var geometry = Geometry();
        // The strings are made beforehand so that formatting them is not measured.
        var shown = Enumerable.Range(0, 100).Select(n => n.ToString("00")).ToArray();
        var list = s.Run.World.GetSystem<UiSystem>().DrawList;
        s.Run.Step();
        geometry.Build(list, Screen, 0);
        var before = Drawn(geometry);
        // The first digit's advance goes from 10 to 19, so the second digit has to move although
        // its character stays the same.
        clock.Value = "90";
        geometry.Build(list, Screen, 0);
        // A geometry with no earlier build gives the expected vertices; the reused one has to
        // match it exactly.
        var fresh = Geometry();
        fresh.Build(list, Screen, 0);
        Assert.True(geometry.Changed);
        Assert.NotEqual(before, Drawn(geometry));
        Assert.Equal(Drawn(fresh), Drawn(geometry));

        var unchanged = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            foreach (var digits in shown)
            {
                clock.Value = digits;
                geometry.Build(list, Screen, 0);
                // Consecutive texts differ throughout: "90" comes before the first "00", and "99"
                // comes before it when the loop is run again.
                if (!geometry.Changed) unchanged++;
            }
        });

        Assert.Equal(0, unchanged);
        // One object a build would already exceed this, since the smallest takes 24 bytes on a
        // 64-bit runtime.
        Assert.True(allocated <= 1024, $"{allocated} bytes over 100 frames");
    }

    [Fact]
    public void A_long_outlined_text_gets_room_for_all_its_triangles_at_once()
    {
        using var s = new Scene();
        // Of the 150 characters the 30 spaces give no triangles, which leaves 120 letters.
        var label = s.Label("tutorial", string.Concat(Enumerable.Repeat("WALK ", 30)), Color.White);
        label.RectTransform.SizeDelta = new Vector2(8000, 200);
        label.Alignment = TextAnchor.MiddleCenter;
        var glyph = new UiGeometry.GlyphPlace(3u, new Rect(0, 0, 0.1f, 0.1f), 0f, 0f, 10f, 10f, 10f, 40);
        var geometry = new UiGeometry(_ => new UiGeometry.TexturePlace(1u, new Rect(0, 0, 1, 1)), (_, _, _) => glyph);
        s.Run.Step();
        var list = s.Run.World.GetSystem<UiSystem>().DrawList;
        // Reading Layout here keeps the work of its first use out of the measurement.
        _ = label.Layout;

        // One first build: the room it makes at once is what is measured, so it is measured once.
        var allocated = SteadyAllocation.Bytes(() => geometry.Build(list, Screen, 0));

        // 120 letters in the text and its outline's four copies, two triangles each.
        const int vertices = 120 * 5 * 6;
        Assert.Equal(vertices, geometry.Count - 4 * 6);
        var vertexBytes = vertices * System.Runtime.InteropServices.Marshal.SizeOf<UiGeometry.Vertex>();
        // Growing by repeated doubling would leave smaller arrays behind and go past the 16384
        // bytes allowed beyond the vertices themselves.
        Assert.True(allocated <= vertexBytes + 16384, $"{allocated} bytes for {vertexBytes} bytes of triangles");
    }
}
