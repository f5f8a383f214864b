using System.Numerics;
using Engine;

namespace PlayHub;

/// <summary>
/// Cuts a large surface's draw into pieces of the view, each shining only the local lights whose reach on the
/// surface falls into it: a floor under a few pools of light pays for each light only around its pool. The view is
/// a grid of tiles; neighbouring tiles of a row with the same lights are one piece.
/// </summary>
public sealed class LightTiles
{
    public const int Columns = 4;
    public const int Rows = 6;

    /// <summary>A run of tiles of one row, from column <see cref="First"/> up to (not including) <see cref="End"/>, and the lights it shines (a bit each).</summary>
    public readonly record struct Piece(int Row, int First, int End, int Mask);

    readonly Piece[] pieces = new Piece[Columns * Rows];

    public int Count { get; private set; }

    public Piece this[int i] => pieces[i];

    /// <summary>
    /// Pieces for the lights of <paramref name="mask"/>, light i lying in the rectangle <paramref name="rects"/>[i] of
    /// normalised device coordinates (min x, min y, max x, max y).
    /// </summary>
    public void Build(int mask, ReadOnlySpan<Vector4> rects)
    {
        Count = 0;
        for (var row = 0; row < Rows; row++)
        {
            float y0 = -1f + 2f * row / Rows, y1 = -1f + 2f * (row + 1) / Rows;
            var start = 0;
            var runMask = 0;
            for (var column = 0; column < Columns; column++)
            {
                float x0 = -1f + 2f * column / Columns, x1 = -1f + 2f * (column + 1) / Columns;
                var m = 0;
                for (var i = 0; i < rects.Length; i++)
                {
                    var r = rects[i];
                    if ((mask & 1 << i) != 0 && r.X < x1 && r.Z > x0 && r.Y < y1 && r.W > y0) m |= 1 << i;
                }
                if (column > 0 && m != runMask)
                {
                    pieces[Count++] = new Piece(row, start, column, runMask);
                    start = column;
                }
                runMask = m;
            }
            pieces[Count++] = new Piece(row, start, Columns, runMask);
        }
    }

    /// <summary>
    /// The rectangle of normalised device coordinates a box covers through a row-vector view-projection matrix,
    /// clamped to the view: of a box that reaches behind the near plane, the part in front of it, which is all that is
    /// drawn; the whole view when that part touches the eye itself, and an empty rectangle when none is in front.
    /// </summary>
    public static Vector4 ScreenRect(Bounds b, Matrix4x4 viewProjection)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var lo = b.Min;
        var hi = b.Max;
        Span<Vector4> clip = stackalloc Vector4[8];
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
            clip[corner] = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        }
        for (var corner = 0; corner < 8; corner++)
        {
            var c = clip[corner];
            if (InFront(c))
            {
                if (!Add(c, ref min, ref max)) return WholeView;
                continue;
            }
            // Where the box's edges from this corner cross the near plane (z = -w in clip space).
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                var other = clip[corner ^ axis];
                if (!InFront(other)) continue;
                var t = (c.Z + c.W) / (c.Z + c.W - other.Z - other.W);
                if (!Add(Vector4.Lerp(c, other, t), ref min, ref max)) return WholeView;
            }
        }
        if (min.X > max.X) return new Vector4(1f, 1f, 1f, 1f);
        min = Vector2.Clamp(min, -Vector2.One, Vector2.One);
        max = Vector2.Clamp(max, -Vector2.One, Vector2.One);
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    static readonly Vector4 WholeView = new(-1f, -1f, 1f, 1f);

    static bool InFront(Vector4 clip) => clip.Z + clip.W > 0f;

    /// <summary>Takes a point in front of the near plane into the rectangle; false when it lies at the eye, where it projects to no one place.</summary>
    static bool Add(Vector4 clip, ref Vector2 min, ref Vector2 max)
    {
        if (clip.W <= 1e-5f) return false;
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        min = Vector2.Min(min, ndc);
        max = Vector2.Max(max, ndc);
        return true;
    }
}
