/*
 * Builds the avatar shop's goods from three tables of colours and styles, where an item's id is
 * its index in its table. The same row gives both the thing worn (a painted texture for an outfit,
 * a template of primitives for hair and hats) and its tile icon, so the two must be changed
 * together. Icons are painted by PaintIcons, either ahead on a worker through
 * PaintIconsInBackground or inside RegisterIcons when that was not called first. RegisterIcons
 * puts them into the sprite library once; two locks keep the shared results single when several
 * threads ask.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Hub;

/// <summary>
/// The avatar shop's items as editor data: the outfit textures, the hair pieces and the hats, each with the icon its
/// shop tile loads from its resource path ("Shop/Outfit/Icon/" + id, "Shop/Hair/Icon/" + id, "Shop/Hat/Icon/" + id).
/// </summary>
public static class AvatarItemsTemplate
{
    public const string OutfitIconPrefix = "Shop/Outfit/Icon/";
    public const string HairIconPrefix = "Shop/Hair/Icon/";
    public const string HatIconPrefix = "Shop/Hat/Icon/";

    /// <summary>
    /// A value without an arm in Accented paints the main colour alone, which is how Plain works.
    /// </summary>
    enum Pattern { Plain, Stripes, Checks, Dots, Camo, Diagonal, Piping, Stars, Split }

    sealed record Outfit(Color Main, Color Accent, Pattern Pattern);

    /// <summary>
    /// The position of a row is the outfit's id, used in the texture's name and the icon's path, so
    /// inserting or reordering rows changes what an existing id shows. New rows go at the end.
    /// </summary>
    static readonly Outfit[] outfits =
    {
        new(new Color(0.1f, 0.55f, 0.45f), new Color(1f, 1f, 1f), Pattern.Piping),
        new(new Color(0.93f, 0.3f, 0.5f), new Color(0.2f, 0.12f, 0.2f), Pattern.Plain),
        new(new Color(0.2f, 0.35f, 0.8f), new Color(1f, 1f, 1f), Pattern.Stripes),
        new(new Color(0.9f, 0.2f, 0.2f), new Color(0.15f, 0.12f, 0.12f), Pattern.Checks),
        new(new Color(0.35f, 0.45f, 0.25f), new Color(0.18f, 0.25f, 0.12f), Pattern.Camo),
        new(new Color(1f, 0.75f, 0.15f), new Color(0.95f, 0.35f, 0.1f), Pattern.Dots),
        new(new Color(0.15f, 0.15f, 0.2f), new Color(0.95f, 0.8f, 0.2f), Pattern.Diagonal),
        new(new Color(0.55f, 0.3f, 0.85f), new Color(1f, 0.9f, 0.3f), Pattern.Stars),
        new(new Color(0.95f, 0.95f, 0.95f), new Color(0.2f, 0.6f, 0.95f), Pattern.Split),
    };

    /// <summary>
    /// A style needs its shape in MakeHair and its drawing in HairIcon. Short has neither: it is
    /// the base hair and the plain hairline that the other styles build on.
    /// </summary>
    enum HairStyle { Short, Bun, Ponytail, Mohawk, Long, Afro, Bob, Spiky }

    static readonly (Color Color, HairStyle Style)[] hairStyles =
    {
        (new Color(0.27f, 0.16f, 0.08f), HairStyle.Short),
        (new Color(0.95f, 0.8f, 0.35f), HairStyle.Ponytail),
        (new Color(0.08f, 0.07f, 0.08f), HairStyle.Bun),
        (new Color(0.85f, 0.3f, 0.12f), HairStyle.Long),
        (new Color(0.2f, 0.8f, 0.3f), HairStyle.Mohawk),
        (new Color(0.35f, 0.22f, 0.12f), HairStyle.Afro),
        (new Color(0.95f, 0.45f, 0.7f), HairStyle.Bob),
        (new Color(0.3f, 0.5f, 0.95f), HairStyle.Spiky),
    };

    /// <summary>
    /// Unlike hair, a hat style has no fallback shape: one without a case in MakeHat and HatIcon
    /// gives an empty object and an unpainted icon.
    /// </summary>
    enum HatStyle { Cap, TopHat, Beanie, Crown, Party, Cowboy }

    static readonly (Color Color, Color Trim, HatStyle Style)[] hatStyles =
    {
        (new Color(0.9f, 0.2f, 0.2f), Color.White, HatStyle.Cap),
        (new Color(0.12f, 0.12f, 0.15f), new Color(0.8f, 0.15f, 0.2f), HatStyle.TopHat),
        (new Color(0.2f, 0.55f, 0.9f), Color.White, HatStyle.Beanie),
        (new Color(1f, 0.78f, 0.15f), new Color(0.9f, 0.2f, 0.35f), HatStyle.Crown),
        (new Color(0.6f, 0.3f, 0.9f), new Color(1f, 0.85f, 0.2f), HatStyle.Party),
        (new Color(0.6f, 0.38f, 0.18f), new Color(0.3f, 0.18f, 0.08f), HatStyle.Cowboy),
    };

    public static int OutfitCount => outfits.Length;
    public static int HairCount => hairStyles.Length;
    public static int HatCount => hatStyles.Length;

    /// <summary>
    /// Guards outfitTextures and painting. RegisterIcons takes it while holding the other lock;
    /// nothing takes the two in the opposite order, so they cannot deadlock.
    /// </summary>
    static readonly object gate = new();
    // Held while the icons go into the library, so a second world asking meanwhile waits for them instead of
    // finding the flag set and the library still without them. The painting thread never takes it.
    static readonly object registering = new();
    static List<Texture2D>? outfitTextures;
    /// <summary>
    /// Read and written only under the registering lock.
    /// </summary>
    static bool iconsRegistered;
    /// <summary>
    /// Null until the background painting is started, then kept, so that a later RegisterIcons can
    /// collect the result even long after the work has ended.
    /// </summary>
    static Task<(string Path, Sprite Icon)[]>? painting;

    /// <summary>One texture per outfit id, made once.</summary>
    public static List<Texture2D> OutfitTextures()
    {
        // The list is made under the lock, so callers on two threads get the same one. It is
        // shared: a caller that changes it changes it for the rest.
        lock (gate) return outfitTextures ??= outfits.Select((o, i) => OutfitTexture(o, i)).ToList();
    }

    /// <summary>One template per hair id.</summary>
    public static List<Template> HairPieces() =>
        hairStyles.Select((h, i) => new Template("Hair" + i, () => MakeHair(h.Color, h.Style))).ToList();

    /// <summary>One template per hat id.</summary>
    public static List<Template> Hats() =>
        hatStyles.Select((h, i) => new Template("Hat" + i, () => MakeHat(h.Color, h.Trim, h.Style))).ToList();

    /// <summary>Starts painting every tile icon on a worker thread (once), so that the shop's first build only registers them.</summary>
    internal static void PaintIconsInBackground()
    {
        // Task.Run only queues the work, so the lock is released at once and the painting runs
        // outside it.
        lock (gate) painting ??= Task.Run(PaintIcons);
    }

    /// <summary>Registers every tile icon in the sprite library under its resource path: the ones painted in the background, else painted now.</summary>
    public static void RegisterIcons()
    {
        lock (registering)
        {
            if (iconsRegistered) return;
            Task<(string Path, Sprite Icon)[]>? started;
            // Only the reference is read under the lock. Waiting for the task while holding it
            // would also block callers of OutfitTextures for the length of the painting.
            lock (gate) started = painting;
            // Blocks until the worker is done, or paints on this thread when no task was started.
            // An exception from the painting is rethrown here, before the flag is set.
            var icons = started != null ? started.GetAwaiter().GetResult() : PaintIcons();
            foreach (var (path, icon) in icons) SpriteLibrary.Register(path, icon);
            // Set last, so a failure while registering leaves it false and the next call goes
            // through the icons again.
            iconsRegistered = true;
        }
    }

    /// <summary>
    /// May run on a worker thread, so it reads only the fixed tables and fills a list of its own.
    /// Each icon's path doubles as the name given to its painter.
    /// </summary>
    static (string Path, Sprite Icon)[] PaintIcons()
    {
        var icons = new List<(string, Sprite)>();
        for (var i = 0; i < outfits.Length; i++) icons.Add((OutfitIconPrefix + i, OutfitIcon(outfits[i], OutfitIconPrefix + i)));
        for (var i = 0; i < hairStyles.Length; i++) icons.Add((HairIconPrefix + i, HairIcon(hairStyles[i].Color, hairStyles[i].Style, HairIconPrefix + i)));
        for (var i = 0; i < hatStyles.Length; i++) icons.Add((HatIconPrefix + i, HatIcon(hatStyles[i], HatIconPrefix + i)));
        return icons.ToArray();
    }

    // ---- outfits ----

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Texture2D OutfitTexture(Outfit o, int id)
    {
        const int size = 64;
        var t = new Texture2D(size, size, "outfit" + id);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                t.SetPixel(x, y, Accented(o.Pattern, x, y, size) ? o.Accent : o.Main);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Decides per texel whether the accent colour shows. Integer division makes bands and
    /// remainders make repeating cells: for Stripes rows 0 to 7 are accent and 8 to 15 main; for
    /// Dots each 16-texel cell holds a disc of radius 4, compared as the squared distance 16.
    /// Piping on a size of 64 takes columns 0 to 5 and 58 to 63. Camo adds three sine waves, a sum
    /// between -3 and 3, and accents only where it exceeds 0.9.
    /// </summary>
    static bool Accented(Pattern pattern, int x, int y, int size) => pattern switch
    {
        Pattern.Stripes => y / 8 % 2 == 0,
        Pattern.Checks => (x / 16 + y / 16) % 2 == 0,
        Pattern.Dots => Vector2.DistanceSquared(new Vector2(x % 16, y % 16), new Vector2(8f, 8f)) < 16f,
        Pattern.Camo => MathF.Sin(x * 0.31f) + MathF.Sin(y * 0.23f + x * 0.11f) + MathF.Sin((x + y) * 0.17f) > 0.9f,
        Pattern.Diagonal => (x + y) / 8 % 2 == 0,
        Pattern.Piping => x < 6 || x >= size - 6,
        Pattern.Stars => InStar(x % 32, y % 32),
        Pattern.Split => x < size / 2,
        _ => false,
    };

    /// <summary>
    /// Takes a position inside one 32-texel cell, 0 to 31 on both axes, so a 64-texel outfit
    /// carries four stars.
    /// </summary>
    static bool InStar(int x, int y)
    {
        var d = new Vector2(x - 16f, y - 16f);
        var r = d.Length();
        var a = MathF.Atan2(d.Y, d.X);
        // The star's radius swings with the angle between 3 and 11, peaking every 72 degrees,
        // which gives five points. At angle 0 a texel 10 from the centre is inside; at 36 degrees
        // the edge has drawn in to 3. The largest radius stays below the half cell of 16, so no
        // star is cut at a cell's border.
        var edge = 7f + 4f * MathF.Cos(5f * a);
        return r < edge;
    }

    static Sprite OutfitIcon(Outfit o, string name)
    {
        // The outline in icon coordinates from 0 to 1, with y growing upwards. It runs in order
        // round the shirt, as both the polygon and the inside test need.
        var shirt = new[]
        {
            new Vector2(0.32f, 0.92f), new Vector2(0.42f, 0.86f), new Vector2(0.58f, 0.86f), new Vector2(0.68f, 0.92f),
            new Vector2(0.95f, 0.74f), new Vector2(0.84f, 0.56f), new Vector2(0.74f, 0.62f), new Vector2(0.74f, 0.08f),
            new Vector2(0.26f, 0.08f), new Vector2(0.26f, 0.62f), new Vector2(0.16f, 0.56f), new Vector2(0.05f, 0.74f),
        };
        var p = new IconPainter(name).Polygon(o.Main, shirt);
        // The trunk without the sleeves, from hem to collar: the area on which the 64 by 64
        // pattern is laid.
        var min = new Vector2(0.26f, 0.08f);
        var max = new Vector2(0.74f, 0.86f);
        var pattern = o.Pattern;
        // Maps the point from the trunk's box to pattern texels, so the icon uses the same rule as
        // the worn texture. The y axis is turned over, which puts row 0 at the collar: the box's
        // centre (0.5, 0.47) lands near texel (32, 32).
        p.Fill(q => InsideShirt(q, shirt) && Accented(pattern, (int)((q.X - min.X) / (max.X - min.X) * 64f), (int)((1f - (q.Y - min.Y) / (max.Y - min.Y)) * 64f), 64),
            o.Accent, min, max);
        // Painted last, over the collar, in the same skin colour as the heads of the hair icons.
        p.Disc(new Vector2(0.5f, 0.86f), 0.07f, new Color(0.96f, 0.76f, 0.6f));
        return p.ToSprite();
    }

    /// <summary>
    /// Even-odd test: counts the edges that a ray from the point towards greater x crosses, and an
    /// odd count means inside. From (0.5, 0.5) it crosses only the edge at x 0.74, so the point is
    /// inside.
    /// </summary>
    static bool InsideShirt(Vector2 q, Vector2[] shirt)
    {
        var inside = false;
        // j trails i by one and starts at the last point, so the closing edge is tested too.
        for (int i = 0, j = shirt.Length - 1; i < shirt.Length; j = i++)
        {
            var a = shirt[i];
            var b = shirt[j];
            // The first condition takes only edges with ends on different sides of the point's
            // height. It must come first: it rules out level edges, for which the division would
            // be by zero.
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    // ---- hair ----

    static GameObject MakeHair(Color color, HairStyle style)
    {
        // Mohawk and Afro start from an empty object because their parts are the whole hair; the
        // other styles add to the base hair.
        var hair = style is HairStyle.Mohawk or HairStyle.Afro ? new GameObject("Hair") : HumanoidBuilder.MakeHair(color);
        switch (style)
        {
            case HairStyle.Bun:
                Part(hair, PrimitiveType.Sphere, new Vector3(0f, 0.2f, -0.1f), new Vector3(0.16f, 0.16f, 0.16f), color);
                break;
            case HairStyle.Ponytail:
                Part(hair, PrimitiveType.Capsule, new Vector3(0f, -0.12f, -0.22f), new Vector3(0.1f, 0.16f, 0.1f), color, new Vector3(-20f, 0f, 0f));
                break;
            case HairStyle.Mohawk:
                // Five cubes from front to back, z 0.12 down to -0.14. Their heights are 0.14,
                // 0.16, 0.16, 0.14 and 0.12, so the crest is highest just ahead of the middle.
                for (var i = 0; i < 5; i++)
                    Part(hair, PrimitiveType.Cube, new Vector3(0f, 0.17f - Math.Abs(i - 1.5f) * 0.02f, 0.12f - i * 0.065f), new Vector3(0.05f, 0.14f, 0.06f), color);
                break;
            case HairStyle.Long:
                Part(hair, PrimitiveType.Cube, new Vector3(0f, -0.2f, -0.12f), new Vector3(0.36f, 0.38f, 0.1f), color);
                break;
            case HairStyle.Afro:
                Part(hair, PrimitiveType.Sphere, new Vector3(0f, 0.08f, -0.03f), new Vector3(0.52f, 0.46f, 0.5f), color);
                break;
            case HairStyle.Bob:
                Part(hair, PrimitiveType.Sphere, new Vector3(0f, -0.02f, -0.03f), new Vector3(0.42f, 0.3f, 0.4f), color);
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 6; i++)
                {
                    var a = i * 60f;
                    // One rotation both moves the spike out from the centre and turns it, so its
                    // long side follows the direction it stands in. Six steps of 60 degrees close
                    // the circle.
                    var dir = Rotation.Euler(-35f, a, 0f);
                    Part(hair, PrimitiveType.Cube, Vector3.Transform(new Vector3(0f, 0.17f, 0f), dir), new Vector3(0.06f, 0.14f, 0.06f), color, Rotation.ToEuler(dir));
                }
                break;
        }
        return hair;
    }

    static Sprite HairIcon(Color color, HairStyle style, string name)
    {
        var skin = new Color(0.96f, 0.76f, 0.6f);
        var head = new Vector2(0.5f, 0.45f);
        var p = new IconPainter(name);
        // Later strokes cover earlier ones, so what hangs behind the head is painted before it.
        // The head's disc then hides the middle, and only what reaches past its radius of 0.28
        // shows.
        switch (style)
        {
            case HairStyle.Long: p.Box(new Vector2(0.2f, 0.12f), new Vector2(0.8f, 0.6f), 0.08f, color); break;
            case HairStyle.Afro: p.Disc(new Vector2(0.5f, 0.55f), 0.42f, color); break;
            case HairStyle.Bob: p.Box(new Vector2(0.16f, 0.28f), new Vector2(0.84f, 0.62f), 0.12f, color); break;
            case HairStyle.Ponytail: p.Line(new Vector2(0.72f, 0.62f), new Vector2(0.88f, 0.2f), 0.12f, color); break;
            case HairStyle.Bun: p.Disc(new Vector2(0.5f, 0.9f), 0.1f, color); break;
        }
        p.Disc(head, 0.28f, skin);
        if (style == HairStyle.Mohawk)
            p.Polygon(color, new Vector2(0.42f, 0.7f), new Vector2(0.46f, 0.97f), new Vector2(0.54f, 0.97f), new Vector2(0.58f, 0.7f));
        else if (style == HairStyle.Spiky)
            for (var i = 0; i < 5; i++)
            {
                // The spikes stand at x 0.26, 0.38, 0.5, 0.62 and 0.74 with tips at 0.8, 0.85,
                // 0.9, 0.85 and 0.8, highest in the middle.
                var x = 0.26f + i * 0.12f;
                p.Polygon(color, new Vector2(x - 0.07f, 0.62f), new Vector2(x, 0.9f - Math.Abs(i - 2) * 0.05f), new Vector2(x + 0.07f, 0.62f));
            }
        // The hairline: the part above y 0.53 of a disc slightly larger than the head, so that
        // hair edges the skin. Mohawk skips it to keep the sides bare.
        if (style != HairStyle.Mohawk)
            p.Fill(q => Vector2.DistanceSquared(q, head) <= 0.3f * 0.3f && q.Y > head.Y + 0.08f, color, head - new Vector2(0.3f), head + new Vector2(0.3f));
        // The face comes after all the hair, so no style can cover it.
        p.Disc(new Vector2(0.41f, 0.42f), 0.03f, new Color(0.1f, 0.1f, 0.12f));
        p.Disc(new Vector2(0.59f, 0.42f), 0.03f, new Color(0.1f, 0.1f, 0.12f));
        p.Arc(new Vector2(0.5f, 0.36f), 0.09f, 0.025f, 200f, 340f, new Color(0.7f, 0.3f, 0.3f));
        return p.ToSprite();
    }

    // ---- hats ----

    static GameObject MakeHat(Color color, Color trim, HatStyle style)
    {
        // Cowboy is built on the ready-made hat and returns here, which is why the switch below
        // has no case for it.
        if (style == HatStyle.Cowboy)
        {
            var cowboy = HumanoidBuilder.MakeHat(color);
            Part(cowboy, PrimitiveType.Cylinder, new Vector3(0f, 0.035f, 0f), new Vector3(0.31f, 0.02f, 0.31f), trim);
            // Scaling the root widens the trim band along with the hat, from 0.31 to about 0.37,
            // and leaves the height alone.
            cowboy.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);
            return cowboy;
        }
        var hat = new GameObject("Hat");
        switch (style)
        {
            case HatStyle.Cap:
                Part(hat, PrimitiveType.Sphere, new Vector3(0f, -0.02f, 0f), new Vector3(0.36f, 0.2f, 0.36f), color);
                Part(hat, PrimitiveType.Cube, new Vector3(0f, -0.06f, 0.2f), new Vector3(0.26f, 0.02f, 0.16f), trim);
                break;
            case HatStyle.TopHat:
                Part(hat, PrimitiveType.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.44f, 0.012f, 0.44f), color);
                Part(hat, PrimitiveType.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.27f, 0.15f, 0.27f), color);
                // A little wider than the 0.27 of the tube it circles; at an equal or smaller
                // width the band would not stand out from it.
                Part(hat, PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.28f, 0.03f, 0.28f), trim);
                break;
            case HatStyle.Beanie:
                Part(hat, PrimitiveType.Sphere, new Vector3(0f, -0.03f, 0f), new Vector3(0.37f, 0.26f, 0.37f), color);
                Part(hat, PrimitiveType.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0.37f, 0.03f, 0.37f), trim);
                Part(hat, PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.09f, 0.09f, 0.09f), trim);
                break;
            case HatStyle.Crown:
                Part(hat, PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.3f, 0.05f, 0.3f), color);
                for (var i = 0; i < 6; i++)
                {
                    // Radians for the sine and cosine here, while the cube's Euler angles below
                    // are in degrees. The points stand on a circle of radius 0.14, the first at z
                    // 0.14 and the second near (0.12, 0.07) in x and z.
                    var a = i * 60f * Mathf.Deg2Rad;
                    var at = new Vector3(MathF.Sin(a) * 0.14f, 0.1f, MathF.Cos(a) * 0.14f);
                    Part(hat, PrimitiveType.Cube, at, new Vector3(0.05f, 0.07f, 0.05f), color, new Vector3(0f, i * 60f + 45f, 45f));
                    Part(hat, PrimitiveType.Sphere, at + new Vector3(0f, 0.055f, 0f), new Vector3(0.04f, 0.04f, 0.04f), trim);
                }
                break;
            case HatStyle.Party:
                for (var i = 0; i < 6; i++)
                {
                    // Six stacked discs shrink from 0.2 to 0.04 in alternating colours, making a
                    // striped cone. The count and the step belong together: an eighth disc would
                    // get a negative width.
                    var r = 0.2f - i * 0.032f;
                    Part(hat, PrimitiveType.Cylinder, new Vector3(0f, 0.02f + i * 0.05f, 0f), new Vector3(r, 0.026f, r), i % 2 == 0 ? color : trim);
                }
                Part(hat, PrimitiveType.Sphere, new Vector3(0f, 0.33f, 0f), new Vector3(0.07f, 0.07f, 0.07f), trim);
                break;
        }
        return hat;
    }

    static Sprite HatIcon((Color Color, Color Trim, HatStyle Style) h, string name)
    {
        var p = new IconPainter(name);
        var c = h.Color;
        var t = h.Trim;
        // In each case the body is painted first and the trim over it, so the order of the calls
        // matters.
        switch (h.Style)
        {
            case HatStyle.Cap:
                // The upper half of a disc of radius 0.3. It spans x 0.18 to 0.78 and ends at y
                // 0.62, inside the box handed to Fill; a larger dome needs that box checked again.
                p.Fill(q => Vector2.DistanceSquared(q, new Vector2(0.48f, 0.32f)) <= 0.3f * 0.3f && q.Y >= 0.32f, c, new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f));
                p.Box(new Vector2(0.5f, 0.28f), new Vector2(0.95f, 0.36f), 0.04f, t);
                break;
            case HatStyle.TopHat:
                p.Box(new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.28f), 0.05f, c);
                p.Box(new Vector2(0.24f, 0.24f), new Vector2(0.76f, 0.9f), 0.04f, c);
                p.Box(new Vector2(0.24f, 0.3f), new Vector2(0.76f, 0.42f), 0f, t);
                break;
            case HatStyle.Beanie:
                p.Fill(q => Vector2.DistanceSquared(q, new Vector2(0.5f, 0.3f)) <= 0.36f * 0.36f && q.Y >= 0.3f, c, new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f));
                p.Box(new Vector2(0.12f, 0.2f), new Vector2(0.88f, 0.36f), 0.05f, t);
                p.Disc(new Vector2(0.5f, 0.72f), 0.09f, t);
                break;
            case HatStyle.Crown:
                p.Polygon(c, new Vector2(0.1f, 0.22f), new Vector2(0.9f, 0.22f), new Vector2(0.92f, 0.8f), new Vector2(0.72f, 0.52f),
                    new Vector2(0.5f, 0.85f), new Vector2(0.28f, 0.52f), new Vector2(0.08f, 0.8f));
                p.Disc(new Vector2(0.5f, 0.36f), 0.07f, t);
                p.Disc(new Vector2(0.26f, 0.34f), 0.05f, t);
                p.Disc(new Vector2(0.74f, 0.34f), 0.05f, t);
                break;
            case HatStyle.Party:
                p.Polygon(c, new Vector2(0.22f, 0.12f), new Vector2(0.78f, 0.12f), new Vector2(0.5f, 0.86f));
                p.Line(new Vector2(0.3f, 0.32f), new Vector2(0.7f, 0.32f), 0.06f, t);
                p.Line(new Vector2(0.38f, 0.54f), new Vector2(0.62f, 0.54f), 0.05f, t);
                p.Disc(new Vector2(0.5f, 0.88f), 0.08f, t);
                break;
            case HatStyle.Cowboy:
                p.Fill(q =>
                {
                    var d = q - new Vector2(0.5f, 0.3f);
                    // An ellipse for the brim, with half axes of about 0.45 across and 0.1 up, the
                    // square roots of the two divisors. It covers y 0.2 to 0.4, within the box
                    // below.
                    return d.X * d.X / 0.2f + d.Y * d.Y / 0.01f <= 1f;
                }, c, new Vector2(0f, 0.18f), new Vector2(1f, 0.42f));
                p.Box(new Vector2(0.28f, 0.3f), new Vector2(0.72f, 0.68f), 0.1f, c);
                p.Box(new Vector2(0.28f, 0.34f), new Vector2(0.72f, 0.42f), 0f, t);
                break;
        }
        return p.ToSprite();
    }

    /// <summary>
    /// Adds one coloured primitive to a hair piece or hat. Position, size and angles are relative
    /// to the parent, so the parts follow it when it is moved or scaled.
    /// </summary>
    static void Part(GameObject parent, PrimitiveType shape, Vector3 position, Vector3 size, Color color, Vector3? euler = null)
    {
        var part = Primitives.Create(shape, parent.Name + "Part", color);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        // Without angles the part keeps the rotation it was created with.
        if (euler is Vector3 e) part.Transform.LocalEulerAngles = e;
    }
}
