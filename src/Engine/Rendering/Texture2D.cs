using StbImageSharp;

namespace Engine;

/// <summary>An RGBA8 image in memory; the host uploads it again whenever <see cref="Version"/> changes.</summary>
public sealed class Texture2D
{
    byte[] pixels;

    public Texture2D(int width, int height, string name = "")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        pixels = new byte[Width * Height * 4];
    }

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Smooth sampling when true, nearest pixel when false.</summary>
    public bool Bilinear { get; set; } = true;

    public bool Repeat { get; set; }

    /// <summary>Rises on every change the host must upload.</summary>
    public int Version { get; private set; }

    /// <summary>Rows from the top of the image, four bytes per pixel (R, G, B, A).</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets one pixel; (0, 0) is the top-left corner. Call <see cref="Apply"/> once after a batch.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = Index(x, y);
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    public void SetPixels(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size");
        Width = width;
        Height = height;
        pixels = rgba;
        Apply();
    }

    public void Apply() => Version++;

    int Index(int x, int y) => (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Decodes PNG or JPEG bytes; null with a log line when they are not an image.</summary>
    public static Texture2D? Decode(byte[] data, string name)
    {
        try
        {
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            var t = new Texture2D(img.Width, img.Height, name);
            t.SetPixels(img.Data, img.Width, img.Height);
            return t;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            Debug.LogWarning($"image '{name}' could not be decoded: {e.Message}");
            return null;
        }
    }

    /// <summary>Loads an image file; null with a log line when it is missing or damaged.</summary>
    public static Texture2D? Load(string path)
    {
        if (!File.Exists(path))
        {
            Debug.LogWarning($"image file '{path}' not found");
            return null;
        }
        return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }
}
