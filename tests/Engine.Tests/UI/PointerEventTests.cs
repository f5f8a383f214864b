/*
 * Checks which pointer events reach UI objects, in what order and with what data, for touches, the
 * mouse and several fingers. Tests build a small scene, step once to lay it out, queue input on
 * the runner and step again to deliver it. Recorder keeps the events it receives for comparison,
 * and button tests collect names in a clicks list instead. Other tests cover selection, raycast
 * order, memory use, and presses that outlive a button or a scene.
 */
using Engine;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Note appends to both lists in one go, so an index found in Events also picks the matching
    /// entry in Data. Clear both together or that link breaks.
    /// </summary>
    sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public readonly List<(int Id, Vector2 Position, Vector2 Delta, Vector2 Press, GameObject? Pressed)> Data = new();

        void Note(string e, PointerEventData d)
        {
            // Values are copied out of the event data into a tuple, so a recorded entry keeps the
            // state as it was at that event.
            Events.Add(e);
            Data.Add((d.PointerId, d.Position, d.Delta, d.PressPosition, d.PointerPress));
        }

        public void OnPointerEnter(PointerEventData d) => Note("enter", d);
        public void OnPointerExit(PointerEventData d) => Note("exit", d);
        public void OnPointerDown(PointerEventData d) => Note("down", d);
        public void OnPointerUp(PointerEventData d) => Note("up", d);
        public void OnPointerClick(PointerEventData d) => Note("click", d);
        public void OnBeginDrag(PointerEventData d) => Note("begin", d);
        public void OnDrag(PointerEventData d) => Note("drag", d);
        public void OnEndDrag(PointerEventData d) => Note("end", d);
    }

    /// <summary>
    /// Counts drags without storing anything, so the handlers themselves add no memory to the
    /// allocation measurement.
    /// </summary>
    sealed class Pad : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler
    {
        public int Drags;
        public void OnPointerDown(PointerEventData d) { }
        public void OnBeginDrag(PointerEventData d) { }
        public void OnDrag(PointerEventData d) => Drags++;
    }

    /// <summary>
    /// Steps once so that the image has its screen position before a test asks for its centre. The
    /// caller owns the runner and disposes it.
    /// </summary>
    static (HeadlessRunner run, Recorder target, Image image) Setup()
    {
        var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var image = UiScene.Image("target", canvas, Vector2.Zero, new Vector2(400, 400));
        var target = image.GameObject.AddComponent<Recorder>();
        run.Step();
        return (run, target, image);
    }

    [Fact]
    public void Tap_sends_enter_down_up_click_exit_in_order_with_the_pointer_state()
    {
        var (run, target, image) = Setup();
        using (run)
        {
            var p = UiScene.Centre(image);
            run.Input.Tap(p, finger: 3);
            run.Step(3);

            Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, target.Events);
            // Index 1 is the down event, following enter.
            var down = target.Data[1];
            Assert.Equal(3, down.Id);
            Assert.Equal(p, down.Press);
            Assert.Same(image.GameObject, down.Pressed);
        }
    }

    [Fact]
    public void Small_movement_stays_a_click_and_movement_past_the_threshold_becomes_a_drag()
    {
        var (run, target, image) = Setup();
        using (run)
        {
            var p = UiScene.Centre(image);
            // Six pixels over three frames stays under the drag threshold, so no begin, drag or
            // end is sent.
            run.Input.Drag(p, p + new Vector2(6, 0), 3);
            run.Step(6);
            Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, target.Events);

            target.Events.Clear();
            target.Data.Clear();
            run.Input.Drag(p, p + new Vector2(60, 0), 3);
            run.Step(6);
            // Each of the three moves gives a drag, with begin sent just before the first. The
            // click is still expected after the drag here, where one object handles both the press
            // and the drag.
            Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "drag", "up", "click", "end", "exit" }, target.Events);
            var lastDrag = target.Data[target.Events.LastIndexOf("drag")];
            // 60 pixels over three frames is 20 a frame: Delta is the movement since the last
            // frame, not since the press.
            Assert.Equal(new Vector2(20, 0), lastDrag.Delta);
        }
    }

    [Fact]
    public void A_finger_dragged_on_a_pad_frame_after_frame_allocates_nothing()
    {
        using var run = new HeadlessRunner();
        var image = UiScene.Image("pad", UiScene.Canvas(), Vector2.Zero, new Vector2(400, 400));
        var pad = image.GameObject.AddComponent<Pad>();
        run.Step();
        var p = UiScene.Centre(image);
        run.Input.Press(p);
        run.Step();
        // The frames' own allocations, not the simulated finger's.
        long Drag(int frames)
        {
            long allocated = 0;
            for (var i = 0; i < frames; i++)
            {
                // Swinging between +40 and -40 gives the finger a real move in each frame. Keep
                // frame counts even, so that one call ends at -40 and the next begins at +40.
                run.Input.MoveTo(p + new Vector2(i % 2 == 0 ? 40 : -40, 0));
                allocated += SteadyAllocation.Bytes(() => run.Step());
            }
            return allocated;
        }
        // A warm-up that takes the finger past the drag threshold and runs the code once, so
        // first-time costs stay out of the measurement.
        Drag(20);

        var drags = pad.Drags;
        var allocated = SteadyAllocation.Least(() => Drag(100));

        // Shows that the measured frames really dragged: one drag a frame, 100 frames in each
        // measuring window. Without it, a drag that had stopped would pass as free of allocations.
        Assert.Equal(drags + 100 * SteadyAllocation.Windows, pad.Drags);
        // The limit leaves room for about 40 bytes a frame.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 100 frames of dragging");
    }

    [Fact]
    public void Mouse_without_touches_hovers_presses_and_clicks()
    {
        var (run, target, image) = Setup();
        using (run)
        {
            var p = UiScene.Centre(image);
            var input = run.World.Input;
            // The mouse starts and ends off the target, so moving on and off produces the enter
            // and exit events.
            input.SetMouse(new Vector2(5, 5), false, false, false);
            run.Step();
            input.SetMouse(p, false, false, false);
            run.Step();
            input.SetMouse(p, true, false, false);
            run.Step();
            input.SetMouse(p, false, false, false);
            run.Step();
            input.SetMouse(new Vector2(5, 5), false, false, false);
            run.Step();

            Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, target.Events);
            Assert.Equal(EventSystem.MousePointerId, target.Data[1].Id);
        }
    }

    [Fact]
    public void Two_fingers_on_two_buttons_press_both_independently()
    {
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var left = UiScene.Button("left", canvas, new Vector2(-150, 0), new Vector2(200, 200), clicks);
        var right = UiScene.Button("right", canvas, new Vector2(150, 0), new Vector2(200, 200), clicks);
        run.Step();

        // The left finger goes down first but is held for longer, so the right button clicks
        // first. The order of the names shows that each release is tied to its own finger.
        run.Input.Hold(UiScene.Centre(left), 4, finger: 0);
        run.Input.Hold(UiScene.Centre(right), 2, finger: 1);
        run.Step(2);
        Assert.True(right.IsPressed);
        Assert.True(left.IsPressed);
        run.Step(4);

        Assert.Equal(new[] { "right", "left" }, clicks);
    }

    [Fact]
    public void Destroying_the_pressed_button_before_release_ends_the_press_quietly()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("close", canvas, Vector2.Zero, new Vector2(200, 200), clicks);
        run.Step();

        run.Input.Hold(UiScene.Centre(button), 3);
        run.Step();
        // The finger is still down at this point; the later steps cover its release, which must
        // find no button to click and log no exception.
        EngineObject.Destroy(button.GameObject);
        run.Step(5);

        Assert.Empty(clicks);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]"));
    }

    [Fact]
    public void Press_selects_the_control_and_a_press_elsewhere_clears_the_selection()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("play", canvas, Vector2.Zero, new Vector2(200, 200));
        run.Step();

        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);
        Assert.Same(button.GameObject, EventSystem.Current.CurrentSelectedGameObject);
        // A corner point away from the 200 x 200 button, so the press lands on no control.
        run.Input.Tap(new Vector2(10, 10));
        run.Step(3);
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void Kept_canvas_still_takes_taps_after_the_scene_that_held_the_event_system_is_replaced()
    {
        SceneSet.Register(new SceneData(950, "with event system", () => new GameObject("EventSystem").AddComponent<EventSystem>()));
        SceneSet.Register(new SceneData(951, "empty", () => { }));
        using var run = new HeadlessRunner();
        var clicks = new List<string>();
        run.World.Scenes.LoadNow(950);
        var canvas = UiScene.Canvas("kept");
        // Must come before the second scene is loaded, or the canvas would go with the scene it
        // was made in.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var button = UiScene.Button("settings", canvas, Vector2.Zero, new Vector2(200, 200), clicks);
        run.Step();
        // Kept from before the switch, to prove below that this event system is gone and the tap
        // was handled without it.
        var sceneSystem = EventSystem.Current;

        run.World.Scenes.LoadNow(951);
        run.Step();
        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);

        Assert.False(sceneSystem.IsAlive());
        Assert.Equal(new[] { "settings" }, clicks);
    }

    [Fact]
    public void Raycast_lists_every_hit_graphic_from_the_top_down()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var back = UiScene.Image("back", canvas, Vector2.Zero, new Vector2(500, 500));
        UiScene.Image("front", back, Vector2.Zero, new Vector2(100, 100));
        UiScene.Image("elsewhere", canvas, new Vector2(200, 0), new Vector2(50, 50));
        run.Step();

        // The point lies inside both back and front. The third image is 50 wide and sits 200 units
        // to the side, so it is missed. A child is drawn over its parent, which puts front first.
        var hits = EventSystem.Current.RaycastAll(new Vector2(270, 480));

        Assert.Equal(new[] { "front", "back" }, hits.Select(h => h.GameObject.Name));
    }
}
