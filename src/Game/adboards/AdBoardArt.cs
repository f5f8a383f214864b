using Engine;

namespace mygame.sdk;

/// <summary>The boards' own look: the house default picture, the dark face of a board without an ad, and the frame and post materials.</summary>
public static class AdBoardArt
{
    static readonly Color navy = new(0.09f, 0.12f, 0.3f);
    static readonly Color gold = new(1f, 0.78f, 0.2f);
    static readonly Color coral = new(1f, 0.45f, 0.35f);

    /// <summary>The fallback picture: navy with gold and coral bands and a white rim.</summary>
    public static Texture2D CreateDefaultTexture()
    {
        const int w = 240, h = 200;
        var t = new Texture2D(w, h, AdCanvasHelper.DefaultTextureName);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var band = (x + y * 2) / 28 % 6;
                var c = band switch { 1 => gold, 3 => coral, _ => navy };
                var rim = x < 6 || y < 6 || x >= w - 6 || y >= h - 6;
                t.SetPixel(x, y, rim ? Color.White : c);
            }
        Badge(t, w / 2, h / 2, 46);
        t.Apply();
        return t;
    }

    // A white ring with a gold star-like diamond in the middle: the house mark.
    static void Badge(Texture2D t, int cx, int cy, int radius)
    {
        for (var y = cy - radius; y <= cy + radius; y++)
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d <= radius) t.SetPixel(x, y, d >= radius - 8 ? Color.White : navy);
                if (Math.Abs(dx) + Math.Abs(dy) <= radius * 0.55f) t.SetPixel(x, y, gold);
            }
    }

    /// <summary>The face of a board that shows no ad yet: a dark screen with faint scan lines.</summary>
    public static Texture2D CreateIdleFaceTexture()
    {
        const int w = 64, h = 64;
        var t = new Texture2D(w, h, "adcanvas-idle");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.SetPixel(x, y, y % 4 == 0 ? new Color(0.12f, 0.14f, 0.2f) : new Color(0.06f, 0.07f, 0.11f));
        t.Apply();
        return t;
    }

    public static Material FrameMaterial() => new(new Color(0.16f, 0.17f, 0.22f), "adcanvas-frame");

    public static Material PostMaterial() => new(new Color(0.62f, 0.64f, 0.68f), "adcanvas-post");

    /// <summary>A face material: unlit, so the picture reads the same in any light.</summary>
    public static Material FaceMaterial(Texture2D? texture, string name) => new(Color.White, name) { Texture = texture, Unlit = true };
}
