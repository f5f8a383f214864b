/*
 * Checks how anchors, pivots, offsets and canvas scaling turn into screen rectangles, and how
 * these follow a change of screen size or safe area. Most tests set the screen size, build a
 * canvas with one or two rectangles, step to lay them out and compare screen coordinates, often
 * again after a resize and another step. Screen Y grows upwards, so a top margin is subtracted
 * from the height.
 */
using Engine;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares edge by edge with a tolerance, since scaled edges are seldom exact floats, and a
    /// failure points to the edge that is off.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.InRange(actual.XMin, expected.XMin - tolerance, expected.XMin + tolerance);
        Assert.InRange(actual.YMin, expected.YMin - tolerance, expected.YMin + tolerance);
        Assert.InRange(actual.XMax, expected.XMax - tolerance, expected.XMax + tolerance);
        Assert.InRange(actual.YMax, expected.YMax - tolerance, expected.YMax + tolerance);
    }

    /// <summary>
    /// Match 0 scales by width / 1080 and match 1 by height / 1920. Halfway takes the geometric
    /// mean: for 1080 x 2400 that is the square root of 1 * 1.25, or 1.118034.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(720, 1600, 0f, 720f / 1080f)]
    [InlineData(720, 1600, 1f, 1600f / 1920f)]
    [InlineData(1080, 2400, 0.5f, 1.118034f)]
    public void Corner_anchored_button_keeps_its_margin_from_the_corner_in_scaled_pixels(int width, int height, float match, float scale)
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas(match: match);
        var close = UiScene.Rect("close", canvas, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(200, 100), pivot: Vector2.One);
        run.Step();

        run.World.Screen.SetSize(width, height);
        run.Step();

        // The pivot is the button's upper-right corner, so the far edges lie at margin plus size:
        // 20 + 200 across and 30 + 100 down, all times the scale.
        AssertRect(Rect.MinMax(width - 220 * scale, height - 130 * scale, width - 20 * scale, height - 30 * scale), close.ScreenRect);
    }

    [Fact]
    public void Stretched_panel_keeps_its_insets_when_the_window_turns_landscape()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect("panel", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.OffsetMin = new Vector2(40, 100);
        panel.OffsetMax = new Vector2(-40, -200);
        run.Step();
        AssertRect(Rect.MinMax(40, 100, 1040, 1720), panel.ScreenRect);

        run.World.Screen.SetSize(1920, 1080);
        run.Step();

        // The scale follows the width, about 1.78 here, so the bottom inset of 100 becomes about
        // 178 pixels. The offsets stay in canvas units and must read back unchanged.
        var s = 1920f / 1080f;
        AssertRect(Rect.MinMax(40 * s, 100 * s, 1920 - 40 * s, 1080 - 200 * s), panel.ScreenRect);
        Assert.Equal(new Vector2(40, 100), panel.OffsetMin);
        Assert.Equal(new Vector2(-40, -200), panel.OffsetMax);
    }

    [Fact]
    public void Pivot_and_anchors_place_a_child_inside_a_rotated_and_scaled_parent()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var parent = UiScene.Box("parent", canvas, Vector2.Zero, new Vector2(400, 200));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = UiScene.Rect("child", parent, new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(20, 10), pivot: new Vector2(1, 1));
        run.Step();

        // The parent's upper-right corner (200, 100) turns a quarter left about the screen centre and doubles.
        var corners = child.GetWorldCorners();
        // The quarter turn takes (200, 100) to (-100, 200), and doubling gives (-200, 400). Index
        // 2 is the child's upper-right corner, which its pivot pins to that point.
        Assert.Equal(540 - 200, corners[2].X, 2);
        Assert.Equal(960 + 400, corners[2].Y, 2);
        // The turned child covers offsets -200 to -180 across and 360 to 400 up from the centre.
        // The first point is inside; its mirror image on the right is not.
        Assert.True(child.ContainsScreenPoint(new Vector2(540 - 190, 960 + 380)));
        Assert.False(child.ContainsScreenPoint(new Vector2(540 + 190, 960 + 380)));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_survives_a_resize()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var badge = UiScene.Rect("badge", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, -100), new Vector2(50, 50));
        run.Step();

        badge.Transform.LocalPosition += new Vector3(30, -10, 0);
        // Read without a step: moving the transform changes the anchored position at once, from
        // (100, -100) to (130, -110).
        Assert.Equal(new Vector2(130, -110), badge.AnchoredPosition);

        run.World.Screen.SetSize(540, 960);
        run.Step();
        Assert.Equal(new Vector2(130, -110), badge.AnchoredPosition);
        // At half size the scale is 0.5, so the centre is 65 from the left and 55 below the top.
        Assert.Equal(new Vector2(130 * 0.5f, 960 - 110 * 0.5f), badge.ScreenRect.Center);
    }

    [Fact]
    public void Landscape_screen_swaps_the_reference_only_when_asked()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas(match: 0f);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // Match 0 uses width alone: 1920 over a reference width of 1080. With the swap, the
        // reference width becomes 1920 and the factor 1, while a portrait screen still gets 540 /
        // 1080 = 0.5.
        Assert.Equal(1920f / 1080f, scaler.ComputeScaleFactor(1920, 1080), 4);

        scaler.SwapReferenceInLandscape = true;
        Assert.Equal(1f, scaler.ComputeScaleFactor(1920, 1080), 4);
        Assert.Equal(0.5f, scaler.ComputeScaleFactor(540, 960), 4);
    }

    [Fact]
    public void Safe_area_component_insets_its_rectangle_to_the_screen_safe_area()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 2400);
        run.World.Screen.SafeArea = new Rect(0, 100, 1080, 2100);
        var canvas = UiScene.Canvas();
        var safe = UiScene.Rect("safe", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        safe.GameObject.AddComponent<SafeArea>();
        // A bar hung from the top edge of the safe rectangle, to show that children move with it.
        var top = UiScene.Rect("top", safe, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 100), pivot: new Vector2(0.5f, 1));
        run.Step();

        AssertRect(new Rect(0, 100, 1080, 2100), safe.ScreenRect);
        // The safe area starts at 100 and is 2100 high, so its top is at 2200, 200 below the top
        // of the screen.
        Assert.Equal(2200f, top.ScreenRect.YMax, 2);

        run.World.Screen.SafeArea = new Rect(0, 0, 1080, 2400);
        run.Step();
        Assert.Equal(2400f, top.ScreenRect.YMax, 2);
    }
}
