/*
 * Checks that unchanged frames reuse earlier work and that a change is still noticed. Draw-list
 * reuse is seen through DrawListVersion, which must stand still over idle steps and rise after a
 * change. Raycast reuse is seen through CountedImage, whose counter must stand still while pointer
 * and targets rest. Tests first step until the scene has settled, take the version or count as a
 * baseline, and only then idle or change something.
 */
using Engine;

namespace Engine.Tests.UI;

/// <summary>The layout, the draw list and the pointer raycast do their work again only when something they depend on changed.</summary>
[Collection(ProcessWideState.Name)]
public class FrameReuseTests
{
    /// <summary>An image that counts how often pointers are tested against it.</summary>
    sealed class CountedImage : Graphic, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Counts calls of the hit test, whether or not they hit. Tests compare it with an earlier
        /// reading and do not rely on an exact number.
        /// </summary>
        public int Tests;
        public readonly List<string> Events = new();

        public override bool IsRaycastHit(Vector2 screenPoint)
        {
            // Counting comes before the normal hit test, whose answer is passed on unchanged, so
            // the image behaves like any other graphic.
            Tests++;
            return base.IsRaycastHit(screenPoint);
        }

        public void OnPointerEnter(PointerEventData d) => Events.Add("enter");
        public void OnPointerExit(PointerEventData d) => Events.Add("exit");
    }

    static CountedImage Counted(string name, Component parent, Vector2 position, Vector2 size) =>
        UiScene.Box(name, parent, position, size).GameObject.AddComponent<CountedImage>();

    [Fact]
    public void A_still_frame_keeps_the_draw_list_and_a_change_builds_it_again()
    {
        using var run = new HeadlessRunner();
        var ui = run.World.GetSystem<UiSystem>();
        var canvas = UiScene.Canvas();
        var shown = UiScene.Image("shown", canvas, Vector2.Zero, new Vector2(100, 100));
        var hidden = UiScene.Image("hidden", canvas, new Vector2(200, 0), new Vector2(100, 100));
        hidden.GameObject.SetActive(false);
        run.Step(2);
        // The baseline is taken after two steps, so that the first build of the list is not
        // mistaken for a change.
        var version = ui.DrawListVersion;

        run.Step(10);
        Assert.Equal(version, ui.DrawListVersion);

        hidden.GameObject.SetActive(true);
        run.Step();
        // Only a rise is required, not a rise by exactly one, so several rebuilds within the step
        // are allowed.
        Assert.True(ui.DrawListVersion > version);
        Assert.Equal(new[] { "shown", "hidden" }, ui.DrawList.Select(i => i.Graphic.GameObject.Name));
    }

    /// <summary>
    /// Each name selects a case in both switches of the test below. A new name needs a case in
    /// each, since one without a match would change nothing and check nothing.
    /// </summary>
    public static TheoryData<string> Changes => new() { "group fades", "sibling order", "graphic disabled", "mask moved", "sort order" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_kind_of_change_shows_in_the_next_frames_draw_list(string change)
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var ui = run.World.GetSystem<UiSystem>();
        var back = UiScene.Canvas("back");
        var front = UiScene.Canvas("front", 1);
        var window = UiScene.Box("window", back, Vector2.Zero, new Vector2(400, 400));
        window.GameObject.AddComponent<RectMask2D>();
        var group = window.GameObject.AddComponent<CanvasGroup>();
        var a = UiScene.Image("a", window, Vector2.Zero, new Vector2(100, 100));
        var b = UiScene.Image("b", window, Vector2.Zero, new Vector2(100, 100));
        UiScene.Image("c", front, Vector2.Zero, new Vector2(100, 100));
        run.Step(2);

        switch (change)
        {
            case "group fades": group.Alpha = 0.25f; break;
            case "sibling order": a.Transform.SetAsLastSibling(); break;
            case "graphic disabled": b.Enabled = false; break;
            // The window moves from the middle at x 540 to 640, so its 400-wide mask spans 440 to
            // 840, while y stays at 760 to 1160.
            case "mask moved": window.AnchoredPosition = new Vector2(100, 0); break;
            // An order of -1 puts the front canvas beneath the back one, so its image c moves from
            // the end of the list to the start.
            case "sort order": front.GetComponent<Canvas>()!.SortingOrder = -1; break;
        }
        run.Step();

        var items = ui.DrawList;
        var names = string.Join(",", items.Select(i => i.Graphic.GameObject.Name));
        switch (change)
        {
            case "group fades": Assert.Equal(0.25f, items.First(i => i.Graphic == a).Alpha); break;
            case "sibling order": Assert.Equal("b,a,c", names); break;
            case "graphic disabled": Assert.Equal("a,c", names); break;
            case "mask moved": Assert.Equal(Rect.MinMax(440, 760, 840, 1160), items.First(i => i.Graphic == a).Clip); break;
            case "sort order": Assert.Equal("c,a,b", names); break;
        }
    }

    [Fact]
    public void A_still_pointer_over_still_targets_is_not_raycast_again()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var target = Counted("target", canvas, Vector2.Zero, new Vector2(300, 300));
        run.Step();
        run.World.Input.SetMouse(UiScene.Centre(target), false, false, false);
        run.Step(2);
        Assert.Equal(new[] { "enter" }, target.Events);
        var tests = target.Tests;

        run.Step(30);

        Assert.Equal(tests, target.Tests);
        // Five pixels keep the pointer inside the target, so no enter or exit would reveal the new
        // raycast; only the counter does.
        run.World.Input.SetMouse(UiScene.Centre(target) + new Vector2(5, 0), false, false, false);
        run.Step();
        Assert.True(target.Tests > tests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_that_moves_or_appears_under_a_still_pointer_gets_its_enter(bool appears)
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        // The target spans y from 250 to 350 above the middle, so the pointer resting on the
        // canvas centre starts outside it.
        var target = Counted("target", canvas, new Vector2(0, 300), new Vector2(100, 100));
        var point = UiScene.Centre(canvas);
        if (appears)
        {
            // In this variant the target already lies under the pointer but is inactive, so
            // switching it on is the only change.
            target.RectTransform.AnchoredPosition = Vector2.Zero;
            target.GameObject.SetActive(false);
        }
        run.Step();
        run.World.Input.SetMouse(point, false, false, false);
        run.Step(5);
        Assert.Empty(target.Events);

        if (appears) target.GameObject.SetActive(true);
        else target.RectTransform.AnchoredPosition = Vector2.Zero;
        run.Step(2);
        Assert.Equal(new[] { "enter" }, target.Events);

        // The second move goes through the plain transform instead of the anchored position, so a
        // change made that way must be noticed too and produce the exit.
        target.Transform.LocalPosition += new Vector3(0, 400, 0);
        run.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, target.Events);
    }

    [Fact]
    public void A_held_still_finger_is_not_raycast_again_and_still_drags_once_it_moves()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var target = Counted("target", canvas, Vector2.Zero, new Vector2(300, 300));
        run.Step();
        var p = UiScene.Centre(target);
        run.Input.Press(p);
        run.Step(3);
        // The press has been handled by now, so the hit tests it needed are part of the baseline.
        var tests = target.Tests;

        run.Step(20);
        Assert.Equal(tests, target.Tests);

        // The target reaches 150 units to each side of its centre, so a move of 400 pixels leaves
        // it. The exit shows that the skipped raycasts resume once the finger moves.
        run.Input.MoveTo(p + new Vector2(400, 0));
        run.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, target.Events);
    }
}
