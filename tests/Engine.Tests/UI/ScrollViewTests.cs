/*
 * Checks a vertical scroll view under drags, flings, taps, the mouse wheel and positions set from
 * code. Build makes the scene and returns it as a View, whose runner each test disposes. Tests
 * queue input, step frames and read the content's anchored Y, which is 0 at the top of the list
 * and 1200 at its end. The normalized position runs the other way, from 1 at the top to 0 at the
 * end.
 */
using Engine;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    sealed class View
    {
        public required HeadlessRunner Run;
        public required ScrollRect Scroll;
        public required RectTransform Content;
        public required List<Button> Items;
        public required List<string> Clicks;
        /// <summary>
        /// The middle of the fixed window, not of the content, so it stays put while the list
        /// scrolls.
        /// </summary>
        public Vector2 Centre => UiScene.Centre(Scroll);
    }

    // A 600 x 800 window over a column of ten 200-high items (2000 high): 1200 units can scroll.
    static View Build(ScrollMovementType movement, bool inertia = true)
    {
        var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var viewport = UiScene.Image("viewport", canvas, Vector2.Zero, new Vector2(600, 800));
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        // Anchored and pivoted at the top edge, so a positive Y means the content has moved up by
        // that much.
        var content = UiScene.Rect("content", viewport, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 2000), pivot: new Vector2(0.5f, 1));
        scroll.Content = content;
        var clicks = new List<string>();
        var items = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var item = UiScene.Button("item" + i, content, Vector2.Zero, new Vector2(560, 180), clicks);
            var rt = RectTransform.Of(item.GameObject);
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            // Centres lie 200 apart, starting 100 down. Buttons are 180 high, which leaves a gap
            // of 20 between neighbours.
            rt.AnchoredPosition = new Vector2(0, -100 - 200 * i);
            items.Add(item);
        }
        run.Step();
        return new View { Run = run, Scroll = scroll, Content = content, Items = items, Clicks = clicks };
    }

    [Fact]
    public void Clamped_view_never_shows_past_either_end_of_the_content()
    {
        var v = Build(ScrollMovementType.Clamped);
        using var run = v.Run;
        var seen = new List<float>();
        v.Scroll.OnValueChanged.AddListener(p => seen.Add(p.Y));

        // Dragging up by 2500 asks for more than twice the 1200 available, so the clamp has to
        // act. The drag back down does the same at the other end.
        run.Input.Drag(v.Centre, v.Centre + new Vector2(0, 2500), 10);
        run.Step(14);
        Assert.Equal(1200f, v.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, v.Scroll.VerticalNormalizedPosition, 3);

        run.Input.Drag(v.Centre, v.Centre - new Vector2(0, 2500), 10);
        run.Run(2);
        Assert.Equal(0f, v.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(seen);
        // Covers the values reported along the way, so a brief overshoot between the two ends
        // would fail too. The small margin allows for float rounding.
        Assert.All(seen, y => Assert.InRange(y, -0.0001f, 1.0001f));
    }

    [Fact]
    public void Elastic_view_stretches_past_the_end_while_dragged_and_springs_back_after_release()
    {
        var v = Build(ScrollMovementType.Elastic);
        using var run = v.Run;

        run.Input.Press(v.Centre);
        run.Step();
        for (var i = 1; i <= 10; i++)
        {
            run.Input.MoveTo(v.Centre - new Vector2(0, 40 * i));
            run.Step();
        }
        var stretched = v.Content.AnchoredPosition.Y;
        // Dragging down at the top pulls the content below zero. It must stretch visibly, yet by
        // no more than the finger's 400.
        Assert.InRange(stretched, -400f, -1f);
        run.Input.Release();

        run.Run(1.5);
        Assert.Equal(0f, v.Content.AnchoredPosition.Y, 1);
        // Compared exactly: the spring has to come to a full stop, not just become slow.
        Assert.Equal(Vector2.Zero, v.Scroll.Velocity);
    }

    [Fact]
    public void Fling_glides_on_after_release_slows_down_and_stops()
    {
        var v = Build(ScrollMovementType.Clamped);
        using var run = v.Run;

        // 100 pixels a frame for three frames, quick enough to leave a fling and short enough to
        // leave room to glide before the end at 1200.
        run.Input.Drag(v.Centre, v.Centre + new Vector2(0, 300), 3);
        run.Step(5);
        var atRelease = v.Content.AnchoredPosition.Y;
        var speed = v.Scroll.Velocity.Y;
        Assert.True(speed > 1000f, $"fling speed {speed}");

        run.Run(0.25);
        var glided = v.Content.AnchoredPosition.Y;
        Assert.True(glided > atRelease + 50f, $"glided from {atRelease} to {glided}");
        Assert.True(v.Scroll.Velocity.Y < speed);

        run.Run(5);
        Assert.Equal(Vector2.Zero, v.Scroll.Velocity);
        var rest = v.Content.AnchoredPosition.Y;
        run.Run(0.5);
        // An exact match, since a view at rest must not creep at all.
        Assert.Equal(rest, v.Content.AnchoredPosition.Y);
        Assert.InRange(rest, 0f, 1200f);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_the_finger_lifts()
    {
        var v = Build(ScrollMovementType.Clamped, inertia: false);
        using var run = v.Run;

        run.Input.Drag(v.Centre, v.Centre + new Vector2(0, 300), 3);
        run.Step(5);
        var atRelease = v.Content.AnchoredPosition.Y;
        run.Run(1);

        // With inertia off there is no glide, so the position must match exactly, without a
        // tolerance.
        Assert.Equal(atRelease, v.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_over_an_item_scrolls_without_clicking_it_and_a_tap_still_clicks()
    {
        var v = Build(ScrollMovementType.Clamped, inertia: false);
        using var run = v.Run;
        var first = UiScene.Centre(v.Items[0]);

        run.Input.Drag(first, first + new Vector2(0, 200), 6);
        run.Step(9);
        Assert.Empty(v.Clicks);
        // The content follows the finger from where the drag began: the first 200 / 6 units only passed the threshold.
        Assert.Equal(200f - 200f / 6f, v.Content.AnchoredPosition.Y, 1);

        // The centre is read after the scroll, because the item has moved up with the content and
        // is still inside the window.
        run.Input.Tap(UiScene.Centre(v.Items[2]));
        run.Step(3);
        Assert.Equal(new[] { "item2" }, v.Clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_window_cannot_be_tapped_through_the_mask()
    {
        var v = Build(ScrollMovementType.Clamped);
        using var run = v.Run;
        var hidden = v.Items[6];
        var below = UiScene.Centre(hidden);
        // The seventh item's centre is 1300 below the top of the content, and the window shows
        // only the first 800.
        Assert.True(below.Y < RectTransform.Of(v.Scroll.GameObject).ScreenRect.YMin);

        run.Input.Tap(below);
        run.Step(3);
        // Moves the content up by 1200, which leaves that item 100 below the window's top. The
        // single click expected at the end must come from the second tap, as the first would have
        // added another.
        v.Scroll.VerticalNormalizedPosition = 0f;
        run.Step();
        run.Input.Tap(UiScene.Centre(hidden));
        run.Step(3);

        Assert.Equal(new[] { "item6" }, v.Clicks);
    }

    [Fact]
    public void Mouse_wheel_over_the_view_scrolls_it_and_stops_at_the_top()
    {
        var v = Build(ScrollMovementType.Clamped);
        using var run = v.Run;

        run.World.Input.SetMouse(v.Centre, false, false, false, scroll: -3f);
        run.Step();
        // A negative wheel value moves down the list, by the sensitivity for each notch.
        Assert.Equal(3 * v.Scroll.ScrollSensitivity, v.Content.AnchoredPosition.Y, 2);

        // Ten notches back after three down would pass the top by seven, so the view has to clamp
        // at 0.
        run.World.Input.SetMouse(v.Centre, false, false, false, scroll: 10f);
        run.Step();
        Assert.Equal(0f, v.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Normalized_position_moves_the_content_to_the_matching_place()
    {
        var v = Build(ScrollMovementType.Clamped);
        using var run = v.Run;

        v.Scroll.VerticalNormalizedPosition = 0.25f;
        // The content moves (1 - 0.25) * 1200 = 900, and does so at once, without a step.
        Assert.Equal(900f, v.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, v.Scroll.VerticalNormalizedPosition, 3);
    }
}
