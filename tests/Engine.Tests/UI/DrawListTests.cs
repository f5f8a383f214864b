/*
 * Checks the list of graphics that UiSystem hands out for drawing: its order, and the alpha, clip
 * rectangle and visibility of its entries. The tests build a small tree of canvases, groups and
 * masks, step once so that layout is done, and then look entries up by their graphic. Two of them
 * also send a tap or a raycast, because groups and masks affect pointers as well as drawing.
 */
using Engine;

namespace Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Single throws when the graphic is missing or listed twice, so each lookup also checks that
    /// it has exactly one entry.
    /// </summary>
    static UiDrawItem Item(HeadlessRunner run, Graphic g) =>
        run.World.GetSystem<UiSystem>().DrawList.Single(i => i.Graphic == g);

    [Fact]
    public void Draw_order_follows_canvas_order_then_siblings_depth_first()
    {
        using var run = new HeadlessRunner();
        var top = UiScene.Canvas("top", 1);
        var bottom = UiScene.Canvas("bottom", 0);
        var a = UiScene.Image("a", bottom, Vector2.Zero, new Vector2(10, 10));
        UiScene.Image("a child", a, Vector2.Zero, new Vector2(10, 10));
        UiScene.Image("b", bottom, Vector2.Zero, new Vector2(10, 10));
        UiScene.Image("c", top, Vector2.Zero, new Vector2(10, 10));
        // Moving a behind b must carry its child along, giving b, a, a child. The canvas created
        // first has the higher order, so its c still comes last.
        a.Transform.SetAsLastSibling();
        run.Step();

        var names = run.World.GetSystem<UiSystem>().DrawList.Select(i => i.Graphic.GameObject.Name);

        Assert.Equal(new[] { "b", "a", "a child", "c" }, names);
    }

    [Fact]
    public void Nested_canvas_groups_multiply_their_alpha_unless_one_ignores_its_parents()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var outer = UiScene.Box("outer", canvas, Vector2.Zero, new Vector2(500, 500));
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        // The outer group also blocks interaction, so the click at the end proves that ignoring
        // parent groups covers this flag and not just alpha.
        outerGroup.Interactable = false;
        var inner = UiScene.Image("inner", outer, Vector2.Zero, new Vector2(400, 400));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var free = UiScene.Box("free", outer, Vector2.Zero, new Vector2(300, 300));
        var freeGroup = free.GameObject.AddComponent<CanvasGroup>();
        freeGroup.Alpha = 0.8f;
        freeGroup.IgnoreParentGroups = true;
        var clicks = new List<string>();
        var button = UiScene.Button("button", free, Vector2.Zero, new Vector2(100, 100), clicks);
        run.Step();

        // The inner image gets 0.5 * 0.5 = 0.25. The button below keeps the 0.8 of its own group,
        // where multiplying by the parent would give 0.4.
        Assert.Equal(0.25f, Item(run, inner).Alpha, 4);
        Assert.Equal(0.8f, Item(run, button.GetComponent<Image>()!).Alpha, 4);
        run.Input.Tap(UiScene.Centre(button));
        run.Step(3);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void Mask_clips_its_children_to_its_screen_rectangle_and_may_hide_its_own_graphic()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        var window = UiScene.Image("window", canvas, Vector2.Zero, new Vector2(400, 200));
        var mask = window.GameObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        var inner = UiScene.Image("inner", window, Vector2.Zero, new Vector2(100, 100));
        var deeper = UiScene.Box("deeper", inner, Vector2.Zero, new Vector2(50, 50));
        deeper.GameObject.AddComponent<RectMask2D>();
        var deepest = UiScene.Image("deepest", deeper, Vector2.Zero, new Vector2(10, 10));
        run.Step();

        Assert.False(Item(run, window).Visible);
        // A mask clips what lies beneath it in the tree but not its own graphic, so the window has
        // no clip.
        Assert.Null(Item(run, window).Clip);
        // The middle of the screen is (540, 960), so the window of 400 by 200 spans 340 to 740 and
        // 860 to 1060. The clip is the mask's rectangle, not that of the smaller inner image.
        Assert.Equal(Rect.MinMax(340, 860, 740, 1060), Item(run, inner).Clip);
        // Nested masks narrow the clip to their common area. The 50 by 50 box lies wholly inside
        // the window, so its own rectangle remains.
        Assert.Equal(Rect.MinMax(515, 935, 565, 985), Item(run, deepest).Clip);
        // The point lies in a corner of the window, outside the inner image, so only the hidden
        // mask graphic can be hit. Hiding it from view must not take it away from pointers.
        Assert.NotEmpty(EventSystem.Current.RaycastAll(new Vector2(350, 870)));
    }

    [Fact]
    public void Disabled_nested_canvas_hides_its_subtree()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Box("panel", canvas, Vector2.Zero, new Vector2(400, 400));
        var nested = panel.GameObject.AddComponent<Canvas>();
        var image = UiScene.Image("image", panel, Vector2.Zero, new Vector2(100, 100));
        run.Step();
        Assert.Single(run.World.GetSystem<UiSystem>().DrawList, i => i.Graphic == image);

        nested.Enabled = false;

        // The list is read again without a step, so disabling the canvas has to show on the next
        // read. The entry must be gone, not merely marked invisible.
        Assert.DoesNotContain(run.World.GetSystem<UiSystem>().DrawList, i => i.Graphic == image);
    }
}
