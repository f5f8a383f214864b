using System.Runtime.CompilerServices;
using Engine;

namespace Platform.AdBoards;

/// <summary>
/// The creatives that the in-world ad networks deliver on the desktop: a bright gradient with "TEST AD" in big
/// block letters and the network's name, or a few looping frames of moving stripes for video placements.
/// Each look is painted once and shared.
/// </summary>
public static class TestCreative
{
    public const string Title = "TEST AD";

    static readonly object gate = new();
    static readonly Dictionary<string, Texture2D[]> painted = new();

    /// <summary>A still creative of the size, the network's name under the title.</summary>
    public static Texture2D Image(string network, int width, int height, Color top, Color bottom) =>
        Paint($"img|{network}|{width}x{height}|{top}|{bottom}", 1, i => PaintFrame(network, width, height, top, bottom, i, 0))[0];

    /// <summary>The frames of a looping creative, at least two.</summary>
    public static IReadOnlyList<Texture2D> Animation(string network, int width, int height, Color top, Color bottom, int frames)
    {
        frames = Math.Max(2, frames);
        return Paint($"anim|{network}|{width}x{height}|{top}|{bottom}|{frames}", frames, i => PaintFrame(network, width, height, top, bottom, i, frames));
    }

    static Texture2D[] Paint(string key, int count, Func<int, Texture2D> paint)
    {
        lock (gate)
        {
            if (painted.TryGetValue(key, out var done)) return done;
            var frames = new Texture2D[count];
            for (var i = 0; i < count; i++) frames[i] = paint(i);
            painted[key] = frames;
            return frames;
        }
    }

    // frameCount 0 paints a still; otherwise stripes move by one step per frame and a bar shows the loop's progress.
    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Texture2D PaintFrame(string network, int width, int height, Color top, Color bottom, int frame, int frameCount)
    {
        width = Math.Max(16, width);
        height = Math.Max(16, height);
        var name = frameCount == 0 ? $"test-ad-{network}" : $"test-ad-{network}-{frame}";
        var t = new Texture2D(width, height, name);
        var stripe = Math.Max(6, height / 6);
        var shift = frameCount == 0 ? 0 : frame * stripe * 2 / frameCount;
        for (var y = 0; y < height; y++)
        {
            var row = Color.Lerp(top, bottom, y / (float)(height - 1));
            for (var x = 0; x < width; x++)
            {
                var band = ((x + y + shift) / stripe) % 2 == 0;
                t.SetPixel(x, y, band ? Color.Lerp(row, Color.White, frameCount == 0 ? 0.08f : 0.22f) : row);
            }
        }
        var border = Math.Max(2, Math.Min(width, height) / 28);
        Frame(t, border, Color.White);

        var label = network.ToUpperInvariant();
        var inner = width - border * 6;
        var wide = width > height * 3;
        if (wide)
        {
            var line = Title + "  " + label;
            var scale = BlockFont.FitScale(line, inner, (height - border * 4) / BlockFont.GlyphHeight);
            DrawCentred(t, line, height / 2 - scale * BlockFont.GlyphHeight / 2, scale, Color.White);
        }
        else
        {
            var titleScale = BlockFont.FitScale(Title, inner, height / 3 / BlockFont.GlyphHeight);
            var labelScale = Math.Max(1, BlockFont.FitScale(label, inner * 3 / 4, titleScale * 2 / 3));
            var titleHeight = titleScale * BlockFont.GlyphHeight;
            var labelHeight = labelScale * BlockFont.GlyphHeight;
            var gap = titleScale * 2;
            var y0 = (height - titleHeight - gap - labelHeight) / 2;
            DrawCentred(t, Title, y0, titleScale, Color.White);
            // The network's name on a white strip reads on any gradient.
            var labelY = y0 + titleHeight + gap;
            var pad = labelScale * 2;
            var labelWidth = BlockFont.Measure(label, labelScale);
            Box(t, (width - labelWidth) / 2 - pad, labelY - pad, labelWidth + pad * 2, labelHeight + pad * 2, Color.White);
            BlockFont.Draw(t, label, (width - labelWidth) / 2, labelY, labelScale, new Color(0.12f, 0.1f, 0.25f));
        }
        if (frameCount > 0)
        {
            var barHeight = Math.Max(3, height / 24);
            var barY = height - border - barHeight * 2;
            var filled = (int)((width - border * 4) * (frame + 1) / (float)frameCount);
            for (var y = barY; y < barY + barHeight; y++)
                for (var x = border * 2; x < border * 2 + filled; x++)
                    t.SetPixel(x, y, new Color(1f, 0.93f, 0.3f));
        }
        t.Apply();
        return t;
    }

    static void DrawCentred(Texture2D t, string text, int y, int scale, Color color)
    {
        var x = (t.Width - BlockFont.Measure(text, scale)) / 2;
        var shadow = Math.Max(1, scale / 3);
        BlockFont.Draw(t, text, x + shadow, y + shadow, scale, new Color(0.12f, 0.1f, 0.18f));
        BlockFont.Draw(t, text, x, y, scale, color);
    }

    static void Box(Texture2D t, int x, int y, int w, int h, Color color)
    {
        for (var py = Math.Max(0, y); py < Math.Min(t.Height, y + h); py++)
            for (var px = Math.Max(0, x); px < Math.Min(t.Width, x + w); px++)
                t.SetPixel(px, py, color);
    }

    static void Frame(Texture2D t, int thickness, Color color)
    {
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (x < thickness || y < thickness || x >= t.Width - thickness || y >= t.Height - thickness) t.SetPixel(x, y, color);
    }
}
