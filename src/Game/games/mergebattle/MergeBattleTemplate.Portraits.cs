/*
 * Paints the round fighter portraits in code and keeps them for reuse. Portrait looks up a sprite
 * by type, level, special and locked, and calls PaintPortrait when that combination is new.
 * PaintPortrait turns the level into a zero-based rank, lays down the disc, shirt and head, then
 * hands the same painter to PaintFace and to PaintHelmet or PaintHood. Later shapes cover earlier
 * ones, so the order of calls is part of the picture. Positions are fractions of the image, with y
 * pointing up.
 */
using Engine;
using Hub;

namespace QVT;

public static partial class MergeBattleTemplate
{
    const int portraitSize = 96;
    static readonly Color lockedBack = new(0.3f, 0.3f, 0.36f);
    static readonly Color lockedShape = new(0.14f, 0.14f, 0.18f);
    static readonly Color hoodColor = new(0.2f, 0.5f, 0.25f);
    static readonly Color gold = new(0.98f, 0.8f, 0.25f);
    static readonly Color plume = new(0.9f, 0.2f, 0.2f);
    static readonly Color eyeInk = new(0.12f, 0.1f, 0.1f);

    /// <summary>
    /// PaintFace gives these enums their shapes; a value with no branch there draws nothing, which
    /// is how None works.
    /// </summary>
    enum Beard { None, Moustache, Stubble, Full, Long }
    enum Mouth { Smile, Grim, Shout }
    enum Mark { None, Scar, Patch, Paint }

    /// <summary>One kind's face: skin, hair and beard, how the brows slant (up at the middle is fierce), the mouth and a mark of its own.</summary>
    readonly record struct Face(Color Skin, Color Hair, Beard Beard, float BrowSlant, Mouth Mouth, Mark Mark);

    /// <summary>
    /// Static fields are initialised in textual order, so these skin and hair colours must stay
    /// above the face tables that read them; placed below, the tables would be filled with default
    /// values.
    /// </summary>
    static readonly Color fair = new(0.98f, 0.8f, 0.66f), tan = new(0.86f, 0.64f, 0.46f), brown = new(0.62f, 0.42f, 0.28f), deep = new(0.42f, 0.28f, 0.2f);
    static readonly Color blond = new(0.9f, 0.75f, 0.35f), auburn = new(0.6f, 0.28f, 0.12f), black = new(0.12f, 0.1f, 0.1f), grey = new(0.72f, 0.72f, 0.74f), chestnut = new(0.36f, 0.22f, 0.12f);

    /// <summary>The warriors' faces by level: a young recruit first, a scarred veteran, up to a grey-bearded champion.</summary>
    static readonly Face[] warriorFaces =
    {
        new(fair, chestnut, Beard.None, 0f, Mouth.Smile, Mark.None),
        new(tan, black, Beard.Moustache, 0.01f, Mouth.Grim, Mark.None),
        new(brown, black, Beard.Stubble, 0.02f, Mouth.Grim, Mark.Scar),
        new(fair, auburn, Beard.Full, 0.02f, Mouth.Shout, Mark.None),
        new(deep, black, Beard.Full, 0.03f, Mouth.Grim, Mark.Paint),
        new(tan, blond, Beard.Long, 0.02f, Mouth.Shout, Mark.Scar),
        new(fair, grey, Beard.Long, 0.03f, Mouth.Grim, Mark.Patch),
    };

    /// <summary>The archers' faces by level: sharp-eyed and mostly beardless, a mark or a moustache further up.</summary>
    static readonly Face[] archerFaces =
    {
        new(tan, blond, Beard.None, 0f, Mouth.Smile, Mark.None),
        new(fair, auburn, Beard.None, 0.01f, Mouth.Smile, Mark.Paint),
        new(deep, black, Beard.Stubble, 0.015f, Mouth.Grim, Mark.None),
        new(fair, chestnut, Beard.Moustache, 0.02f, Mouth.Grim, Mark.None),
        new(brown, black, Beard.None, 0.03f, Mouth.Shout, Mark.Scar),
        new(tan, auburn, Beard.Full, 0.02f, Mouth.Grim, Mark.Paint),
        new(fair, grey, Beard.Moustache, 0.03f, Mouth.Grim, Mark.Patch),
    };

    /// <summary>Painted once per process: the cards, buttons and offers of every level share them.</summary>
    static readonly Dictionary<(ChessType Type, int Level, bool Special, bool Locked), Sprite> portraits = new();

    /// <summary>
    /// A round portrait of a fighter on its level's colour: shoulders in its shirt, the kind's own face, and a helmet
    /// and sword for a warrior or a hood and bow for an archer that grow grander with the level; a locked one is a dark
    /// silhouette on grey.
    /// </summary>
    static Sprite Portrait(ChessType type, int level, bool special = false, bool locked = false)
    {
        var key = (type, level, special, locked);
        // The lock is held through the painting as well, so two threads asking for the same
        // portrait share one sprite and the second waits for it.
        lock (portraits)
        {
            if (portraits.TryGetValue(key, out var made)) return made;
            return portraits[key] = PaintPortrait(type, level, special, locked);
        }
    }

    /// <summary>
    /// Builds the picture from back to front: a dark rim, the level colour 0.04 inside it, the
    /// shirt clipped to the frame, the head, then face and headgear.
    /// </summary>
    static Sprite PaintPortrait(ChessType type, int level, bool special, bool locked)
    {
        Color Tone(Color c) => locked ? lockedShape : c;
        // Level 1 gives rank 0; a level of 0 or less also gives 0, and one past the trim colours
        // keeps the last of them.
        var rank = Math.Clamp(level - 1, 0, levelTrim.Length - 1);
        var back = locked ? lockedBack : levelTrim[rank];
        // Both face tables are capped by the warriors' length, so they must stay equally long.
        // With seven entries the index stops at 6.
        var face = (type == ChessType.MELEE ? warriorFaces : archerFaces)[Math.Min(rank, warriorFaces.Length - 1)];
        var centre = new Vector2(0.5f, 0.5f);
        var head = new Vector2(0.5f, 0.56f);
        bool InFrame(Vector2 p) => Vector2.DistanceSquared(p, centre) <= 0.47f * 0.47f;
        var name = $"portrait-{type}-{level}{(special ? "-gold" : "")}{(locked ? "-locked" : "")}";
        var p = new IconPainter(name, portraitSize)
            .Disc(centre, 0.48f, HubWidgets.Darker(back, 0.6f))
            .Disc(centre, 0.44f, back)
            .Fill(q => InFrame(q) && Vector2.DistanceSquared(q, new Vector2(0.5f, 0.02f)) <= 0.34f * 0.34f,
                Tone(special ? specialShirt : allyShirt), new Vector2(0.1f, 0f), new Vector2(0.9f, 0.4f))
            .Disc(head, 0.16f, Tone(face.Skin));
        // PaintFace uses the face's own colours without Tone, so calling it for a locked fighter
        // would show features on the silhouette.
        if (!locked) PaintFace(p, head, face);
        if (type == ChessType.MELEE) PaintHelmet(p, head, rank, special, Tone);
        else PaintHood(p, head, rank, Tone);
        return p.ToSprite();
    }

    /// <summary>
    /// Draws the features over a bare head, as offsets from its centre sized for a head radius of
    /// 0.16. The beard goes first so that the mouth stays visible on it, and the mark last so that
    /// a patch can cover an eye.
    /// </summary>
    static void PaintFace(IconPainter p, Vector2 head, Face face)
    {
        var hair = face.Hair;
        switch (face.Beard)
        {
            case Beard.Stubble:
                p.Fill(q => q.Y <= head.Y - 0.05f && Vector2.DistanceSquared(q, head) <= 0.16f * 0.16f, HubWidgets.Darker(face.Skin, 0.82f), head - new Vector2(0.16f), head + new Vector2(0.16f));
                break;
            case Beard.Full:
                p.Fill(q => q.Y <= head.Y - 0.04f && Vector2.DistanceSquared(q, head) <= 0.165f * 0.165f, hair, head - new Vector2(0.17f), head + new Vector2(0.17f));
                break;
            case Beard.Long:
                p.Fill(q => q.Y <= head.Y - 0.04f && Vector2.DistanceSquared(q, head) <= 0.165f * 0.165f, hair, head - new Vector2(0.17f), head + new Vector2(0.17f))
                    .Polygon(hair, head + new Vector2(-0.1f, -0.12f), head + new Vector2(0.1f, -0.12f), head + new Vector2(0f, -0.26f));
                break;
        }
        // Eyes, brows slanting towards the nose by the face's slant, nose.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = head + new Vector2(side * 0.06f, 0.02f);
            // A positive slant lowers the brow's inner end: at 0 the brow is level, at 0.03 that
            // end drops from 0.04 above the eye's centre to 0.02 below it.
            p.Disc(eye, 0.026f, Color.White).Disc(eye + new Vector2(side * -0.004f, 0f), 0.015f, eyeInk)
                .Line(eye + new Vector2(side * 0.035f, 0.04f), eye + new Vector2(side * -0.03f, 0.04f - face.BrowSlant * 2f), 0.018f, hair);
        }
        p.Disc(head + new Vector2(0f, -0.025f), 0.018f, HubWidgets.Darker(face.Skin, 0.8f));
        var mouth = head + new Vector2(0f, -0.075f);
        // A full or long beard surrounds the mouth, so the lips take a dark shade of the hair
        // there instead of red.
        var lips = face.Beard is Beard.Full or Beard.Long ? HubWidgets.Darker(hair, 0.5f) : new Color(0.55f, 0.2f, 0.2f);
        switch (face.Mouth)
        {
            case Mouth.Smile: p.Arc(mouth + new Vector2(0f, 0.03f), 0.045f, 0.014f, 210f, 330f, lips); break;
            case Mouth.Grim: p.Line(mouth + new Vector2(-0.035f, 0f), mouth + new Vector2(0.035f, 0f), 0.014f, lips); break;
            case Mouth.Shout: p.Disc(mouth, 0.025f, lips); break;
        }
        // Kept apart from the other beards because it has to lie over the lips, not under them.
        if (face.Beard == Beard.Moustache)
            p.Line(mouth + new Vector2(-0.045f, 0.015f), mouth + new Vector2(0.045f, 0.015f), 0.022f, hair);
        switch (face.Mark)
        {
            case Mark.Scar:
                p.Line(head + new Vector2(0.1f, 0.06f), head + new Vector2(0.06f, -0.05f), 0.012f, new Color(0.75f, 0.3f, 0.3f));
                break;
            case Mark.Patch:
                p.Disc(head + new Vector2(0.06f, 0.02f), 0.034f, eyeInk).Line(head + new Vector2(-0.14f, 0.08f), head + new Vector2(0.14f, 0.0f), 0.01f, eyeInk);
                break;
            case Mark.Paint:
                p.Line(head + new Vector2(-0.11f, -0.02f), head + new Vector2(-0.03f, -0.02f), 0.018f, new Color(0.2f, 0.35f, 0.85f))
                    .Line(head + new Vector2(0.03f, -0.02f), head + new Vector2(0.11f, -0.02f), 0.018f, new Color(0.2f, 0.35f, 0.85f));
                break;
        }
    }

    /// <summary>A cap of leather, then steel, a nose guard from level 3, a crest from 4, horns from 5 and gold from 6.</summary>
    static void PaintHelmet(IconPainter p, Vector2 head, int rank, bool special, Func<Color, Color> tone)
    {
        // Special wins over rank, so a special warrior wears gold at any level. Otherwise rank 0
        // is wood, ranks 1 to 4 are steel and 5 upwards is gold.
        var metal = tone(special || rank >= 5 ? gold : rank == 0 ? wood : steel);
        // The cap is the part of a disc above the brow line. The metal is already toned, but its
        // darkened band is toned again, since darkening would otherwise set the band apart in a
        // locked silhouette.
        p.Fill(q => q.Y >= head.Y + 0.055f && Vector2.DistanceSquared(q, head) <= 0.18f * 0.18f, metal, head - new Vector2(0.18f), head + new Vector2(0.18f))
            .Line(head + new Vector2(-0.17f, 0.06f), head + new Vector2(0.17f, 0.06f), 0.03f, tone(HubWidgets.Darker(metal, 0.75f)));
        if (rank >= 2) p.Line(head + new Vector2(0f, 0.07f), head + new Vector2(0f, -0.01f), 0.028f, metal);
        if (rank >= 3) p.Arc(head + new Vector2(0f, 0.12f), 0.12f, 0.045f, 40f, 140f, tone(plume));
        if (rank >= 4)
            foreach (var side in new[] { -1f, 1f })
                p.Polygon(tone(new Color(0.95f, 0.92f, 0.82f)), head + new Vector2(side * 0.14f, 0.12f), head + new Vector2(side * 0.19f, 0.12f), head + new Vector2(side * 0.23f, 0.27f));
        p.Line(new Vector2(0.77f, 0.2f), new Vector2(0.86f, 0.74f), 0.05f, tone(steel))
            .Line(new Vector2(0.71f, 0.31f), new Vector2(0.87f, 0.28f), 0.045f, tone(wood));
    }

    /// <summary>A green hood, a feather from level 2, a darker cloth from level 4, a golden trim from level 6.</summary>
    static void PaintHood(IconPainter p, Vector2 head, int rank, Func<Color, Color> tone)
    {
        var cloth = tone(rank >= 3 ? HubWidgets.Darker(hoodColor, 0.6f) : hoodColor);
        // A ring from 0.14 to 0.19 around the head, solid from 0.08 above the centre and cut off
        // 0.04 below it. The face stays open: the centre fails both the ring and the height test,
        // while a point 0.1 above it passes by height.
        p.Fill(q => q.Y >= head.Y - 0.04f && Vector2.DistanceSquared(q, head) <= 0.19f * 0.19f && (Vector2.DistanceSquared(q, head) >= 0.14f * 0.14f || q.Y >= head.Y + 0.08f),
            cloth, head - new Vector2(0.19f), head + new Vector2(0.19f));
        if (rank >= 5) p.Arc(head, 0.19f, 0.025f, -15f, 195f, tone(gold));
        if (rank >= 1) p.Line(head + new Vector2(0.12f, 0.14f), head + new Vector2(0.24f, 0.3f), 0.03f, tone(rank >= 4 ? plume : Color.White));
        // The string joins the bow's ends: 50 degrees either way on a radius of 0.3 around (0.55,
        // 0.45) gives x of about 0.74 and y of about 0.68 and 0.22.
        p.Arc(new Vector2(0.55f, 0.45f), 0.3f, 0.04f, -50f, 50f, tone(wood))
            .Line(new Vector2(0.74f, 0.68f), new Vector2(0.74f, 0.22f), 0.015f, tone(Color.White));
    }
}
