using Engine;

namespace PlayHub;

/// <summary>
/// Which of the screen's UI layers the kept picture holds. A screen whose layers hold still while something among
/// them moves (a veiled end panel under fireworks, a bar under its swinging needle) shows the still ones from the
/// picture, on the cells they are drawn on, and draws only the rest over it. A still layer above a moving one goes into
/// the picture only while nothing drawn directly and below it overlaps it, so the picture then the rest shows what
/// drawing every layer in turn would. The picture is painted again once a layer it holds changes, goes or is overlapped,
/// or when more layers have held still and holding those too spares enough; layers that keep changing stay out of it.
/// </summary>
public sealed class KeptLayers
{
    /// <summary>
    /// Frames a layer must have drawn the same before it goes into the picture: at least the first, at most the
    /// second, and otherwise twice as long as it held still before its last change, so a layer that changes now and
    /// then (a label lit as a needle passes) stays out of the picture instead of having it painted again each time.
    /// </summary>
    public const int StillFrames = 2, MostStillFrames = 30;

    /// <summary>
    /// Screens' worth of shaded pixels under which a layer whose change made the picture be painted again stays out of
    /// it: drawing it directly costs little, and each of its changes would cost a whole picture.
    /// </summary>
    public const float SmallLayer = 0.02f;

    const int MostRestless = 1024;

    /// <summary>Screens' worth of shaded pixels a frame that showing the picture (or a larger one) must spare.</summary>
    public const float Saving = 0.1f;

    readonly bool[] cells = new bool[UiGeometry.CellColumns * UiGeometry.CellRows];
    readonly List<(int Graphic, int Triangles)> painted = new();
    readonly List<int> held = new();
    readonly List<int> candidates = new();
    readonly List<Rect> below = new();
    readonly Dictionary<int, int> paintedKeys = new();
    readonly HashSet<int> restless = new();
    float paintedShaded;
    float paintedCover;

    /// <summary>How many layers the picture holds; 0 when it holds none.</summary>
    public int Count => painted.Count;

    /// <summary>The layers of this frame the picture holds, bottom first; the others are drawn over it.</summary>
    public IReadOnlyList<int> Held => held;

    /// <summary>The cells (row by row from the top) the picture is shown on.</summary>
    public ReadOnlySpan<bool> Cells => cells;

    /// <summary>Screens' worth of pixels the held layers shade when drawn, and the share of the screen the picture is shown on.</summary>
    public (float Shaded, float Cover) Shading => (paintedShaded, paintedCover);

    /// <summary>
    /// Whether this frame shows the picture (holding <see cref="Held"/>); <paramref name="paint"/> says it must be
    /// painted with them first, which only happens when <paramref name="mayPaint"/>.
    /// </summary>
    public bool Plan(UiGeometry geometry, Rect screen, bool mayPaint, out bool paint)
    {
        paint = false;
        var holds = Count > 0 && Holds(geometry);
        if (holds && !mayPaint) return true;
        if (!holds && Count > 0) NoteChanged(geometry);
        var (shaded, cover) = Choose(geometry, screen);
        if (holds && shaded - cover < paintedShaded - paintedCover + Saving) return true;
        if (!mayPaint || candidates.Count == 0 || shaded - cover < Saving)
        {
            Forget();
            return false;
        }
        held.Clear();
        held.AddRange(candidates);
        painted.Clear();
        foreach (var i in held) painted.Add(geometry.LayerKey(i));
        paintedShaded = shaded;
        paintedCover = cover;
        Array.Clear(cells);
        foreach (var i in held) UiGeometry.Cover(geometry.LayerSeen(i), screen, cells);
        paint = true;
        return true;
    }

    /// <summary>The picture no longer holds what it was painted with (it was made anew, or painting it failed).</summary>
    public void Forget()
    {
        painted.Clear();
        held.Clear();
        paintedShaded = paintedCover = 0f;
    }

    // Whether this frame's layers still show as the picture then the rest would: every painted layer there, unchanged
    // and in its order, and none of them overlapped by a layer below it that is drawn directly.
    bool Holds(UiGeometry geometry)
    {
        held.Clear();
        below.Clear();
        for (var i = 0; i < geometry.ScreenLayers; i++)
        {
            var seen = geometry.LayerSeen(i);
            if (held.Count < painted.Count && geometry.LayerKey(i) == painted[held.Count])
            {
                if (Overlapped(seen)) return false;
                held.Add(i);
            }
            else below.Add(seen);
        }
        return held.Count == painted.Count;
    }

    // Small layers that changed while the picture held them stay out of it from now on.
    void NoteChanged(UiGeometry geometry)
    {
        if (restless.Count > MostRestless) restless.Clear();
        paintedKeys.Clear();
        foreach (var (graphic, triangles) in painted) paintedKeys[graphic] = triangles;
        for (var i = 0; i < geometry.ScreenLayers; i++)
        {
            var (graphic, triangles) = geometry.LayerKey(i);
            if (paintedKeys.TryGetValue(graphic, out var was) && was != triangles && geometry.LayerShaded(i) < SmallLayer) restless.Add(graphic);
        }
    }

    // The layers a picture painted now would hold: every still one that no layer below it drawn directly overlaps, but a
    // small one that keeps changing, unless a still layer over it would be left out with it (a count under a veil).
    (float Shaded, float Cover) Choose(UiGeometry geometry, Rect screen)
    {
        candidates.Clear();
        below.Clear();
        Span<bool> chosen = stackalloc bool[UiGeometry.CellColumns * UiGeometry.CellRows];
        var shaded = 0f;
        var covered = 0;
        for (var i = 0; i < geometry.ScreenLayers; i++)
        {
            var seen = geometry.LayerSeen(i);
            if (!Still(geometry, i) || Overlapped(seen) || Restless(geometry, i) && !StillOver(geometry, i))
            {
                below.Add(seen);
                continue;
            }
            candidates.Add(i);
            shaded += geometry.LayerShaded(i);
            covered += UiGeometry.Cover(seen, screen, chosen);
        }
        return (shaded, covered / (float)chosen.Length);
    }

    static bool Still(UiGeometry geometry, int i)
    {
        var (still, before) = geometry.LayerStill(i);
        return still >= Math.Clamp(2 * before, StillFrames, MostStillFrames);
    }

    bool Restless(UiGeometry geometry, int i) => geometry.LayerShaded(i) < SmallLayer && restless.Contains(geometry.LayerKey(i).Graphic);

    // Whether a still layer drawn later overlaps layer i.
    static bool StillOver(UiGeometry geometry, int i)
    {
        var seen = geometry.LayerSeen(i);
        for (var j = i + 1; j < geometry.ScreenLayers; j++)
            if (geometry.LayerSeen(j).Overlaps(seen) && Still(geometry, j)) return true;
        return false;
    }

    bool Overlapped(Rect seen)
    {
        foreach (var r in below)
            if (r.Overlaps(seen)) return true;
        return false;
    }
}
