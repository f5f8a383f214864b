/*
 * Checks which button gets a click when UI elements overlap, are switched off, are shrunk to
 * nothing or sit on different canvases. Each test starts a HeadlessRunner, builds a scene through
 * UiScene and steps once before it reads a screen position or sends input. Input is not handled on
 * the spot: Tap, Drag and Hold are played out over the steps that follow, so the result is checked
 * only after those steps. Buttons that are given the shared clicks list add their own name to it,
 * which lets one assertion check who was clicked, how often and in what order.
 */
using Engine;

namespace Engine.Tests.UI;

public class ButtonClickTests
{
    [Fact]
    public void Tap_on_overlapping_buttons_reaches_only_the_one_drawn_on_top()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var clicks = new List<string>();
        // Offsets count from the middle of the canvas, so this button spans x from -200 to 200 and
        // the next one from -100 to 300. They share the strip from -100 to 200, and the later
        // sibling is drawn on top there.
        UiScene.Button("below", canvas, new Vector2(0, 0), new Vector2(400, 200), clicks);
        var above = UiScene.Button("above", canvas, new Vector2(100, 0), new Vector2(400, 200), clicks);
        run.Step();

        // Aiming left of the upper button's centre keeps the point inside the shared strip, so
        // both buttons contain it and only the draw order can settle who is clicked.
        run.Input.Tap(UiScene.Centre(above) - new Vector2(40, 0));
        run.Step(3);

        Assert.Equal(new[] { "above" }, clicks);
    }

    [Fact]
    public void Tap_beside_the_top_button_reaches_the_one_beneath()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var clicks = new List<string>();
        var below = UiScene.Button("below", canvas, new Vector2(0, 0), new Vector2(400, 200), clicks);
        UiScene.Button("above", canvas, new Vector2(300, 0), new Vector2(400, 200), clicks);
        run.Step();

        // The upper button starts at x 100 and the lower one at -200, so a point ten pixels in
        // from the lower one's minimum corner lies well outside the overlap.
        run.Input.Tap(RectTransform.Of(below.GameObject).ScreenRect.Min + new Vector2(10, 10));
        run.Step(3);

        Assert.Equal(new[] { "below" }, clicks);
    }

    /// <summary>
    /// Both buttons cover the same area, so the canvas order alone decides. The row with 3 and 3
    /// pins the tie: with equal orders the canvas created later takes the tap.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(3, 3, "second")]
    public void Canvas_sort_order_decides_which_canvas_takes_the_tap(int firstOrder, int secondOrder, string expected)
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var first = UiScene.Canvas("first canvas", firstOrder);
        var second = UiScene.Canvas("second canvas", secondOrder);
        UiScene.Button("first", first, Vector2.Zero, new Vector2(300, 300), clicks);
        UiScene.Button("second", second, Vector2.Zero, new Vector2(300, 300), clicks);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { expected }, clicks);
    }

    /// <summary>
    /// The same point is tapped twice. While the nested canvas overrides sorting, its order 10
    /// beats the 5 of the high canvas; once the override is off, the popup falls back to its parent
    /// canvas with order 0 and the hud button wins.
    /// </summary>
    [Fact]
    public void Nested_canvas_that_overrides_sorting_is_hit_before_a_later_sibling_canvas()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var low = UiScene.Canvas("low", 0);
        var popup = UiScene.Box("popup", low, Vector2.Zero, new Vector2(500, 500));
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        UiScene.Button("popup button", popup, Vector2.Zero, new Vector2(300, 300), clicks);
        var high = UiScene.Canvas("high", 5);
        UiScene.Button("hud button", high, Vector2.Zero, new Vector2(300, 300), clicks);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);
        // This is changed only after the first tap has been stepped through, otherwise both taps
        // would meet the same sorting.
        nested.OverrideSorting = false;
        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { "popup button", "hud button" }, clicks);
    }

    /// <summary>
    /// The overlay is an image of 800 by 800 that covers the lower button. When its group blocks
    /// raycasts the image takes the tap, and having no button to click, it leaves the list empty,
    /// which the empty expected string stands for.
    /// </summary>
    [Theory]
    [InlineData(false, "below")]
    [InlineData(true, "")]
    public void Canvas_group_that_does_not_block_raycasts_lets_the_tap_through(bool blocks, string expected)
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        UiScene.Button("below", canvas, Vector2.Zero, new Vector2(400, 400), clicks);
        var overlay = UiScene.Image("overlay", canvas, Vector2.Zero, new Vector2(800, 800));
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        // This button spans y from 250 to 350 above the middle, clear of the tapped point, so it
        // never appears in the expected result.
        UiScene.Button("faded", overlay, new Vector2(0, 300), new Vector2(100, 100), clicks);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    /// <summary>
    /// Three separate switches must each stop the click: the button's own flag, a canvas group on
    /// its parent, and the enabled state of the button component. A new row needs its own case
    /// below, because an unmatched name leaves the button working and the test then fails.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    [InlineData("component")]
    public void Button_that_cannot_interact_gets_no_click(string how)
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Box("panel", canvas, Vector2.Zero, new Vector2(600, 600));
        var button = UiScene.Button("buy", panel, Vector2.Zero, new Vector2(300, 150), clicks);
        switch (how)
        {
            case "button": button.Interactable = false; break;
            case "group": panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "component": button.Enabled = false; break;
        }
        run.Step();

        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Disabled_button_shows_its_disabled_tint_and_returns_to_normal_when_enabled()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("buy", canvas, Vector2.Zero, new Vector2(300, 150));
        var image = button.GetComponent<Image>()!;
        button.Interactable = false;
        // One step has to be enough for the disabled tint to be fully reached, because it is
        // compared right afterwards. The way back to white is given a longer run.
        run.Step();
        Assert.Equal(button.Colors.DisabledColor, image.StateTint);

        button.Interactable = true;
        run.Run(0.5);
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void Tap_on_an_inactive_button_reaches_what_lies_beneath()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        UiScene.Button("below", canvas, Vector2.Zero, new Vector2(400, 400), clicks);
        var hidden = UiScene.Button("hidden", canvas, Vector2.Zero, new Vector2(400, 400), clicks);
        // Both buttons fill the same rectangle and this one is the later sibling, so it would win
        // the tap if it were still active.
        hidden.GameObject.SetActive(false);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { "below" }, clicks);
    }

    /// <summary>
    /// The label has no click handling of its own. In the first tap it is the graphic that is hit
    /// and the click goes up to the button that contains it; in the second it is skipped and the
    /// button's own graphic is hit.
    /// </summary>
    [Fact]
    public void Tap_on_a_label_inside_a_button_clicks_the_button_and_a_label_that_ignores_pointers_too()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(400, 200), clicks);
        // The label spans x from -175 to -25, inside the button's -200 to 200, so its centre is a
        // point of both.
        var label = UiScene.Box("label", button, new Vector2(-100, 0), new Vector2(150, 100)).GameObject.AddComponent<Text>();
        label.Value = "PLAY";
        run.Step();

        run.Input.Tap(UiScene.Centre(label));
        run.Step(3);
        label.RaycastTarget = false;
        run.Input.Tap(UiScene.Centre(label));
        run.Step(3);

        Assert.Equal(new[] { "play", "play" }, clicks);
    }

    [Fact]
    public void Press_that_slides_off_the_button_before_release_is_no_click()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(200, 100), clicks);
        run.Step();

        var start = UiScene.Centre(button);
        // The button is only 100 high, so a path of 300 pixels ends far outside it. The eight
        // steps that follow leave room for the five drag steps and the release.
        run.Input.Drag(start, start + new Vector2(0, 300), 5);
        run.Step(8);

        Assert.Empty(clicks);
    }

    /// <summary>
    /// Three taps add up to the expected list: the first calls a and b, the second only b after a
    /// is removed, and the third calls nobody.
    /// </summary>
    [Fact]
    public void Listeners_are_added_removed_and_cleared_and_one_that_throws_does_not_stop_the_others()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(200, 100));
        var calls = new List<string>();
        // The delegate is kept in a variable because RemoveListener needs an equal delegate later;
        // a second lambda with the same body would not match.
        Action a = () => calls.Add("a");
        // The listener that throws is added first, so the others are reached only if its exception
        // is caught for each listener separately. The exception must still show up in the captured
        // log.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(() => calls.Add("b"));
        run.Step();

        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);
        button.OnClick.RemoveListener(a);
        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);
        button.OnClick.RemoveAllListeners();
        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);

        Assert.Equal(new[] { "a", "b", "b" }, calls);
        Assert.Contains(log.Lines, l => l.Contains("broken listener"));
    }

    [Fact]
    public void Pointer_over_a_graphic_counts_as_over_the_ui_for_touches_and_the_mouse()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Image("panel", canvas, Vector2.Zero, new Vector2(400, 400));
        run.Step();
        var overUi = new List<bool>();

        run.Input.Hold(UiScene.Centre(panel), 2);
        run.Step();
        overUi.Add(EventSystem.IsPointerOverUI(0));
        // These steps let the two-step hold finish before the next one begins, so that the finger
        // with id 0 starts afresh at the new place.
        run.Step(3);
        run.Input.Hold(new Vector2(20, 20), 2);
        run.Step();
        overUi.Add(EventSystem.IsPointerOverUI(0));
        run.Step(3);
        run.World.Input.SetMouse(UiScene.Centre(panel), false, false, false);
        run.Step();
        overUi.Add(EventSystem.IsPointerOverUI(EventSystem.MousePointerId));
        panel.RaycastTarget = false;
        // No step lies between clearing RaycastTarget and this query, so the answer has to follow
        // the current state and not the one found in the last frame.
        overUi.Add(EventSystem.IsPointerOverUI());

        Assert.Equal(new[] { true, false, true, false }, overUi);
    }

    [Theory]
    // the veil's scale, or its parent's when scaleParent
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void A_veil_shrunk_to_nothing_never_takes_a_tap_from_what_lies_beneath(float x, float y, bool scaleParent)
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var clicks = new List<string>();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(300, 200), clicks);
        // Anchors from zero to one with no extra size stretch the popup over the whole canvas, and
        // the veil likewise over the popup, so at normal scale the veil would cover the button.
        var popup = UiScene.Rect("popup", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var veil = UiScene.Rect("veil", popup, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        veil.GameObject.AddComponent<Image>();
        (scaleParent ? popup : veil).Transform.LocalScale = new Vector3(x, y, 1f);
        run.Step();

        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);

        Assert.Equal(new[] { "play" }, clicks);
        // The geometric test has to agree with the raycast. With a zero scale on either axis the
        // rectangle has no area left, and no screen point can be mapped back into it.
        Assert.False(veil.ContainsScreenPoint(UiScene.Centre(button)));
    }
}
