/*
 * Drives an on-screen joystick through simulated fingers and keys and checks its direction, held
 * state and knob position. Each test starts a runner, builds the stick with the Stick helper and
 * steps once before reading the ring's screen rectangle, from which the finger positions are
 * worked out. Input is queued on the runner and takes effect at the next Step, so the assertions
 * follow a step.
 */
using Engine;

namespace Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// Needs a live HeadlessRunner, so callers create that first. The touch area fills the canvas
    /// and carries a fully transparent Image, while the ring and knob are separate boxes inside it.
    /// </summary>
    static Joystick Stick(float deadZone = 0f)
    {
        var canvas = UiScene.Canvas();
        var area = UiScene.Rect("Joystick", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        area.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.background = UiScene.Box("Ring", area, new Vector2(0f, -300f), new Vector2(300f, 300f));
        stick.handle = UiScene.Box("Knob", stick.background, Vector2.Zero, new Vector2(120f, 120f));
        stick.DeadZone = deadZone;
        return stick;
    }

    static Vector2 Centre(RectTransform rt) => rt.ScreenRect.Center;

    static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_knob_follows_the_finger_inside_the_ring_and_stops_at_its_edge()
    {
        using var run = new HeadlessRunner();
        var stick = Stick(deadZone: 0.2f);
        run.Step();
        var ring = stick.background!;
        var centre = Centre(ring);
        // Measured from the laid-out ring in screen pixels, so the finger offsets below hold at
        // whatever scale the canvas has.
        var radius = ring.ScreenRect.Width / 2f;

        run.Input.Press(centre + new Vector2(radius * 0.1f, 0f));
        run.Step();
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Near(centre, Centre(stick.handle!), 0.5f);

        run.Input.MoveTo(centre + new Vector2(radius * 0.5f, 0f));
        run.Step();
        // The dead zone cuts off small pushes but does not rescale larger ones: half the radius
        // reads 0.5, not (0.5 - 0.2) / 0.8 = 0.375.
        Assert.Equal(0.5f, stick.Horizontal, 0.01f);
        Assert.Equal(centre.X + radius * 0.5f, Centre(stick.handle!).X, 0.5f);

        run.Input.MoveTo(centre + new Vector2(0f, radius * 3f));
        run.Step();
        Near(new Vector2(0f, 1f), stick.Direction, 0.01f);
        Near(centre + new Vector2(0f, radius), Centre(stick.handle!), 0.5f);
        Near(centre, Centre(ring), 0.5f);

        // A second finger on the area does not take the stick from the first.
        run.Input.Press(centre - new Vector2(radius * 0.5f, 0f), finger: 1);
        run.Step();
        Assert.Equal(1f, stick.Vertical, 0.01f);

        run.Input.Release();
        run.Step();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Near(centre, Centre(stick.handle!), 0.5f);
    }

    [Fact]
    public void Axis_options_drop_the_other_axis_and_the_movement_keys_steer_an_untouched_stick()
    {
        using var run = new HeadlessRunner();
        var stick = Stick();
        stick.axisOptions = AxisOptions.Horizontal;
        run.Step();
        var centre = Centre(stick.background!);
        var radius = stick.background!.ScreenRect.Width / 2f;
        run.Input.Press(centre + new Vector2(radius * 0.3f, radius * 0.4f));
        run.Step();
        // The push (0.3, 0.4) loses its Y and keeps X at 0.3; the remainder is not stretched back
        // to the full length of 0.5.
        Near(new Vector2(0.3f, 0f), stick.Direction, 0.01f);
        run.Input.Release();
        run.Step();

        stick.axisOptions = AxisOptions.Both;
        run.Input.KeyDown(KeyCode.LeftArrow);
        run.Input.KeyDown(KeyCode.W);
        run.Step();
        Assert.True(stick.IsHeld);
        // Two keys give a full step on both axes, so this diagonal is longer than 1.
        Assert.Equal(new Vector2(-1f, 1f), stick.Direction);
        stick.GameObject.SetActive(false);
        // Checked without a step: deactivating the object resets the stick at once, even with both
        // keys still down.
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.GameObject.SetActive(true);
        run.Input.KeyUp(KeyCode.LeftArrow);
        run.Input.KeyUp(KeyCode.W);
        run.Step();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
