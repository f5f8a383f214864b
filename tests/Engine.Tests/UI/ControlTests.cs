/*
 * Checks the values, events and looks of sliders, toggles, pressed buttons and images. Tests that
 * need a pointer step the runner so that input is played out, while those that only set a property
 * read the result at once, since setters must clamp and update without waiting for a frame.
 * Listeners append to lists, which shows both how often a change was reported and in what order.
 * BuildSlider supplies the slider parts shared by the slider tests.
 */
using Engine;

namespace Engine.Tests.UI;

public class ControlTests
{
    static (Slider Slider, RectTransform Fill, RectTransform Handle) BuildSlider(Component parent)
    {
        var bar = UiScene.Image("slider", parent, Vector2.Zero, new Vector2(500, 40));
        var slider = bar.GameObject.AddComponent<Slider>();
        // Fill and handle both hang in this area, which is stretched over the whole bar, so the
        // same fraction of the value range puts them at the same place.
        var area = UiScene.Rect("area", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = UiScene.Rect("fill", area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<Image>();
        // Both anchors sit at the left edge, so the handle has a fixed width of 40 and takes its
        // height from the area. The slider can then move it by shifting its anchors.
        var handle = UiScene.Rect("handle", area, new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(40, 0));
        handle.GameObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void Pressing_and_dragging_along_a_slider_sets_its_value_and_moves_fill_and_handle()
    {
        using var run = new HeadlessRunner();
        // At this screen size one canvas unit is one pixel, so the bar is 500 pixels wide and five
        // pixels make one unit of the range from 0 to 100.
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var (slider, fill, handle) = BuildSlider(canvas);
        slider.MinValue = 0;
        slider.MaxValue = 100;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        run.Step();
        var bar = RectTransform.Of(slider.GameObject).ScreenRect;

        run.Input.Drag(new Vector2(bar.XMin + 125, bar.Center.Y), new Vector2(bar.XMin + 400, bar.Center.Y), 4);
        run.Step(2);
        // After two steps the press and the first of four moves have been played: 125 pixels give
        // 25, and a quarter of the remaining 275 pixels adds 13.75, which makes 38.75.
        Assert.Equal(25f + 275f / 4f / 5f, slider.Value, 1);
        run.Step(5);

        Assert.Equal(80f, slider.Value, 2);
        // The first reported value is that of the press itself, 125 / 5 = 25, so pressing the bar
        // sets the value before any movement.
        Assert.Equal(25f, changes[0], 2);
        Assert.Equal(80f, changes[^1], 2);
        Assert.Equal(bar.XMin + 400, fill.ScreenRect.XMax, 1);
        Assert.Equal(bar.XMin + 400, handle.ScreenRect.Center.X, 1);
    }

    [Theory]
    [InlineData(false, 150f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(true, float.NaN, 0f)]
    public void Slider_value_stays_in_its_range_and_rounds_with_whole_numbers(bool whole, float set, float expected)
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var (slider, _, _) = BuildSlider(canvas);
        slider.MaxValue = 10;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    /// <summary>
    /// The fill must still follow a silent change. With the range left at its defaults, 0.5 puts
    /// the fill's right anchor at half the bar, without a step.
    /// </summary>
    [Fact]
    public void Slider_value_set_without_notice_calls_no_listener()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var (slider, fill, _) = BuildSlider(canvas);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        slider.SetValueWithoutNotify(0.5f);

        Assert.Empty(changes);
        Assert.Equal(0.5f, fill.AnchorMax.X);
    }

    [Fact]
    public void Toggles_of_a_group_keep_exactly_one_on()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var groupObject = UiScene.Box("tabs", canvas, Vector2.Zero, new Vector2(900, 200));
        var group = groupObject.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var marks = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var tab = UiScene.Image("tab" + i, groupObject, new Vector2(-300 + 300 * i, 0), new Vector2(250, 150));
            var toggle = tab.GameObject.AddComponent<Toggle>();
            var mark = UiScene.Image("mark", tab, Vector2.Zero, new Vector2(50, 50));
            // The mark must not catch pointers, so a tap at the tab's centre, where the mark lies,
            // hits the tab's own image.
            mark.RaycastTarget = false;
            toggle.Graphic = mark;
            toggle.Group = group;
            toggles.Add(toggle);
            marks.Add(mark);
        }
        toggles[0].IsOn = true;
        run.Step();

        run.Input.Tap(UiScene.Centre(toggles[2]));
        run.Step(3);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { false, false, true }, marks.Select(m => m.Enabled));

        // Tapping the toggle that is already on must leave it on, because the group does not yet
        // allow all of its toggles to be off.
        run.Input.Tap(UiScene.Centre(toggles[2]));
        run.Step(3);
        Assert.True(toggles[2].IsOn);

        // With this set, the same tap turns the last toggle off, so the rule of one toggle being
        // on holds only while the flag is false.
        group.AllowSwitchOff = true;
        run.Input.Tap(UiScene.Centre(toggles[2]));
        run.Step(3);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Toggle_reports_each_change_to_its_listeners()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var toggle = UiScene.Image("sound", canvas, Vector2.Zero, new Vector2(200, 100)).GameObject.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        run.Step();

        run.Input.Tap(UiScene.Centre(toggle));
        run.Step(3);
        run.Input.Tap(UiScene.Centre(toggle));
        run.Step(3);
        // The silent setter changes the state but adds no third entry to the list, which holds
        // just the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Pressed_button_shrinks_by_its_press_scale_and_returns_to_its_own_scale()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(300, 120));
        button.PressedScale = 0.9f;
        // A scale other than one shows that the press multiplies the button's own scale, 2 * 0.9 =
        // 1.8, and that the release restores it instead of setting one.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        run.Step();

        run.Input.Hold(UiScene.Centre(button), 20);
        // This run has to end while the 20-step hold is still down, yet last long enough for the
        // shrink and the tint to finish. Change the two numbers together.
        run.Run(0.25);
        Assert.Equal(1.8f, button.Transform.LocalScale.X, 3);
        Assert.Equal(button.Colors.PressedColor, button.GetComponent<Image>()!.StateTint);
        run.Run(0.5);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    public void Image_fill_amount_is_kept_between_zero_and_one(float set, float expected)
    {
        using var run = new HeadlessRunner();
        var image = new GameObject("bar").AddComponent<Image>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var image = UiScene.Image("icon", canvas, Vector2.Zero, new Vector2(10, 10));
        image.Sprite = Sprite.FromTexture(new Texture2D(64, 32, "icon"));

        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Rect.Size);

        image.RectTransform.SizeDelta = new Vector2(200, 200);
        image.PreserveAspect = true;
        // The sprite is twice as wide as it is high, so in a box of 200 by 200 it keeps the full
        // width and gets a height of 100, centred from -50 to 50.
        Assert.Equal(new Rect(-100, -50, 200, 100), image.DrawnRect);
    }
}
