/*
 * Checks UiBuilder from the outside: where built rectangles end up on the screen, and which button
 * receives a tap. Each test builds its objects under a UiScene canvas and steps the runner before
 * reading screen rectangles or tapping. Clicks are gathered in a list, so their order and number
 * are checked together.
 */
using Engine;

namespace Engine.Tests.UI;

public class UiBuilderTests
{
    /// <summary>
    /// Compares the four edges separately with a tolerance of 0.01, so a failure points at the edge
    /// that is off.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.InRange(actual.XMin, expected.XMin - 0.01f, expected.XMin + 0.01f);
        Assert.InRange(actual.YMin, expected.YMin - 0.01f, expected.YMin + 0.01f);
        Assert.InRange(actual.XMax, expected.XMax - 0.01f, expected.XMax + 0.01f);
        Assert.InRange(actual.YMax, expected.YMax - 0.01f, expected.YMax + 0.01f);
    }

    [Fact]
    public void Built_rectangles_land_where_their_anchors_pivot_and_offsets_say()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas().Transform;
        var centred = UiBuilder.Rect("centred", canvas, new Vector2(100, -50), new Vector2(200, 100));
        var corner = UiBuilder.Rect("corner", canvas, Vector2.One, new Vector2(-20, -30), new Vector2(200, 100));
        var band = UiBuilder.Rect("band", canvas, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(-40, 150));
        var inset = UiBuilder.Inset("inset", canvas, Vector2.Zero, Vector2.One, new Vector2(40, 100), new Vector2(-40, -200));
        var cover = UiBuilder.Stretched("cover", canvas);
        run.Step();

        // The screen centre 540, 960 moved by 100, -50 gives the middle 640, 910; half of 200 by
        // 100 to each side gives these edges.
        AssertRect(Rect.MinMax(540, 860, 740, 960), RectTransform.Of(centred).ScreenRect);
        // Nothing clamps a rectangle to the screen: centred on 1060, 1890, this one reaches 80
        // units past the right edge and 20 past the top.
        AssertRect(Rect.MinMax(960, 1840, 1160, 1940), RectTransform.Of(corner).ScreenRect);
        // With stretched anchors the size is added to the anchored span: 1080 - 40 = 1040 wide.
        // The pivot at the top puts the upper edge at 1920 - 10 = 1910.
        AssertRect(Rect.MinMax(20, 1760, 1060, 1910), RectTransform.Of(band).ScreenRect);
        AssertRect(Rect.MinMax(40, 100, 1040, 1720), RectTransform.Of(inset).ScreenRect);
        AssertRect(Rect.MinMax(0, 0, 1080, 1920), RectTransform.Of(cover).ScreenRect);
        Assert.Same(canvas, centred.Transform.Parent);
    }

    [Fact]
    public void Built_button_takes_the_tap_through_its_caption_and_through_a_plain_image_above_it()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas().Transform;
        var clicks = new List<string>();
        var play = UiBuilder.Rect("play", canvas, new Vector2(0, -300), new Vector2(400, 160));
        UiBuilder.Button(play, UiBuilder.Image(play, SpriteLibrary.RoundedRect(40), Color.White, raycast: true), 0.9f).OnClick.AddListener(() => clicks.Add("play"));
        var caption = UiBuilder.Text(UiBuilder.Stretched("Text", play.Transform), "PLAY", 60, Color.Black);
        var shop = UiBuilder.Rect("shop", canvas, new Vector2(0, 300), new Vector2(400, 160));
        UiBuilder.Button(shop, UiBuilder.Image(shop, null, Color.White, raycast: true)).OnClick.AddListener(() => clicks.Add("shop"));
        // Created after the shop button and centred on it, so it covers the point tapped below. It
        // is built without asking for raycasts, which lets the tap reach the button.
        var badge = UiBuilder.Image(UiBuilder.Rect("badge", canvas, new Vector2(0, 300), new Vector2(300, 300)), SpriteLibrary.Circle(), Color.Red);
        run.Step();

        run.Input.Tap(UiScene.Centre(caption));
        run.Step(3);
        run.Input.Tap(UiScene.Centre(badge));
        run.Step(3);

        Assert.Equal(new[] { "play", "shop" }, clicks);
        // The test passes neither image type nor alignment, so these are the builder's choices:
        // sliced for the rounded rectangle, simple for the circle, centred for the caption.
        Assert.Equal(ImageType.Sliced, play.GetComponent<Image>()!.Type);
        Assert.Equal(ImageType.Simple, badge.Type);
        Assert.Equal(TextAnchor.MiddleCenter, caption.Alignment);
    }
}
