using Raylib_cs;
using EngineTexture = Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace PlayHub;

/// <summary>
/// The GPU copies of engine textures: uploaded on first use, uploaded again when a texture's Version
/// changes, and freed when a texture has gone unused for a while. Needs the window's GL context.
/// </summary>
public static class TextureCache
{
    const int UnusedFramesBeforeFree = 600;

    sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int Width;
        public int Height;
        public bool Bilinear;
        public bool Repeat;
        public long LastUsed;
    }

    static readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    static GpuTexture white;
    static GpuTexture dot;
    static long frame;

    /// <summary>The GPU texture of an engine texture, current with its pixels and sampling flags.</summary>
    public static GpuTexture Get(EngineTexture texture) => Get(texture, false);

    /// <summary>As <see cref="Get(EngineTexture)"/>, wrapping around when <paramref name="repeat"/> even if the texture clamps (tiled materials).</summary>
    public static GpuTexture Get(EngineTexture texture, bool repeat)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version, Width = texture.Width, Height = texture.Height };
            entries[texture] = e;
            ApplySampling(e, texture, repeat, force: true);
        }
        else if (e.Version != texture.Version)
        {
            if (e.Width == texture.Width && e.Height == texture.Height) Raylib.UpdateTexture(e.Gpu, texture.Pixels);
            else
            {
                Raylib.UnloadTexture(e.Gpu);
                e.Gpu = Upload(texture);
                e.Width = texture.Width;
                e.Height = texture.Height;
                ApplySampling(e, texture, repeat, force: true);
            }
            e.Version = texture.Version;
        }
        ApplySampling(e, texture, repeat, force: false);
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>A 1 x 1 white texture, for surfaces without one.</summary>
    public static GpuTexture White
    {
        get
        {
            if (white.Id == 0)
            {
                var img = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(255, 255, 255, 255));
                white = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            return white;
        }
    }

    /// <summary>A soft round dot, the default look of a particle.</summary>
    public static GpuTexture SoftDot
    {
        get
        {
            if (dot.Id != 0) return dot;
            const int size = 64;
            var pixels = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    var dx = (x + 0.5f) / size * 2f - 1f;
                    var dy = (y + 0.5f) / size * 2f - 1f;
                    var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    var i = (y * size + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
                }
            var t = new EngineTexture(size, size, "particle");
            t.SetPixels(pixels, size, size);
            dot = Upload(t);
            Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
            return dot;
        }
    }

    /// <summary>Counts a frame and frees textures unused for the last few hundred frames.</summary>
    public static void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        List<EngineTexture>? stale = null;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeFree) (stale ??= new()).Add(key);
        if (stale == null) return;
        foreach (var key in stale)
        {
            Raylib.UnloadTexture(entries[key].Gpu);
            entries.Remove(key);
        }
    }

    /// <summary>Frees every GPU texture; called before the window closes.</summary>
    public static void Unload()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        if (dot.Id != 0) Raylib.UnloadTexture(dot);
        white = default;
        dot = default;
    }

    static unsafe GpuTexture Upload(EngineTexture texture)
    {
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    static void ApplySampling(Entry e, EngineTexture t, bool repeat, bool force)
    {
        var wrap = t.Repeat || repeat;
        if (force || e.Bilinear != t.Bilinear) Raylib.SetTextureFilter(e.Gpu, t.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        if (force || e.Repeat != wrap) Raylib.SetTextureWrap(e.Gpu, wrap ? TextureWrap.Repeat : TextureWrap.Clamp);
        e.Bilinear = t.Bilinear;
        e.Repeat = wrap;
    }
}
