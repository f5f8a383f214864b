using Engine;
using Hub;

namespace PlayHub.Tests;

public class KeptLayersTests
{
    static readonly UiGeometry.GlyphPlace glyph = new(3u, new Rect(0, 0, 0.1f, 0.1f), 0f, 0f, 10f, 10f, 10f, 40);

    static UiGeometry Geometry() => new(_ => new UiGeometry.TexturePlace(1u, new Rect(0, 0, 1, 1)), (_, _, _) => glyph);

    /// <summary>One frame: what the plan keeps, whether it paints, and the screens' worth of pixels the frame shades.</summary>
    static (int Kept, bool Painted, float Shaded) Frame(HeadlessRunner run, UiGeometry geometry, KeptLayers kept, Rect screen)
    {
        run.Step();
        geometry.Build(run.World.GetSystem<UiSystem>().DrawList, screen, 0);
        var still = kept.Plan(geometry, screen, true, out var paint);
        var shaded = still == 0 ? geometry.ScreenShaded : geometry.LayersCellCover(still) + geometry.ScreenShaded - geometry.LayersShaded(still);
        return (still, paint, shaded);
    }

    [Fact]
    public void A_win_panel_under_fireworks_is_shown_from_the_picture_and_only_the_sparks_are_drawn_each_frame()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(960, 540);
        var screen = new Rect(0, 0, 960, 540);
        var canvas = new GameObject("HubCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().SwapReferenceInLandscape = true;
        EndPanelsTemplate.WinLandscape(canvas.Transform).GameObject.SetActive(true);
        UiBuilder.Stretched("FxFireWork", canvas.Transform).AddComponent<FireworkShow>();
        var geometry = Geometry();
        var kept = new KeptLayers();
        for (var i = 0; i < 30; i++) Frame(run, geometry, kept, screen);

        var paints = 0;
        for (var i = 0; i < 120; i++)
        {
            var (still, painted, shaded) = Frame(run, geometry, kept, screen);
            if (painted) paints++;
            var held = geometry.Drawn.Take(still).Select(g => g.GameObject.Name).ToList();
            Assert.DoesNotContain("Spark", held);
            Assert.Contains("Card", held);
            Assert.True(geometry.ScreenShaded > 2.5f, $"the whole frame shades {geometry.ScreenShaded}, the fixture shows nothing");
            Assert.True(shaded < 1.3f, $"frame {i}: {shaded} screens shaded with {still} of {geometry.ScreenLayers} layers kept");
        }
        // New sparks come and go over the panel; the picture under them is painted once.
        Assert.Equal(0, paints);
    }

    sealed class Veiled : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly Rect Screen = new(0, 0, 540, 960);
        public readonly Image Veil, Badge, Card, Title, Spark;
        public readonly UiGeometry Geometry = Geometry();
        public readonly KeptLayers Kept = new();

        public Veiled()
        {
            Run.World.Screen.SetSize(540, 960);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Veil = Shape("veil", canvas, Vector2.Zero, new Vector2(540, 960), new Color(0f, 0f, 0f, 0.8f));
            Badge = Shape("badge", canvas, new Vector2(0, 300), new Vector2(200, 200), Color.White);
            Badge.GameObject.SetActive(false);
            Card = Shape("card", canvas, Vector2.Zero, new Vector2(480, 640), new Color(0.3f, 0.2f, 0.6f));
            Title = Shape("title", canvas, new Vector2(0, 250), new Vector2(400, 120), new Color(1f, 0.7f, 0.1f));
            Spark = Shape("spark", canvas, Vector2.Zero, new Vector2(30, 30), Color.White);
        }

        static Image Shape(string name, GameObject canvas, Vector2 position, Vector2 size, Color colour)
        {
            var rt = RectTransform.Of(new GameObject(name));
            rt.SetParent(canvas.Transform);
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            var image = rt.GameObject.AddComponent<Image>();
            image.Color = colour;
            return image;
        }

        // The spark over the panel moves every frame.
        public (int Kept, bool Painted, float Shaded) Frame()
        {
            Spark.RectTransform.AnchoredPosition += new Vector2(3f, 2f);
            return KeptLayersTests.Frame(Run, Geometry, Kept, Screen);
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    // Nothing under the spark changes: painted once, and the veil, the card and the title kept throughout.
    [InlineData("nothing", 3, 1)]
    // A kept layer changes: drawn directly until it has held still again, then painted again.
    [InlineData("card colour", 0, 2)]
    // A kept layer goes: painted at once without it.
    [InlineData("title hidden", 2, 2)]
    // A layer comes in among the kept ones: drawn directly until it has held still, then painted with it.
    [InlineData("badge shown", 0, 2)]
    public void The_picture_holds_the_still_layers_under_a_moving_one_and_is_painted_again_only_when_they_change(string change, int keptAtChange, int paints)
    {
        using var s = new Veiled();
        var painted = 0;
        for (var i = 0; i < 5; i++)
            if (s.Frame().Painted) painted++;
        Assert.Equal(3, s.Kept.Count);

        switch (change)
        {
            case "card colour": s.Card.Color = new Color(0.6f, 0.2f, 0.3f); break;
            case "title hidden": s.Title.GameObject.SetActive(false); break;
            case "badge shown": s.Badge.GameObject.SetActive(true); break;
        }
        var at = s.Frame();
        if (at.Painted) painted++;
        Assert.Equal(keptAtChange, at.Kept);
        for (var i = 0; i < 10; i++)
            if (s.Frame().Painted) painted++;

        Assert.Equal(paints, painted);
        Assert.Equal(s.Geometry.ScreenLayers - 1, s.Kept.Count);
        Assert.NotEqual(s.Spark, s.Geometry.Drawn[s.Kept.Count - 1]);
    }
}
