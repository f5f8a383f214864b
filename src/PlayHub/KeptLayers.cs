using Engine;

namespace PlayHub;

/// <summary>
/// Which of the screen's first UI layers the kept picture holds. A screen whose bottom layers hold still while
/// something over them moves (a veiled end panel under fireworks, a bar under its swinging needle) shows those layers
/// from the picture, on the cells they are drawn on, and draws only the rest; the picture is painted again once the
/// layers it holds change, or when more of them have held still and showing those too spares enough.
/// </summary>
public sealed class KeptLayers
{
    /// <summary>Frames a layer must have drawn the same before it goes into the picture.</summary>
    public const int StillFrames = 2;

    /// <summary>Screens' worth of shaded pixels a frame that showing the picture (or a larger one) must spare.</summary>
    public const float Saving = 0.1f;

    readonly bool[] cells = new bool[UiGeometry.CellColumns * UiGeometry.CellRows];
    int key;

    /// <summary>How many of the first layers the picture holds; 0 when it holds none.</summary>
    public int Count { get; private set; }

    /// <summary>The cells (row by row from the top) the picture is shown on.</summary>
    public ReadOnlySpan<bool> Cells => cells;

    /// <summary>
    /// How many of this frame's first layers to show from the picture (0: draw every layer); <paramref name="paint"/>
    /// says the picture must be painted with them first, which only happens when <paramref name="mayPaint"/>.
    /// </summary>
    public int Plan(UiGeometry geometry, Rect screen, bool mayPaint, out bool paint)
    {
        paint = false;
        var held = Count > 0 && Count <= geometry.ScreenLayers && geometry.LayersKey(Count) == key;
        var still = geometry.StillLayers(StillFrames);
        if (held && (!mayPaint || still <= Count || Spared(geometry, still) < Spared(geometry, Count) + Saving)) return Count;
        if (!mayPaint || still == 0 || Spared(geometry, still) < Saving)
        {
            Forget();
            return 0;
        }
        Count = still;
        key = geometry.LayersKey(still);
        geometry.LayersCells(still, cells, screen);
        paint = true;
        return Count;
    }

    /// <summary>The picture no longer holds what it was painted with (it was made anew, or painting it failed).</summary>
    public void Forget()
    {
        Count = 0;
        key = 0;
    }

    // What showing the first layers from the picture spares against drawing them.
    static float Spared(UiGeometry geometry, int count) => geometry.LayersShaded(count) - geometry.LayersCellCover(count);
}
