/*
 * Checks small display helpers: viewport and canvas fitting to the safe area, the frame rate
 * readout, sprite switching and flag lookup. Most tests build a GameObject with the component
 * under test, then call it directly or let the runner step it. Phone fixes the screen at 1080 by
 * 2400, so the expected fractions come from dividing pixels by those sizes.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class DisplayUtilityTests
{
    static void Phone(HeadlessRunner run, Rect safe)
    {
        run.World.Screen.SetSize(1080, 2400);
        run.World.Screen.SafeArea = safe;
    }

    [Fact]
    public void Safe_area_camera_gets_the_safe_viewport_or_the_whole_screen()
    {
        using var run = new HeadlessRunner();
        // The safe area starts 100 px up and is 2100 px high, which gives y = 100 / 2400 =
        // 0.041667 and height = 2100 / 2400 = 0.875.
        Phone(run, new Rect(0, 100, 1080, 2100));
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        var fit = go.AddComponent<CameraPropertyOverrider>();
        fit.UpdateCameraProperty(default);
        Assert.Equal(0f, cam.Viewport.X);
        Assert.Equal(0.041667f, cam.Viewport.Y, 5);
        Assert.Equal(1f, cam.Viewport.Width);
        Assert.Equal(0.875f, cam.Viewport.Height, 5);
        fit.isSafeAreaCamera = false;
        fit.UpdateCameraProperty(default);
        Assert.Equal(new Rect(0, 0, 1, 1), cam.Viewport);
    }

    [Fact]
    public void Safe_canvas_ends_at_the_top_of_the_safe_area()
    {
        using var run = new HeadlessRunner();
        // The safe area ends at 2280 of 2400 px, so the top anchor becomes 0.95 while the bottom
        // stays at 0.
        Phone(run, new Rect(0, 0, 1080, 2280));
        var go = new GameObject("canvas");
        var rect = RectTransform.Of(go);
        rect.Stretch();
        go.AddComponent<CanvasPropertyOverrider>();
        run.Step(1);
        Assert.Equal(new Vector2(1f, 0.95f), rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
    }

    /// <summary>
    /// Both cases fit a twenty-second of the height, rounded down: 2400 / 22 = 109.09 gives 109 and
    /// 960 / 22 = 43.6 gives 43.
    /// </summary>
    [Theory]
    [InlineData(2400, 109)]
    [InlineData(960, 43)]
    public void Fps_readout_font_follows_the_screen_height(int height, int size) =>
        Assert.Equal(size, FPSController.FontSizeFor(height));

    [Fact]
    public void Fps_readout_shows_the_smoothed_frame_time()
    {
        using var run = new HeadlessRunner();
        var fps = new GameObject("fps").AddComponent<FPSController>();
        // Three seconds let the smoothed value settle at the frame time of 1/60 s, shown as 16.7
        // ms.
        run.Run(3);
        Assert.Equal(1f / 60f, fps.deltaTime, 3);
        var label = fps.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal("16.7 ms (60 fps)", label.Value);
    }

    [Fact]
    public void Image_change_holds_an_index_past_the_end_at_the_last_sprite_and_blinks()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("img");
        var renderer = go.AddComponent<SpriteRenderer>();
        var change = go.AddComponent<ImageChange>();
        var sprites = Enumerable.Range(0, 4).Select(i => new Sprite(new Texture2D(2, 2, "s" + i), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f))).ToArray();
        change.listSprite = sprites;
        var told = new List<int>();
        change.changeCallBack = told.Add;
        // With four sprites, index 7 is held at 3, and the callback is told 3 rather than 7.
        change.ChangeImage(7);
        Assert.Same(sprites[3], renderer.Sprite);
        // Fade shows sprite 1 at once and has moved to sprite 0 after 0.35 s; both changes go
        // through the callback.
        change.Fade();
        Assert.Same(sprites[1], renderer.Sprite);
        run.Run(0.35);
        Assert.Same(sprites[0], renderer.Sprite);
        change.StopFade();
        // A further second without a change shows that StopFade ended the blinking, and told gains
        // no further entry.
        run.Run(1);
        Assert.Same(sprites[0], renderer.Sprite);
        Assert.Equal([3, 1, 0], told);
    }

    [Theory]
    [InlineData("us", true)]
    [InlineData("vn", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_us_flag_is_supported(string? code, bool supported)
    {
        Assert.Equal(supported, FlagManager.Instance.hasFlag(code));
        Assert.Equal("us", FlagManager.Instance.getRanDomFlagSuport());
    }

    [Fact]
    public void Flag_lookup_without_images_answers_none()
    {
        // Codes without an image give null rather than an exception, as does one containing path
        // characters below.
        Assert.Null(FlagManager.Instance.getFlagSprite("zz", "yy"));
        Assert.Null(FlagManager.Instance.getFlagTexture("../x", ""));
    }
}
