/*
 * Checks the camera's conversions between world, viewport and screen, and the static lists that
 * order cameras and pick the main one. The conversion tests build a camera through MakeCamera,
 * send a point one way and compare it with the expected place or with its own round trip. The list
 * tests change depth, enabled state, activity or tags and read Camera.AllCameras or Camera.Main
 * again after each change. Each test opens a HeadlessRunner before it creates objects, and
 * disposes it at the end.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Fixes the lens so that tests can work out edges by hand: the half angle is 30 degrees in
    /// perspective and the half height is 4 units in orthographic mode. Without a viewport argument
    /// the camera keeps its default one.
    /// </summary>
    static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler, Rect? viewport = null)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 60f;
        cam.OrthographicSize = 4f;
        if (viewport is Rect v) cam.Viewport = v;
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return cam;
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together and the rounding of a
    /// matrix round trip passes.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the projection, camera position, camera angles and a point. The point must
    /// lie in front of that camera, or the test's depth check fails.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> Views => new()
    {
        { false, Vector3.Zero, Vector3.Zero, new Vector3(1.5f, -0.7f, 6f) },
        { false, new Vector3(3, 5, -10), new Vector3(25, -30, 0), new Vector3(0.5f, 1f, 2f) },
        { false, new Vector3(-2, 1, 4), new Vector3(-10, 135, 15), new Vector3(-6f, 0f, -3f) },
        { true, Vector3.Zero, Vector3.Zero, new Vector3(-2.5f, 1.2f, 8f) },
        { true, new Vector3(0, 20, 0), new Vector3(90, 0, 0), new Vector3(3f, 0f, -1.5f) },
        { true, new Vector3(4, 2, 4), new Vector3(30, 210, 10), new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_point_goes_to_the_screen_and_back_and_the_ray_through_it_hits_it(bool orthographic, Vector3 position, Vector3 euler, Vector3 point)
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(orthographic, position, euler);

        var screen = cam.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f, "the point lies in front of the camera");
        Near(point, cam.ScreenToWorldPoint(screen));

        var ray = cam.ScreenPointToRay(screen);
        // Projects the point onto the ray. This equals the distance along it only when the
        // direction has unit length, and GetPoint below relies on that.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the ray runs toward the point");
        Near(point, ray.GetPoint(along));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen(bool orthographic)
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(orthographic, Vector3.Zero, Vector3.Zero);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        // A whole pixel of movement is asked for on one axis, while the other must stay at the
        // centre.
        Assert.True(right.X > centre.X + 1f && MathF.Abs(right.Y - centre.Y) < 1e-3f);
        Assert.True(up.Y > centre.Y + 1f && MathF.Abs(up.X - centre.X) < 1e-3f);

        // Turned a quarter to the right the camera looks along +X, and -Z lies to its right.
        cam.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(5f, 0f, -1f)).X > centre.X + 1f);
    }

    [Fact]
    public void Field_of_view_and_orthographic_size_set_the_screen_edges()
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var d = 10f;
        // Half the view height at distance 10 is 10 * tan(30°), about 5.77, so this point sits
        // exactly on the top edge.
        var top = d * MathF.Tan(30f * Mathf.Deg2Rad);
        Assert.Equal(Screen.Height, cam.WorldToScreenPoint(new Vector3(0f, top, d)).Y, 2);
        Assert.Equal(Screen.Width, cam.WorldToScreenPoint(new Vector3(top * cam.Aspect, 0f, d)).X, 2);

        cam.Orthographic = true;
        // Orthographic edges do not depend on depth: 4 units down is screen y = 0, because screen
        // y grows upward.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, -4f, 3f)).Y, 2);
        Assert.Equal(Screen.Width, cam.WorldToScreenPoint(new Vector3(4f * cam.Aspect, 0f, 3f)).X, 2);
    }

    [Fact]
    public void Centre_ray_starts_on_the_near_plane_along_the_forward_axis()
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(false, new Vector3(1, 2, 3), new Vector3(20, 40, 0));
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Near(cam.Transform.Forward, ray.Direction);
        Near(cam.Transform.Position + cam.Transform.Forward * cam.NearClipPlane, ray.Origin);
    }

    [Fact]
    public void A_camera_drawing_into_the_right_half_maps_its_centre_there()
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero, new Rect(0.5f, 0f, 0.5f, 1f));
        var p = cam.WorldToScreenPoint(new Vector3(0f, 0f, 4f));
        // The viewport begins at half the width and spans another half, so its centre is at 0.5 +
        // 0.25 = 0.75 of the screen.
        Assert.Equal(Screen.Width * 0.75f, p.X, 2);
        Assert.Equal(Screen.Width * 0.5f / Screen.Height, cam.Aspect, 4);
        // Viewport coordinates are relative to the camera's own rectangle, so its centre is 0.5
        // and not 0.75. Z still carries the distance of 4.
        Near(new Vector3(0.5f, 0.5f, 4f), cam.ScreenToViewportPoint(p));
        Near(new Vector3(0f, 0f, 4f), cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 4f)));
    }

    [Fact]
    public void Cameras_draw_by_depth_and_equal_depths_keep_their_enable_order()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").AddComponent<Camera>();
        var b = new GameObject("b").AddComponent<Camera>();
        var c = new GameObject("c").AddComponent<Camera>();
        a.Depth = 2;
        b.Depth = -1;
        c.Depth = 2;
        Assert.Equal(new[] { b, a, c }, Camera.AllCameras);

        b.Depth = 5;
        Assert.Equal(new[] { a, c, b }, Camera.AllCameras);

        // Enabling a camera again puts it behind others of equal depth, so a now follows c.
        a.Enabled = false;
        Assert.Equal(new[] { c, b }, Camera.AllCameras);
        a.Enabled = true;
        Assert.Equal(new[] { c, a, b }, Camera.AllCameras);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_camera_tagged_for_it()
    {
        using var run = new HeadlessRunner();
        new GameObject("plain").AddComponent<Camera>();
        Assert.Null(Camera.Main);

        var first = new GameObject("first") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var second = new GameObject("second") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main);

        // Destroy is followed by a step before the check, as it takes effect during the step and
        // not at the call.
        EngineObject.Destroy(second.GameObject);
        run.Step();
        Assert.Null(Camera.Main);
    }
}
