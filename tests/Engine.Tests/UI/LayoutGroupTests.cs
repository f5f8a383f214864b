/*
 * Checks where layout groups, the grid and the content size fitter put and size their rectangles.
 * The Panel helper starts a runner and builds a panel whose pixels match screen pixels, Child adds
 * boxes to it, and a Step runs the layout before the results are read. One test calls the layout
 * methods by hand instead of stepping. Panel hands its runner to the caller, which must dispose
 * it.
 */
using Engine;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The canvas is created after the screen size is set to 1080 x 1920, and the expected values
    /// below count one layout unit as one pixel. The runner is returned undisposed because the
    /// panel lives in its world.
    /// </summary>
    static (HeadlessRunner Run, RectTransform Panel) Panel(Vector2 size)
    {
        var run = new HeadlessRunner();
        run.World.Screen.SetSize(1080, 1920);
        var canvas = UiScene.Canvas();
        // Lower-left of the panel sits at screen (0, 0), so screen rectangles read as panel coordinates.
        var panel = UiScene.Rect("panel", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, size, pivot: Vector2.Zero);
        return (run, panel);
    }

    static RectTransform Child(RectTransform parent, string name, Vector2 size) =>
        UiScene.Box(name, parent, Vector2.Zero, size);

    /// <summary>
    /// Working down from the top at 1000: padding 30 puts a at 970 to 870, spacing 15 starts b at
    /// 855, and its height of 200 ends it at 655, so c runs from 640 to 590. The inactive child
    /// takes neither height nor spacing. Widths run from 10 to 400 - 20 = 380 because the group
    /// controls them.
    /// </summary>
    [Fact]
    public void Vertical_group_stacks_children_from_the_top_inside_padding_and_spacing()
    {
        var (run, panel) = Panel(new Vector2(400, 1000));
        using var _ = run;
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 15;
        group.ChildForceExpandHeight = false;
        group.ChildControlWidth = true;
        var a = Child(panel, "a", new Vector2(100, 100));
        var b = Child(panel, "b", new Vector2(100, 200));
        var hidden = Child(panel, "hidden", new Vector2(100, 300));
        hidden.GameObject.SetActive(false);
        var c = Child(panel, "c", new Vector2(100, 50));
        run.Step();

        Assert.Equal(Rect.MinMax(10, 870, 380, 970), a.ScreenRect);
        Assert.Equal(Rect.MinMax(10, 655, 380, 855), b.ScreenRect);
        Assert.Equal(Rect.MinMax(10, 590, 380, 640), c.ScreenRect);
    }

    /// <summary>
    /// The two boxes make a row 300 wide and 100 high in a 500 x 200 panel, leaving 200 and 100
    /// spare. Upper left puts all the spare height below the row, the middle splits both (100 and
    /// 50), and lower right puts all the spare width before it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 100f, 50f)]
    [InlineData(TextAnchor.LowerRight, 200f, 0f)]
    public void Horizontal_group_aligns_the_row_by_its_child_alignment(TextAnchor alignment, float firstX, float rowY)
    {
        var (run, panel) = Panel(new Vector2(500, 200));
        using var _ = run;
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        var a = Child(panel, "a", new Vector2(120, 100));
        var b = Child(panel, "b", new Vector2(180, 100));
        run.Step();

        Assert.Equal(new Rect(firstX, rowY, 120, 100), a.ScreenRect);
        Assert.Equal(new Rect(firstX + 120, rowY, 180, 100), b.ScreenRect);
    }

    /// <summary>
    /// Preferred widths use 200 of the 600. The 400 left over goes to the child with a flexible
    /// width, giving 100 + 400 = 500, and the other stays at 100. Forced expansion is off so that
    /// it cannot hand out the spare room too.
    /// </summary>
    [Fact]
    public void Horizontal_group_that_controls_widths_shares_spare_room_by_flexible_size()
    {
        var (run, panel) = Panel(new Vector2(600, 100));
        using var _ = run;
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        var fixedOne = Child(panel, "fixed", new Vector2(10, 100));
        var e = fixedOne.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = 100;
        var grow = Child(panel, "grow", new Vector2(10, 100));
        var g = grow.GameObject.AddComponent<LayoutElement>();
        g.PreferredWidth = 100;
        g.FlexibleWidth = 1;
        var ignored = Child(panel, "ignored", new Vector2(77, 100));
        // An ignored child keeps its own width of 77 and takes nothing from the 600 being shared.
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        run.Step();

        Assert.Equal(100f, fixedOne.ScreenRect.Width, 2);
        Assert.Equal(500f, grow.ScreenRect.Width, 2);
        Assert.Equal(100f, grow.ScreenRect.XMin, 2);
        Assert.Equal(77f, ignored.ScreenRect.Width, 2);
    }

    /// <summary>
    /// Columns start 100 + 20 = 120 apart. Two fixed rows for five cells need three columns, the
    /// same result as fixing three columns. The flexible grid fits four across, since 4 * 100 + 3 *
    /// 20 = 460 is within 470 and a fifth would need 580.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, new[] { 0f, 120f, 240f, 0f, 120f })]
    [InlineData(GridConstraint.FixedRowCount, 2, new[] { 0f, 120f, 240f, 0f, 120f })]
    [InlineData(GridConstraint.Flexible, 0, new[] { 0f, 120f, 240f, 360f, 0f })]
    public void Grid_places_cells_row_by_row_from_the_top_left(GridConstraint constraint, int count, float[] xs)
    {
        var (run, panel) = Panel(new Vector2(470, 600));
        using var _ = run;
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(20, 10);
        grid.Constraint = constraint;
        // The flexible case passes 0 and leaves the count untouched.
        if (count > 0) grid.ConstraintCount = count;
        // Cells start at 1 x 1, so the size checked below can only come from the grid.
        var cells = Enumerable.Range(0, 5).Select(i => Child(panel, "cell" + i, new Vector2(1, 1))).ToList();
        run.Step();

        Assert.Equal(xs, cells.Select(c => c.ScreenRect.XMin));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 80), c.ScreenRect.Size));
        Assert.Equal(600f - 80f, cells[0].ScreenRect.YMin, 2);
        // The second row starts 80 + 10 = 90 below the top, so its lower edge is at 600 - 170.
        Assert.Equal(600f - 170f, cells[^1].ScreenRect.YMin, 2);
    }

    [Fact]
    public void Content_size_fitter_grows_the_content_with_its_children()
    {
        var (run, panel) = Panel(new Vector2(300, 100));
        using var _ = run;
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(0, 0, 5, 5);
        group.ChildForceExpandHeight = false;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) Child(panel, "row" + i, new Vector2(300, 50));
        run.Step();
        // Four rows need 240, more than the panel's starting height of 100; the fifth adds its 50
        // and one more gap of 10, making 300.
        Assert.Equal(5 + 4 * 50 + 3 * 10 + 5, panel.Rect.Height, 2);

        Child(panel, "row4", new Vector2(300, 50));
        run.Step();
        Assert.Equal(5 + 5 * 50 + 4 * 10 + 5, panel.Rect.Height, 2);
    }

    [Fact]
    public void Text_fitter_sizes_a_label_to_its_words_and_wrapped_lines()
    {
        var (run, panel) = Panel(new Vector2(300, 100));
        using var _ = run;
        var label = panel.GameObject.AddComponent<Text>();
        label.Value = "Win: 12";
        label.FontSize = 40;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        run.Step();
        var oneLine = panel.Rect;
        Assert.Equal(label.PreferredWidth, oneLine.Width, 2);
        // One line is 1.17 times the font size, here 46.8.
        Assert.Equal(40 * 1.17f, oneLine.Height, 2);

        // The width must be released first, or the fitter would set it back to the preferred
        // width. At 60 percent of that width the words wrap onto a second line, doubling the
        // height to 93.6.
        fitter.HorizontalFit = FitMode.Unconstrained;
        panel.SizeDelta = new Vector2(oneLine.Width * 0.6f, panel.SizeDelta.Y);
        run.Step();
        Assert.Equal(2 * 40 * 1.17f, panel.Rect.Height, 2);
    }

    [Fact]
    public void Calling_the_four_layout_steps_lays_out_at_once_without_a_frame()
    {
        var (run, panel) = Panel(new Vector2(400, 400));
        using var _ = run;
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var a = Child(panel, "a", new Vector2(100, 100));
        var b = Child(panel, "b", new Vector2(100, 100));

        // Sizes are calculated before positions are set, since the set steps place children from
        // the calculated values.
        group.CalculateLayoutInputHorizontal();
        group.CalculateLayoutInputVertical();
        group.SetLayoutVertical();
        group.SetLayoutHorizontal();

        Assert.Equal(200f, group.PreferredHeight, 2);
        Assert.Equal(new Vector2(0, 1), b.AnchorMin);
        // Positions are measured down from the top anchor to the child's centre: 50 for the first
        // box of 100, then 100 + 50 for the second.
        Assert.Equal(-150f, b.AnchoredPosition.Y, 2);
        Assert.Equal(-50f, a.AnchoredPosition.Y, 2);
    }
}
