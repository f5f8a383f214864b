/*
 * Arranges children in equal cells by turning each child's index into a column and a row. The two
 * measuring methods work out how many cells the grid spans and store the totals through SetTotals,
 * where a parent group or a fitter can read them. Placement does not use those totals: Place works
 * the shape out again from the child count and the current width. A flexible grid derives its
 * columns from that width, so the width has to be settled before the height is measured or the
 * rows are placed.
 */
namespace Engine;

/// <summary>Lays its children in a grid of equal cells, row by row from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Room between cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) of a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        var n = LayoutChildren().Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so a partly filled column still counts: 7 children in 3 rows need 3
                // columns. Subtracting 0.001 keeps an exact quotient that came out slightly high
                // from gaining an extra column, so 6 children in 3 rows stay at 2.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 7 children give a root of about 2.65, hence 3
                // columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetTotals(0, Padding.Horizontal + Span(minColumns, CellSize.X, Spacing.X), Padding.Horizontal + Span(preferredColumns, CellSize.X, Spacing.X), 0f);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = LayoutChildren().Count;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                break;
            default:
                rows = (int)MathF.Ceiling(n / (float)ColumnsThatFit() - 0.001f);
                break;
        }
        var h = Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        SetTotals(1, h, h, 0f);
    }

    /// <summary>
    /// There is one gap fewer than there are cells, and an empty grid spans 0 rather than a
    /// negative gap.
    /// </summary>
    static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;

    int ColumnsThatFit()
    {
        var width = Rect.Rect.Width - Padding.Horizontal;
        // One spacing is added to the width because the last column has no gap after it. With a
        // width of 320, cells of 100 and spacing of 10, 330 / 110 gives 3 columns. At least one
        // column is kept even when no cell fits.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    (int Columns, int Rows) Shape(int n)
    {
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                columns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            default:
                columns = ColumnsThatFit();
                break;
        }
        // Columns never exceed the children, so alignment works on the cells in use. Rows are then
        // recounted and may be fewer than a fixed row count: 5 children with 4 rows give 2 columns
        // and 3 rows.
        columns = Math.Clamp(columns, 1, Math.Max(1, n));
        var rows = Math.Max(1, (int)MathF.Ceiling(n / (float)columns - 0.001f));
        return (columns, rows);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    void Place(int axis)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var (columns, rows) = Shape(children.Count);
        var start = axis == 0
            ? GetStartOffset(0, Span(columns, CellSize.X, Spacing.X))
            : GetStartOffset(1, Span(rows, CellSize.Y, Spacing.Y));
        for (var i = 0; i < children.Count; i++)
        {
            if (axis == 0) SetChildAlongAxis(children[i], 0, start + (CellSize.X + Spacing.X) * (i % columns), CellSize.X);
            else SetChildAlongAxis(children[i], 1, start + (CellSize.Y + Spacing.Y) * (i / columns), CellSize.Y);
        }
    }
}
