namespace PlayHub;

/// <summary>
/// Places rectangles in a square page row by row: each row (shelf) is as tall as the first rectangle put on it, and
/// later ones go on the first row they fit. Glyphs of one size and icons of one size share rows, so little is wasted.
/// </summary>
public sealed class AtlasPacker(int size)
{
    sealed class Shelf
    {
        public int Y;
        public int Height;
        public int Used;
    }

    readonly List<Shelf> shelves = new();
    int top;

    public int Size { get; } = size;

    /// <summary>The top-left corner of a free <paramref name="width"/> x <paramref name="height"/> place; false when the page has none.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Size || height > Size) return false;
        foreach (var shelf in shelves)
        {
            // A row much taller than the rectangle is left to taller ones.
            if (height > shelf.Height || height * 2 < shelf.Height || shelf.Used + width > Size) continue;
            x = shelf.Used;
            y = shelf.Y;
            shelf.Used += width;
            return true;
        }
        if (top + height > Size) return false;
        shelves.Add(new Shelf { Y = top, Height = height, Used = width });
        y = top;
        top += height;
        return true;
    }

    /// <summary>Forgets every placed rectangle.</summary>
    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }
}
