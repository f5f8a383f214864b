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
        UiScene.Button("below", canvas, new Vector2(0, 0), new Vector2(400, 200), clicks);
        var above = UiScene.Button("above", canvas, new Vector2(100, 0), new Vector2(400, 200), clicks);
        run.Step();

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

        run.Input.Tap(RectTransform.Of(below.GameObject).ScreenRect.Min + new Vector2(10, 10));
        run.Step(3);

        Assert.Equal(new[] { "below" }, clicks);
    }
}
