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
        var shown = kept.Plan(geometry, screen, true, out var paint);
        var shaded = shown ? kept.Shading.Cover + geometry.ScreenShaded - kept.Shading.Shaded : geometry.ScreenShaded;
        return (shown ? kept.Count : 0, paint, shaded);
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
            var held = kept.Held.Select(l => geometry.Drawn[l].GameObject.Name).ToList();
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
        public readonly Image Veil, Badge, Card, Title, Spark, Button;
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
            // Over the spark in draw order, but away from where it flies.
            Button = Shape("button", canvas, new Vector2(0, -400), new Vector2(300, 80), new Color(0.2f, 0.8f, 0.3f));
        }

        /// <summary>A small mark on the card, away from the spark's way.</summary>
        public Image Mark(int i) => Shape("mark " + i, Veil.Canvas!.GameObject, new Vector2(-150 + 100 * i, -250), new Vector2(60, 40), Color.White);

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
    // Nothing but the spark changes: painted once, the veil, the card, the title and the button over the spark's layer kept throughout.
    [InlineData("nothing", 4, 1, 4)]
    // A kept layer changes: drawn directly until it has held still again, then painted again.
    [InlineData("card colour", 0, 2, 4)]
    // A kept layer goes: painted at once without it.
    [InlineData("title hidden", 3, 2, 3)]
    // A layer comes in among the kept ones: drawn directly until it has held still, then painted with it.
    [InlineData("badge shown", 0, 2, 5)]
    // The spark, drawn before the button, flies onto it: painted again without the button, which is drawn over the spark.
    [InlineData("spark onto the button", 3, 2, 3)]
    public void The_picture_holds_the_still_layers_round_a_moving_one_and_is_painted_again_only_when_they_change(string change, int keptAtChange, int paints, int keptAtEnd)
    {
        using var s = new Veiled();
        var painted = 0;
        for (var i = 0; i < 5; i++)
            if (s.Frame().Painted) painted++;
        Assert.Equal(4, s.Kept.Count);

        switch (change)
        {
            case "card colour": s.Card.Color = new Color(0.6f, 0.2f, 0.3f); break;
            case "title hidden": s.Title.GameObject.SetActive(false); break;
            case "badge shown": s.Badge.GameObject.SetActive(true); break;
            case "spark onto the button": s.Spark.RectTransform.AnchoredPosition = s.Button.RectTransform.AnchoredPosition; break;
        }
        var at = s.Frame();
        if (at.Painted) painted++;
        Assert.Equal(keptAtChange, at.Kept);
        for (var i = 0; i < 10; i++)
            if (s.Frame().Painted) painted++;

        Assert.Equal(paints, painted);
        Assert.Equal(keptAtEnd, s.Kept.Count);
        Assert.DoesNotContain(s.Spark, s.Kept.Held.Select(l => s.Geometry.Drawn[l]));
    }

    [Fact]
    public void A_layer_that_changes_every_few_frames_is_left_out_of_the_picture_instead_of_having_it_painted_each_time()
    {
        using var s = new Veiled();
        for (var i = 0; i < 5; i++) s.Frame();
        var paints = 0;
        for (var i = 0; i < 240; i++)
        {
            // The card lights up and down every 12 frames, as a zone does while a needle swings over it.
            if (i % 12 == 0) s.Card.Color = i % 24 == 0 ? new Color(0.5f, 0.4f, 0.8f) : new Color(0.3f, 0.2f, 0.6f);
            if (s.Frame().Painted) paints++;
        }
        Assert.True(paints <= 3, $"painted {paints} times in 240 frames");
        Assert.DoesNotContain(s.Card, s.Kept.Held.Select(l => s.Geometry.Drawn[l]));
    }

    [Fact]
    public void Small_layers_lit_in_turn_leave_the_picture_after_their_first_change_instead_of_having_it_painted_at_each()
    {
        using var s = new Veiled();
        var marks = Enumerable.Range(0, 4).Select(s.Mark).ToArray();
        for (var i = 0; i < 40; i++) s.Frame();
        Assert.Equal(8, s.Kept.Count);

        var paints = 0;
        for (var i = 0; i < 480; i++)
        {
            // One mark at a time lights up, as the zones of a bonus bar do under its needle.
            if (i % 10 == 0)
                for (var m = 0; m < marks.Length; m++) marks[m].Color = m == i / 10 % marks.Length ? new Color(1f, 0.9f, 0.2f) : Color.White;
            if (s.Frame().Painted) paints++;
        }
        Assert.True(paints <= marks.Length + 1, $"painted {paints} times in 480 frames");
        Assert.Equal(4, s.Kept.Count);
    }

    [Fact]
    public void A_small_layer_that_keeps_changing_under_the_veil_leaves_the_veil_and_all_over_it_in_the_picture()
    {
        using var s = new Veiled();
        // A count under the veil, as a stage's HUD is under the hub's end panel.
        var count = s.Mark(0);
        count.Transform.SetAsFirstSibling();
        for (var i = 0; i < 40; i++) s.Frame();
        for (var i = 0; i < 200; i++)
        {
            if (i % 10 == 0) count.Color = i % 20 == 0 ? new Color(1f, 0.9f, 0.2f) : Color.White;
            s.Frame();
        }

        // The count has stopped: it goes back into the picture with the veil, the card, the title and the button over it.
        for (var i = 0; i < 40; i++) s.Frame();
        Assert.Equal(5, s.Kept.Count);
    }
}
