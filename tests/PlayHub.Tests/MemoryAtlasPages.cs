namespace PlayHub.Tests;

/// <summary>Atlas pages in memory. A new page is filled with opaque magenta, so sampling a place nobody wrote shows.</summary>
public sealed class MemoryAtlasPages : IAtlasPages
{
    readonly Dictionary<uint, (int Size, byte[] Pixels)> pages = new();
    uint next = 100;

    public int Count => pages.Count;

    public uint Create(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 0, 255, 255);
        pages[next] = (size, pixels);
        return next++;
    }

    public void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var (size, pixels) = pages[page];
        Assert.InRange(x, 0, size - width);
        Assert.InRange(y, 0, size - height);
        for (var row = 0; row < height; row++) rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(((y + row) * size + x) * 4));
    }

    public void Free(uint page) => pages.Remove(page);

    /// <summary>Smooth sampling as the GPU does it, at (u, v) with v from the page's top.</summary>
    public (float R, float G, float B, float A) Sample(uint page, float u, float v)
    {
        var (size, pixels) = pages[page];
        return Bilinear(pixels, size, size, u, v);
    }

    /// <summary>Smooth sampling of an RGBA image (rows from the top) at (u, v) in 0..1, clamped at its edges.</summary>
    public static (float R, float G, float B, float A) Bilinear(byte[] rgba, int width, int height, float u, float v)
    {
        var x = u * width - 0.5f;
        var y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var result = new float[4];
        for (var c = 0; c < 4; c++)
        {
            float At(int px, int py) => rgba[(Math.Clamp(py, 0, height - 1) * width + Math.Clamp(px, 0, width - 1)) * 4 + c];
            var top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
            var bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
            result[c] = top * (1 - fy) + bottom * fy;
        }
        return (result[0], result[1], result[2], result[3]);
    }
}
