/*
 * Paints the shop's icons in code and picks one for each weapon job. Each icon is a lazy sprite:
 * Icon stores the drawing steps, and the first read of Value runs them on an IconPainter and keeps
 * the result. Coordinates are fractions of the picture with Y pointing up, and later strokes cover
 * earlier ones, so the order of the calls matters.
 */
using Engine;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // The shop's icons: white shapes with grey details, tinted by the item's colour; painted once per run.
    static readonly Color iconLine = new(0.35f, 0.35f, 0.4f);
    /// <summary>
    /// The shapes are given in fractions, so this changes the sharpness of the icons, not their
    /// layout.
    /// </summary>
    const int iconSize = 96;

    /// <summary>
    /// Nothing is painted until Value is read, so the fields below cost little at start-up and can
    /// use iconLine whatever the order of initialisation.
    /// </summary>
    static Lazy<Sprite> Icon(string name, Action<IconPainter> paint) => new(() =>
    {
        var painter = new IconPainter("smasher_icon_" + name, iconSize);
        paint(painter);
        return painter.ToSprite();
    });

    static readonly Lazy<Sprite> iconHammer = Icon("hammer", p => p
        .Line(new(0.3f, 0.12f), new(0.62f, 0.62f), 0.1f, iconLine)
        .Polygon(Color.White, new(0.42f, 0.72f), new(0.68f, 0.46f), new(0.9f, 0.68f), new(0.64f, 0.94f)));

    static readonly Lazy<Sprite> iconSword = Icon("sword", p => p
        .Polygon(Color.White, new(0.34f, 0.4f), new(0.4f, 0.34f), new(0.88f, 0.82f), new(0.9f, 0.9f), new(0.82f, 0.88f))
        .Line(new(0.2f, 0.42f), new(0.42f, 0.2f), 0.07f, iconLine)
        .Line(new(0.14f, 0.14f), new(0.32f, 0.32f), 0.08f, iconLine));

    static readonly Lazy<Sprite> iconDagger = Icon("dagger", p => p
        .Polygon(Color.White, new(0.42f, 0.36f), new(0.58f, 0.36f), new(0.5f, 0.9f))
        .Line(new(0.32f, 0.34f), new(0.68f, 0.34f), 0.06f, iconLine)
        .Line(new(0.5f, 0.12f), new(0.5f, 0.3f), 0.08f, iconLine));

    static readonly Lazy<Sprite> iconClaws = Icon("claws", p =>
    {
        // The cuff ends at 0.36, exactly where the three blades begin.
        p.Box(new(0.3f, 0.1f), new(0.7f, 0.36f), 0.06f, iconLine);
        foreach (var x in new[] { 0.34f, 0.5f, 0.66f }) p.Polygon(Color.White, new(x - 0.05f, 0.36f), new(x + 0.05f, 0.36f), new(x + 0.02f, 0.92f));
    });

    /// <summary>
    /// The grey muzzle comes last because it overlaps the white body between 0.7 and 0.86.
    /// </summary>
    static readonly Lazy<Sprite> iconGun = Icon("gun", p => p
        .Box(new(0.14f, 0.5f), new(0.86f, 0.7f), 0.04f, Color.White)
        .Polygon(Color.White, new(0.2f, 0.52f), new(0.4f, 0.52f), new(0.32f, 0.18f), new(0.14f, 0.2f))
        .Box(new(0.7f, 0.54f), new(0.92f, 0.66f), 0.02f, iconLine));

    static readonly Lazy<Sprite> iconSpear = Icon("spear", p => p
        .Line(new(0.14f, 0.14f), new(0.7f, 0.7f), 0.07f, iconLine)
        .Polygon(Color.White, new(0.62f, 0.76f), new(0.76f, 0.62f), new(0.92f, 0.92f)));

    /// <summary>
    /// The spark is the one stroke in these icons that is neither white nor iconLine.
    /// </summary>
    static readonly Lazy<Sprite> iconBomb = Icon("bomb", p => p
        .Disc(new(0.46f, 0.42f), 0.32f, Color.White)
        .Line(new(0.62f, 0.68f), new(0.76f, 0.84f), 0.06f, iconLine)
        .Star(new(0.8f, 0.88f), 0.1f, 0.04f, new Color(1f, 0.8f, 0.2f)));

    /// <summary>
    /// Brim, crown, then band: the band lies inside the crown and would vanish if painted first.
    /// </summary>
    static readonly Lazy<Sprite> iconHat = Icon("hat", p => p
        .Box(new(0.1f, 0.24f), new(0.9f, 0.34f), 0.05f, Color.White)
        .Box(new(0.26f, 0.3f), new(0.74f, 0.8f), 0.12f, Color.White)
        .Box(new(0.26f, 0.36f), new(0.74f, 0.44f), 0.02f, iconLine));

    /// <summary>
    /// The neckline is the lower half of a circle centred just above the collar, so it dips into
    /// the shirt.
    /// </summary>
    static readonly Lazy<Sprite> iconShirt = Icon("shirt", p => p
        .Polygon(Color.White, new(0.3f, 0.1f), new(0.7f, 0.1f), new(0.7f, 0.6f), new(0.9f, 0.5f), new(0.96f, 0.7f), new(0.66f, 0.88f),
            new(0.34f, 0.88f), new(0.04f, 0.7f), new(0.1f, 0.5f), new(0.3f, 0.6f))
        .Arc(new(0.5f, 0.9f), 0.14f, 0.05f, 180f, 360f, iconLine));

    /// <summary>
    /// A pad and four toes, mirrored about the middle at 0.5.
    /// </summary>
    static readonly Lazy<Sprite> iconPaw = Icon("paw", p => p
        .Disc(new(0.5f, 0.34f), 0.2f, Color.White)
        .Disc(new(0.22f, 0.6f), 0.09f, Color.White).Disc(new(0.4f, 0.76f), 0.09f, Color.White)
        .Disc(new(0.6f, 0.76f), 0.09f, Color.White).Disc(new(0.78f, 0.6f), 0.09f, Color.White));

    /// <summary>
    /// Value is read after the choice, so only the chosen icon is painted. A job without its own
    /// case gets the bomb.
    /// </summary>
    static Sprite WeaponIcon(Type_Job job) => (job switch
    {
        Type_Job.Captain => iconHammer,
        Type_Job.Swordman => iconSword,
        Type_Job.Assasin => iconDagger,
        Type_Job.Clawer => iconClaws,
        Type_Job.Gunner => iconGun,
        Type_Job.Hunter => iconSpear,
        _ => iconBomb,
    }).Value;
}
