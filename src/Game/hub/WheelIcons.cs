/*
 * Draws the wheel icons in code instead of loading pictures, keeping one sprite per name. Find
 * looks the name up in the recipe table, runs the matching Draw method on a fresh IconPainter,
 * then caches the sprite and registers it in SpriteLibrary; a name without a recipe goes straight
 * to the library. DrawAll takes the same path for the whole table, so icons can be ready before
 * they are first needed. One lock guards the cache and the drawing.
 */
using Engine;

/// <summary>
/// The icons of the lucky wheels, by name: the medal, the money and the ad marker of the main wheel and the skill
/// icons of the stage wheels. Each is drawn on first use and registered in the sprite library under its name, so a
/// piece read back from storage finds the same picture by the name it was saved with.
/// </summary>
public static class WheelIcons
{
    /// <summary>
    /// These strings are the keys of the recipe table and of the sprite library alike, and saved
    /// pieces refer to them, so changing a value cuts stored pieces off from their picture.
    /// </summary>
    public const string Medal = "icon_medal", Money = "icon_money", Ads = "ads";
    public const string Time = "skill_time", Speed = "skill_speed", Shield = "skill_shield", Invisible = "skill_invisible";
    public const string Path = "skill_path", Drone = "skill_drone", Portal = "skill_portal", Gun = "skill_gun";

    /// <summary>
    /// Held for the whole of a drawing, not just the lookup, so two threads asking for the same new
    /// icon get one sprite: the second waits, then finds it in the cache.
    /// </summary>
    static readonly object gate = new();
    static readonly Dictionary<string, Sprite> drawn = new();

    /// <summary>
    /// Filled once and only read afterwards, which is why Find may look in it before taking the
    /// lock. A new icon needs an entry here; without one, Find passes its name to the library.
    /// </summary>
    static readonly Dictionary<string, Action<IconPainter>> recipes = new()
    {
        [Medal] = DrawMedal,
        [Money] = DrawMoney,
        [Ads] = DrawAds,
        [Time] = DrawTime,
        [Speed] = DrawSpeed,
        [Shield] = DrawShield,
        [Invisible] = DrawInvisible,
        [Path] = DrawPath,
        [Drone] = DrawDrone,
        [Portal] = DrawPortal,
        [Gun] = DrawGun,
    };

    /// <summary>The icon of that name: one of the wheel icons, else whatever the sprite library holds under it.</summary>
    public static Sprite Find(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) return SpriteLibrary.Get(name);
        lock (gate)
        {
            // Checked inside the lock, since another thread may have finished this icon while the
            // caller waited.
            if (drawn.TryGetValue(name, out var known)) return known;
            var painter = new IconPainter(name);
            recipe(painter);
            var sprite = painter.ToSprite();
            drawn[name] = sprite;
            SpriteLibrary.Register(name, sprite);
            return sprite;
        }
    }

    /// <summary>Draws every wheel icon that is not drawn yet; safe on a worker thread.</summary>
    public static void DrawAll()
    {
        // The lock is taken anew for each name, so another thread can get its icon between two
        // drawings; names already drawn return from the cache.
        foreach (var name in recipes.Keys) Find(name);
    }

    static Vector2 V(float x, float y) => new(x, y);

    static readonly Color gold = new(1f, 0.78f, 0.16f), goldDark = new(0.85f, 0.55f, 0.05f);
    static readonly Color white = Color.White, ink = new(0.15f, 0.15f, 0.22f);

    /// <summary>
    /// Shapes are given as fractions of the icon, and later ones cover earlier ones, so order
    /// matters: the gold disc (radius 0.27) over the darker one (0.33) leaves a rim 0.06 wide.
    /// </summary>
    static void DrawMedal(IconPainter p)
    {
        p.Polygon(new Color(0.86f, 0.2f, 0.25f), V(0.28f, 0.98f), V(0.46f, 0.98f), V(0.6f, 0.55f), V(0.44f, 0.5f));
        p.Polygon(new Color(0.2f, 0.42f, 0.9f), V(0.72f, 0.98f), V(0.54f, 0.98f), V(0.4f, 0.55f), V(0.56f, 0.5f));
        p.Disc(V(0.5f, 0.36f), 0.33f, goldDark);
        p.Disc(V(0.5f, 0.36f), 0.27f, gold);
        p.Star(V(0.5f, 0.35f), 0.19f, 0.08f, white);
    }

    static void DrawMoney(IconPainter p)
    {
        var dark = new Color(0.1f, 0.5f, 0.22f);
        var light = new Color(0.35f, 0.8f, 0.4f);
        p.Box(V(0.1f, 0.18f), V(0.9f, 0.64f), 0.06f, dark);
        // The front note is the back one moved by (-0.04, 0.12); its light face is inset by 0.03,
        // and the coin mark sits at its centre, (0.46, 0.53).
        p.Box(V(0.06f, 0.3f), V(0.86f, 0.76f), 0.06f, dark);
        p.Box(V(0.09f, 0.33f), V(0.83f, 0.73f), 0.04f, light);
        p.Disc(V(0.46f, 0.53f), 0.13f, dark);
        p.Disc(V(0.46f, 0.53f), 0.09f, light);
        p.Line(V(0.46f, 0.46f), V(0.46f, 0.6f), 0.04f, dark);
        p.Disc(V(0.17f, 0.53f), 0.035f, dark);
        p.Disc(V(0.75f, 0.53f), 0.035f, dark);
    }

    static void DrawAds(IconPainter p)
    {
        p.Box(V(0.08f, 0.2f), V(0.92f, 0.8f), 0.12f, new Color(0.95f, 0.35f, 0.2f));
        p.Polygon(white, V(0.4f, 0.33f), V(0.4f, 0.67f), V(0.68f, 0.5f));
    }

    static void DrawTime(IconPainter p)
    {
        p.Box(V(0.42f, 0.84f), V(0.58f, 0.96f), 0.03f, ink);
        p.Disc(V(0.5f, 0.46f), 0.42f, ink);
        p.Disc(V(0.5f, 0.46f), 0.35f, white);
        p.Line(V(0.5f, 0.46f), V(0.5f, 0.72f), 0.06f, ink);
        p.Line(V(0.5f, 0.46f), V(0.68f, 0.38f), 0.06f, new Color(0.9f, 0.2f, 0.2f));
        // Drawn last to cover the joint where both hands start.
        p.Disc(V(0.5f, 0.46f), 0.05f, ink);
    }

    static void DrawSpeed(IconPainter p)
    {
        p.Polygon(new Color(0.45f, 0.18f, 0.02f), V(0.63f, 1f), V(0.1f, 0.41f), V(0.41f, 0.41f), V(0.31f, 0f), V(0.9f, 0.61f), V(0.6f, 0.61f));
        p.Polygon(new Color(1f, 0.65f, 0.05f), V(0.6f, 0.97f), V(0.18f, 0.44f), V(0.46f, 0.44f), V(0.36f, 0.03f), V(0.82f, 0.58f), V(0.54f, 0.58f));
        p.Polygon(new Color(1f, 0.88f, 0.3f), V(0.58f, 0.88f), V(0.26f, 0.48f), V(0.5f, 0.48f), V(0.42f, 0.14f), V(0.74f, 0.54f), V(0.5f, 0.54f));
    }

    static void DrawShield(IconPainter p)
    {
        var outline = new[] { V(0.5f, 0.96f), V(0.9f, 0.82f), V(0.86f, 0.42f), V(0.5f, 0.04f), V(0.14f, 0.42f), V(0.1f, 0.82f) };
        p.Polygon(new Color(0.15f, 0.35f, 0.75f), outline);
        p.Polygon(new Color(0.3f, 0.6f, 1f), V(0.5f, 0.88f), V(0.82f, 0.77f), V(0.78f, 0.45f), V(0.5f, 0.14f), V(0.22f, 0.45f), V(0.18f, 0.77f));
        p.Star(V(0.5f, 0.52f), 0.2f, 0.09f, white);
    }

    static void DrawInvisible(IconPainter p)
    {
        var purple = new Color(0.45f, 0.3f, 0.8f);
        p.Fill(q =>
        {
            var d = q - V(0.5f, 0.5f);
            // An ellipse with half-axes of about 0.41 (root of 0.17) and 0.22 (root of 0.05); the
            // corner points passed below enclose it, so they must grow with it.
            return d.X * d.X / 0.17f + d.Y * d.Y / 0.05f <= 1f;
        }, purple, V(0.05f, 0.25f), V(0.95f, 0.75f));
        p.Disc(V(0.5f, 0.5f), 0.17f, white);
        p.Disc(V(0.5f, 0.5f), 0.09f, ink);
        p.Line(V(0.14f, 0.12f), V(0.86f, 0.88f), 0.09f, white);
        p.Line(V(0.14f, 0.12f), V(0.86f, 0.88f), 0.05f, new Color(0.9f, 0.2f, 0.25f));
    }

    static void DrawPath(IconPainter p)
    {
        var green = new Color(0.2f, 0.75f, 0.35f);
        p.Box(V(0.12f, 0.06f), V(0.42f, 0.3f), 0.04f, green);
        p.Box(V(0.58f, 0.38f), V(0.88f, 0.62f), 0.04f, green);
        p.Box(V(0.12f, 0.7f), V(0.42f, 0.94f), 0.04f, green);
        // The lines join the centres of the three boxes, so moving a box means moving its line
        // ends too.
        p.Line(V(0.27f, 0.18f), V(0.73f, 0.5f), 0.05f, white);
        p.Line(V(0.73f, 0.5f), V(0.27f, 0.82f), 0.05f, white);
    }

    static void DrawDrone(IconPainter p)
    {
        var grey = new Color(0.35f, 0.38f, 0.45f);
        p.Line(V(0.2f, 0.75f), V(0.8f, 0.25f), 0.07f, grey);
        p.Line(V(0.2f, 0.25f), V(0.8f, 0.75f), 0.07f, grey);
        foreach (var c in new[] { V(0.2f, 0.75f), V(0.8f, 0.75f), V(0.2f, 0.25f), V(0.8f, 0.25f) })
        {
            // Slightly transparent, so the arm ends drawn before show through; the body drawn
            // after the loop hides where the arms cross.
            p.Disc(c, 0.15f, new Color(0.6f, 0.85f, 1f, 0.85f));
            p.Disc(c, 0.04f, grey);
        }
        p.Box(V(0.36f, 0.38f), V(0.64f, 0.62f), 0.07f, new Color(0.95f, 0.4f, 0.2f));
        p.Disc(V(0.5f, 0.5f), 0.05f, white);
    }

    static void DrawPortal(IconPainter p)
    {
        // Concentric discs go from largest to smallest, as a larger one drawn later would hide
        // those inside it.
        p.Disc(V(0.5f, 0.5f), 0.46f, new Color(0.2f, 0.35f, 0.95f));
        p.Disc(V(0.5f, 0.5f), 0.36f, new Color(0.45f, 0.25f, 0.9f));
        p.Disc(V(0.5f, 0.5f), 0.25f, new Color(0.7f, 0.35f, 1f));
        p.Disc(V(0.5f, 0.5f), 0.13f, new Color(0.95f, 0.9f, 1f));
        p.Arc(V(0.5f, 0.5f), 0.46f, 0.05f, 20f, 140f, white);
    }

    static void DrawGun(IconPainter p)
    {
        var steel = new Color(0.3f, 0.32f, 0.38f);
        var grip = new Color(0.45f, 0.27f, 0.12f);
        p.Box(V(0.08f, 0.52f), V(0.9f, 0.72f), 0.05f, steel);
        p.Box(V(0.12f, 0.66f), V(0.7f, 0.78f), 0.04f, new Color(0.5f, 0.53f, 0.6f));
        // The grip starts at 0.54, just above the barrel's lower edge at 0.52, so no gap shows
        // between them.
        p.Polygon(grip, V(0.52f, 0.54f), V(0.74f, 0.54f), V(0.66f, 0.14f), V(0.44f, 0.14f));
        p.Ring(V(0.4f, 0.46f), 0.09f, 0.04f, steel);
        p.Disc(V(0.12f, 0.62f), 0.05f, new Color(1f, 0.75f, 0.2f));
    }
}
