/*
 * Checks how a canvas's render mode and camera decide whether it is drawn, where it can be hit and
 * which canvas wins a tap. The screen-space tests stack buttons of equal size at the middle of the
 * screen and tap there, so the ranking of the canvases alone picks the name that lands in clicks.
 * That ranking puts overlay canvases first, then camera depth, then sort order. The world-space
 * test instead compares the button's screen rectangle with the camera's own projection.
 */
using Engine;

namespace Engine.Tests.UI;

public class CanvasModeTests
{
    static Camera MakeCamera(string name, float depth)
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// The orders are set against the expected result: the camera canvas has 100 and the overlay 0,
    /// yet the overlay takes the tap.
    /// </summary>
    [Fact]
    public void Overlay_canvas_lies_over_a_camera_canvas_whatever_their_sort_orders()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var popupCanvas = UiScene.Canvas("popups", 100);
        popupCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        popupCanvas.WorldCamera = MakeCamera("popup camera", 5);
        UiScene.Button("popup", popupCanvas, Vector2.Zero, new Vector2(300, 300), clicks);
        var hud = UiScene.Canvas("hud", 0);
        UiScene.Button("hud", hud, Vector2.Zero, new Vector2(300, 300), clicks);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { "hud" }, clicks);
    }

    [Fact]
    public void Camera_canvas_whose_camera_is_switched_off_is_neither_drawn_nor_hit_and_without_a_camera_acts_as_an_overlay()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var below = UiScene.Canvas("below", -10);
        UiScene.Button("below", below, Vector2.Zero, new Vector2(300, 300), clicks);
        var popups = UiScene.Canvas("popups", 0);
        popups.RenderMode = RenderMode.ScreenSpaceCamera;
        var camera = MakeCamera("popup camera", 5);
        popups.WorldCamera = camera;
        var popup = UiScene.Button("popup", popups, Vector2.Zero, new Vector2(300, 300), clicks);
        camera.GameObject.SetActive(false);
        run.Step();

        // An inactive camera must remove the canvas's graphics from the draw list altogether, and
        // the tap that follows must fall through to the canvas with order -10.
        Assert.DoesNotContain(run.World.GetSystem<UiSystem>().DrawList, i => i.Graphic.GameObject == popup.GameObject);
        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);
        // Without a camera the canvas counts as an overlay again, so it is compared with the lower
        // one by sort order, and 0 beats -10.
        popups.WorldCamera = null;
        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { "below", "popup" }, clicks);
    }

    /// <summary>
    /// Depth 10 against 1 has to outweigh sort order -5 against 50. Ranking by sort order first
    /// would give the tap to the back button.
    /// </summary>
    [Fact]
    public void Camera_canvases_follow_their_cameras_depth_before_their_own_sort_order()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var front = UiScene.Canvas("front", -5);
        front.RenderMode = RenderMode.ScreenSpaceCamera;
        front.WorldCamera = MakeCamera("front camera", 10);
        UiScene.Button("front", front, Vector2.Zero, new Vector2(300, 300), clicks);
        var back = UiScene.Canvas("back", 50);
        back.RenderMode = RenderMode.ScreenSpaceCamera;
        back.WorldCamera = MakeCamera("back camera", 1);
        UiScene.Button("back", back, Vector2.Zero, new Vector2(300, 300), clicks);
        run.Step();

        run.Input.Tap(new Vector2(270, 480));
        run.Step(3);

        Assert.Equal(new[] { "front" }, clicks);
    }

    [Fact]
    public void World_space_canvas_is_hit_where_its_camera_sees_it()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var camera = MakeCamera("Main Camera", 0);
        // The board is given no WorldCamera, so the scene's one camera is marked as the main
        // camera.
        camera.GameObject.Tag = Camera.MainCameraTag;
        var boardObject = new GameObject("board");
        RectTransform.Of(boardObject).SizeDelta = new Vector2(200, 100);
        var board = boardObject.AddComponent<Canvas>();
        board.RenderMode = RenderMode.WorldSpace;
        boardObject.Transform.Position = new Vector3(0, 0, 10);
        // At a scale of 0.01 the board of 200 by 100 measures 2 by 1 world units. The button's
        // centre at 50 therefore lies at world x 0.5, the point projected below for comparison.
        boardObject.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var button = UiScene.Button("board button", board, new Vector2(50, 0), new Vector2(100, 100), clicks);
        run.Step();

        var aim = RectTransform.Of(button.GameObject).ScreenRect.Center;
        var centreOfScreen = camera.WorldToScreenPoint(new Vector3(0.5f, 0, 10));
        Assert.Equal(centreOfScreen.X, aim.X, 1);
        run.Input.Tap(aim);
        run.Step(3);
        // World x -0.5 is the mirrored point on the empty left half of the board, since the button
        // covers only x from 0 to 1. The second tap must therefore add nothing.
        var miss = camera.WorldToScreenPoint(new Vector3(-0.5f, 0, 10));
        run.Input.Tap(new Vector2(miss.X, miss.Y));
        run.Step(3);

        Assert.Equal(new[] { "board button" }, clicks);
    }
}
