/*
 * Drives a look pad and a button with simulated fingers and checks what each reports from frame to
 * frame. Each test builds a Controls scene, queues presses, moves and releases on its Input, and
 * calls Step so that the controls take them in before the assertions read them. The pad follows
 * one finger and gives its movement since the previous frame, while the button keeps a held state
 * and a press that can be read once. Queued input has no effect on the controls until a step has
 * run.
 */
using Engine;
using Game.Tests.Hub.Kit;
using HG;

namespace Game.Tests.Stages.Touch;

public class TouchControlsTests
{
    /// <summary>A look pad over the whole screen with a button above it, as a first-person stage lays them out.</summary>
    sealed class Controls : IDisposable
    {
        /// <summary>
        /// Owned by Controls and disposed with it, so each test has to hold its Controls in a using
        /// declaration.
        /// </summary>
        public readonly KitScene Scene = new(withHubUi: false);
        public readonly TouchPad Pad;
        public readonly TouchButton Button;

        public Controls()
        {
            // The pad is created before the button, so the button lies over it and receives the
            // touches where they overlap.
            var pad = UiBuilder.Stretched("Pad", Scene.Canvas.Transform);
            // Fully transparent, but it must accept raycasts or the pad would receive no touches.
            UiBuilder.Image(pad, null, Color.Clear, raycast: true);
            Pad = pad.AddComponent<TouchPad>();
            var button = UiBuilder.Rect("Button", Scene.Canvas.Transform, new Vector2(300f, -600f), new Vector2(200f, 200f));
            UiBuilder.Image(button, null, Color.White, raycast: true);
            Button = button.AddComponent<TouchButton>();
            // One frame and a forced layout give the controls their screen positions; ButtonPoint
            // would otherwise be read from an unfinished layout.
            Scene.Run.Step();
            Canvas.ForceUpdateCanvases();
        }

        public InputSimulator Input => Scene.Run.Input;
        public Vector2 ButtonPoint => KitScene.Centre(Button);
        public void Step(int frames = 1) => Scene.Run.Step(frames);
        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Steps through a whole drag. The delta belongs to one frame, so a frame without movement
    /// brings it back to zero although the finger is still down.
    /// </summary>
    [Fact]
    public void A_drag_gives_the_motion_of_each_frame_a_resting_finger_none_and_the_release_zeroes_it()
    {
        using var c = new Controls();
        using var log = Debug.Capture();
        var start = new Vector2(200f, 400f);
        // Finger 3 rather than 0 shows that pid takes the real finger number and is not just left
        // at a default.
        c.Input.Press(start, finger: 3);
        c.Step();
        Assert.True(c.Pad.isDragging);
        Assert.Equal(3, c.Pad.pid);
        Assert.Equal(Vector2.Zero, c.Pad.delta);
        // The pad writes the finger number to the log when pressed, and this pins the end of that
        // line.
        Assert.Contains(log.Lines, l => l.EndsWith("aaaaaaa=3"));

        c.Input.MoveTo(start + new Vector2(30f, -40f), finger: 3);
        c.Step();
        Assert.Equal(new Vector2(30f, -40f), c.Pad.delta);
        // The direction is the delta at length one: (30, -40) is 50 long, which gives (0.6, -0.8).
        Assert.Equal(new Vector2(0.6f, -0.8f), c.Pad.direction);
        Assert.Equal(start + new Vector2(30f, -40f), c.Pad.center);

        c.Step();
        Assert.Equal(Vector2.Zero, c.Pad.delta);
        Assert.Equal(Vector2.Zero, c.Pad.direction);

        c.Input.MoveTo(start + new Vector2(30f, -30f), finger: 3);
        c.Step();
        // Measured from the previous sample and not from the press: Y went from -40 to -30
        // relative to the start, so the delta is 10.
        Assert.Equal(new Vector2(0f, 10f), c.Pad.delta);
        c.Input.Release(finger: 3);
        c.Step();
        Assert.False(c.Pad.isDragging);
        Assert.Equal(Vector2.Zero, c.Pad.delta);
        Assert.Equal(Vector2.Zero, c.Pad.direction);
        // Release leaves pid at the last finger, so isDragging, not pid, tells whether the pad is
        // held.
        Assert.Equal(3, c.Pad.pid);
    }

    /// <summary>
    /// Checks the link between the two components: the hunter takes its camera direction from the
    /// pad's delta, and its own reset also clears the pad.
    /// </summary>
    [Fact]
    public void A_hunter_on_the_mobile_platform_looks_with_the_pads_drag_and_its_reset_clears_the_pad()
    {
        using var c = new Controls();
        var hunter = new GameObject("HunterInput").AddComponent<HGInputHandle>();
        hunter.inputPlatform = AX.InputPlatform.MOBILE;
        hunter.touchPad = c.Pad;
        var start = new Vector2(200f, 400f);
        c.Input.Press(start, finger: 0);
        c.Step();
        // The same motion two frames running, so the look holds it whichever of the two reads first.
        c.Input.MoveTo(start + new Vector2(12f, 5f), finger: 0);
        c.Step();
        c.Input.MoveTo(start + new Vector2(24f, 10f), finger: 0);
        c.Step();
        // Both moves are (12, 5) from the sample before, so the value is the same even if the
        // hunter read the pad one frame late.
        Assert.Equal(new Vector2(12f, 5f), hunter.cameraDirection);

        hunter.ResetInput();
        Assert.Equal(Vector2.Zero, c.Pad.delta);
    }

    [Fact]
    public void A_ring_stands_under_the_finger_that_holds_the_pad_follows_it_and_goes_with_the_release()
    {
        using var c = new Controls();
        var marker = c.Pad.marker!;
        Assert.False(marker.GameObject.ActiveSelf);
        var start = new Vector2(200f, 400f);
        c.Input.Press(start);
        c.Step();
        // Layout is brought up to date before the ring's centre is read, or the position could be
        // that of the frame before.
        Canvas.ForceUpdateCanvases();
        Assert.True(marker.GameObject.ActiveInHierarchy);
        Assert.True(Vector2.Distance(start, KitScene.Centre(marker)) < 1f);

        c.Input.MoveTo(start + new Vector2(120f, -80f));
        c.Step();
        Canvas.ForceUpdateCanvases();
        Assert.True(Vector2.Distance(start + new Vector2(120f, -80f), KitScene.Centre(marker)) < 1f);

        c.Input.Release();
        c.Step();
        Assert.False(marker.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Guards the direction against division by a length close to zero.
    /// </summary>
    [Fact]
    public void A_movement_too_small_to_measure_keeps_its_delta_but_gives_no_direction()
    {
        using var c = new Controls();
        c.Input.Press(new Vector2(1f, 1f));
        c.Step();
        // Starting near 1 matters: floats there are about 0.0000001 apart, so a move of 0.000008
        // survives, while near 400 they are about 0.00003 apart and it would be rounded away.
        c.Input.MoveTo(new Vector2(1.000008f, 1f));
        c.Step();
        Assert.NotEqual(Vector2.Zero, c.Pad.delta);
        Assert.Equal(Vector2.Zero, c.Pad.direction);
    }

    /// <summary>
    /// A finger belongs to the control it went down on, so one that starts on the button does not
    /// disturb the pad even when it moves.
    /// </summary>
    [Fact]
    public void A_second_finger_elsewhere_never_moves_the_pad_and_one_on_the_pad_takes_it_over()
    {
        using var c = new Controls();
        var look = new Vector2(200f, 400f);
        c.Input.Press(look, finger: 0);
        c.Step();

        // The other finger presses the button and wanders while the look finger rests.
        c.Input.Press(c.ButtonPoint, finger: 1);
        c.Step();
        c.Input.MoveTo(c.ButtonPoint + new Vector2(50f, 50f), finger: 1);
        c.Step();
        Assert.True(c.Button.GetButton());
        Assert.Equal(0, c.Pad.pid);
        Assert.Equal(Vector2.Zero, c.Pad.delta);

        c.Input.MoveTo(look + new Vector2(-20f, 0f), finger: 0);
        // Released in the same frame as the look finger's move, to show that another finger's
        // release does not end the drag.
        c.Input.Release(finger: 1);
        c.Step();
        Assert.Equal(new Vector2(-20f, 0f), c.Pad.delta);
        Assert.True(c.Pad.isDragging);

        // A finger that goes down on the pad itself replaces the tracked one.
        var other = new Vector2(400f, 700f);
        c.Input.Press(other, finger: 2);
        c.Step();
        Assert.Equal(2, c.Pad.pid);
        c.Input.MoveTo(look + new Vector2(-60f, 0f), finger: 0);
        c.Input.MoveTo(other + new Vector2(0f, 15f), finger: 2);
        c.Step();
        // The first finger also moved in this frame, by 40 to the left, and none of that appears
        // in the delta.
        Assert.Equal(new Vector2(0f, 15f), c.Pad.delta);
    }

    /// <summary>
    /// A reset clears the output but keeps both the drag and the last sampled position.
    /// </summary>
    [Fact]
    public void A_reset_clears_the_look_until_the_next_frame_measures_from_the_last_sample()
    {
        using var c = new Controls();
        var start = new Vector2(200f, 400f);
        c.Input.Press(start);
        c.Step();
        c.Input.MoveTo(start + new Vector2(10f, 0f));
        c.Step();
        c.Pad.ResetTouchPad();
        Assert.Equal(Vector2.Zero, c.Pad.delta);
        Assert.True(c.Pad.isDragging);
        c.Input.MoveTo(start + new Vector2(14f, 0f));
        c.Step();
        // 14 - 10 = 4: had the reset dropped the last sample, this would be 14 or zero.
        Assert.Equal(new Vector2(4f, 0f), c.Pad.delta);
    }

    [Fact]
    public void A_press_is_reported_once_held_until_release_and_lost_when_released_before_the_poll()
    {
        using var c = new Controls();
        c.Input.Press(c.ButtonPoint);
        c.Step();
        Assert.False(c.Pad.isDragging);
        Assert.True(c.Button.GetButton());
        Assert.True(c.Button.GetButtonDown());
        // Reading GetButtonDown uses the press up, so a second call in the same frame already
        // returns false. Two readers of one button would take presses from each other.
        Assert.False(c.Button.GetButtonDown());
        c.Step(3);
        Assert.False(c.Button.GetButtonDown());
        Assert.True(c.Button.GetButton());
        c.Input.Release();
        c.Step();
        Assert.False(c.Button.GetButton());

        // Press and release both pass before anyone asks, and the release discards the unread
        // press.
        c.Input.Tap(c.ButtonPoint);
        c.Step(2);
        Assert.False(c.Button.GetButtonDown());
        Assert.False(c.Button.GetButton());

        c.Input.Press(c.ButtonPoint);
        c.Step();
        c.Input.Release();
        c.Step();
        // A new press after an unread one still counts, so the discarded press does not block the
        // next.
        c.Input.Press(c.ButtonPoint);
        c.Step();
        Assert.True(c.Button.GetButtonDown());
    }

    /// <summary>
    /// Disabling has to end the touch, because a hidden control may not receive the release and
    /// would otherwise stay held.
    /// </summary>
    [Fact]
    public void Hiding_a_control_under_a_finger_lets_it_go_and_a_hidden_button_hears_no_press()
    {
        using var c = new Controls();
        var look = new Vector2(200f, 400f);
        c.Input.Press(look, finger: 0);
        c.Input.Press(c.ButtonPoint, finger: 1);
        c.Step();
        c.Input.MoveTo(look + new Vector2(5f, 0f), finger: 0);
        c.Step();

        c.Button.SetActive(false);
        c.Pad.GameObject.SetActive(false);
        // Checked without a step in between: the state is cleared by the hiding itself, not by the
        // next frame.
        Assert.False(c.Button.GetButton());
        Assert.False(c.Button.GetButtonDown());
        Assert.False(c.Pad.isDragging);
        Assert.Equal(Vector2.Zero, c.Pad.delta);

        // Shown again under the same still-held finger, the pad waits for a fresh press.
        c.Pad.GameObject.SetActive(true);
        c.Input.MoveTo(look + new Vector2(25f, 0f), finger: 0);
        c.Step();
        Assert.False(c.Pad.isDragging);
        Assert.Equal(Vector2.Zero, c.Pad.delta);

        c.Input.Release(finger: 1);
        c.Step();
        c.Input.Press(c.ButtonPoint, finger: 1);
        c.Step();
        // This press came while the button was hidden, so nothing is stored for when it is shown
        // again.
        Assert.False(c.Button.GetButtonDown());
        c.Button.SetActive(true);
        // The finger is lifted and put down again, because the button needs a press that begins
        // while it is visible.
        c.Input.Release(finger: 1);
        c.Step();
        c.Input.Press(c.ButtonPoint, finger: 1);
        c.Step();
        Assert.True(c.Button.GetButtonDown());
    }
}
