using Engine;
using IG;

namespace Game.Tests.Hub.Kit;

public class IGJoystickTests
{
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_ring_shows_where_the_finger_lands_holds_the_knob_to_its_radius_and_trails_a_long_pull()
    {
        using var scene = new KitScene(withHubUi: false);
        var stick = IGJoystickTemplate.Build(scene.Canvas.Transform);
        scene.Run.Step();
        var ring = stick.background!;
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.True(stick.isPointerUp);
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.MoveThreshold = -1f;
        Assert.Equal(1f, stick.MoveThreshold);

        var press = new Vector2(200f, 300f);
        scene.Run.Input.Press(press);
        scene.Run.Step();
        Canvas.ForceUpdateCanvases();
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.False(stick.isPointerUp);
        Near(press, ring.ScreenRect.Center);
        var radius = ring.ScreenRect.Width / 2f;

        // Inside the threshold the ring stays put and the knob sits under the finger.
        scene.Run.Input.MoveTo(press + new Vector2(-radius * 0.6f, radius * 0.6f));
        scene.Run.Step();
        Canvas.ForceUpdateCanvases();
        Near(press, ring.ScreenRect.Center);
        Near(new Vector2(-0.6f, 0.6f), stick.Direction, 0.01f);
        Near(press + new Vector2(-radius * 0.6f, radius * 0.6f), KitScene.Centre(stick.handle!));

        // Pulled four radii up: the knob stops at the rim and the ring comes three radii after the finger.
        var finger = press + new Vector2(0f, radius * 4f);
        scene.Run.Input.MoveTo(finger);
        scene.Run.Step();
        Canvas.ForceUpdateCanvases();
        Near(new Vector2(0f, 1f), stick.Direction, 0.01f);
        Near(finger - new Vector2(0f, radius), ring.ScreenRect.Center, 2f);
        Near(finger, KitScene.Centre(stick.handle!), 2f);

        scene.Run.Input.Release();
        scene.Run.Step();
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.True(stick.isPointerUp);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // A stage readies it for the next play while a finger still holds it: hidden and at rest.
        scene.Run.Input.Press(press);
        scene.Run.Step();
        stick.OnStart();
        scene.Run.Input.MoveTo(press + new Vector2(radius, 0f));
        scene.Run.Step();
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.True(stick.isPointerUp);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
