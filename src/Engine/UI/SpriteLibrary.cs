namespace Engine;

/// <summary>
/// Sprites by name for the whole process: registered ones, PNG files under assets/sprites, and shapes drawn on
/// demand (solid, rounded rectangles with nine-slice borders, circles, rings, gradients) so screens look finished
/// without artwork. <see cref="Get"/> never returns null.
/// </summary>
public static class SpriteLibrary
{
    static readonly object gate = new();
    static readonly Dictionary<string, Sprite> sprites = new();
    static readonly HashSet<string> reported = new();

    /// <summary>The sprite of that name: registered, loaded from assets/sprites/NAME.png, or a built-in shape
    /// ("white", "circle", "rounded-R", "ring-T"); an unknown name is logged once and gives the white sprite.</summary>
    public static Sprite Get(string name)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(name, out var known)) return known;
            var made = Load(name) ?? Shape(name);
            if (made != null)
            {
                sprites[name] = made;
                return made;
            }
            if (reported.Add(name)) Debug.LogWarning($"sprite '{name}' not found; using a white sprite");
        }
        return Solid();
    }

    /// <summary>Makes <paramref name="name"/> give this sprite from now on.</summary>
    public static void Register(string name, Sprite sprite)
    {
        lock (gate) sprites[name] = sprite;
    }

    /// <summary>A small white square: tinted by an image's colour it is a plain rectangle.</summary>
    public static Sprite Solid() => Cached("white", static () => Make("white", 4, 4, static (_, _) => 1f, 0));

    /// <summary>A white rounded rectangle with corner radius <paramref name="radius"/> pixels, nine-sliced so it stretches to any size.</summary>
    public static Sprite RoundedRect(int radius)
    {
        radius = Math.Clamp(radius, 1, 256);
        return Cached($"rounded-{radius}", () =>
        {
            var size = radius * 2 + 2;
            return Make($"rounded-{radius}", size, size, (x, y) =>
            {
                var cx = Math.Clamp(x, radius, size - radius);
                var cy = Math.Clamp(y, radius, size - radius);
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                return Mathf.Clamp01(radius - d + 0.5f);
            }, radius);
        });
    }

    /// <summary>A white disc, smooth-edged.</summary>
    public static Sprite Circle() => Cached("circle", static () => Make("circle", 128, 128, static (x, y) =>
    {
        var d = MathF.Sqrt((x - 64f) * (x - 64f) + (y - 64f) * (y - 64f));
        return Mathf.Clamp01(64f - d + 0.5f);
    }, 0));

    /// <summary>A white ring <paramref name="thickness"/> pixels wide on a 128-pixel circle.</summary>
    public static Sprite Ring(int thickness)
    {
        thickness = Math.Clamp(thickness, 1, 64);
        return Cached($"ring-{thickness}", () => Make($"ring-{thickness}", 128, 128, (x, y) =>
        {
            var d = MathF.Sqrt((x - 64f) * (x - 64f) + (y - 64f) * (y - 64f));
            return Mathf.Clamp01(64f - d + 0.5f) * Mathf.Clamp01(d - (64f - thickness) + 0.5f);
        }, 0));
    }

    /// <summary>A gradient from <paramref name="from"/> to <paramref name="to"/>: top to bottom when vertical, left to right when not.</summary>
    public static Sprite Gradient(Color from, Color to, bool vertical)
    {
        var key = $"gradient-{(vertical ? 'v' : 'h')}-{Hex(from)}-{Hex(to)}";
        return Cached(key, () =>
        {
            const int steps = 64;
            var t = new Texture2D(vertical ? 2 : steps, vertical ? steps : 2, key);
            for (var y = 0; y < t.Height; y++)
                for (var x = 0; x < t.Width; x++)
                    t.SetPixel(x, y, Color.Lerp(from, to, (vertical ? y : x) / (float)(steps - 1)));
            t.Apply();
            return new Sprite(t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.5f), default, key);
        });
    }

    static string Hex(Color c) =>
        $"{(int)(Mathf.Clamp01(c.R) * 255):x2}{(int)(Mathf.Clamp01(c.G) * 255):x2}{(int)(Mathf.Clamp01(c.B) * 255):x2}{(int)(Mathf.Clamp01(c.A) * 255):x2}";

    static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(key, out var s)) return s;
            s = make();
            sprites[key] = s;
            return s;
        }
    }

    static Sprite? Shape(string name)
    {
        if (name == "white") return Solid();
        if (name == "circle") return Circle();
        if (name.StartsWith("rounded-", StringComparison.Ordinal) && int.TryParse(name.AsSpan(8), out var r)) return RoundedRect(r);
        if (name.StartsWith("ring-", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var t)) return Ring(t);
        return null;
    }

    static Sprite? Load(string name)
    {
        if (name.Length == 0 || name.Contains("..") || Path.IsPathRooted(name)) return null;
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", name + ".png");
        if (!File.Exists(file)) return null;
        var texture = Texture2D.Load(file);
        return texture == null ? null : new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), default, name);
    }

    // Coverage 0..1 per pixel centre, white everywhere, border on all four sides.
    static Sprite Make(string name, int width, int height, Func<float, float, float> coverage, int border)
    {
        var t = new Texture2D(width, height, name);
        var white = Color.White;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, white.WithAlpha(coverage(x + 0.5f, y + 0.5f)));
        t.Apply();
        return new Sprite(t, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), new Vector4(border, border, border, border), name);
    }
}
