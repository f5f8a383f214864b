/*
 * Makes small PNG files with a chosen red value and reads that value back from a texture, so a
 * test can tell which picture it got.
 */
using Engine;
using StbImageWriteSharp;

namespace Game.Tests.Services.Cache;

static class TestImages
{
    /// <summary>A PNG of the size whose top-left pixel has the given red value.</summary>
    public static byte[] Png(int width, int height, byte red)
    {
        var pixels = new byte[width * height * 4];
        // All pixels get the same colour, so it does not matter which corner GetPixel(0, 0) reads.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = red;
            pixels[i + 1] = 20;
            pixels[i + 2] = 30;
            pixels[i + 3] = 255;
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte RedOf(Texture2D t) => (byte)Math.Round(t.GetPixel(0, 0).R * 255f);
}
