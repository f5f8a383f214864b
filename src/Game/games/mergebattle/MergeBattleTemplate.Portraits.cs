using Engine;
using Hub;

namespace QVT;

public static partial class MergeBattleTemplate
{
    const int portraitSize = 96;
    static readonly Color lockedBack = new(0.3f, 0.3f, 0.36f);
    static readonly Color lockedShape = new(0.14f, 0.14f, 0.18f);
    static readonly Color hoodColor = new(0.2f, 0.5f, 0.25f);

    /// <summary>Painted once per process: the cards, buttons and offers of every level share them.</summary>
    static readonly Dictionary<(ChessType Type, int Level, bool Special, bool Locked), Sprite> portraits = new();

    /// <summary>
    /// A round portrait of a fighter on its level's colour: shoulders in its shirt, a helmet and sword for a warrior,
    /// a hood and bow for an archer; a locked one is a dark silhouette on grey.
    /// </summary>
    static Sprite Portrait(ChessType type, int level, bool special = false, bool locked = false)
    {
        var key = (type, level, special, locked);
        lock (portraits)
        {
            if (portraits.TryGetValue(key, out var made)) return made;
            return portraits[key] = PaintPortrait(type, level, special, locked);
        }
    }

    static Sprite PaintPortrait(ChessType type, int level, bool special, bool locked)
    {
        Color Tone(Color c) => locked ? lockedShape : c;
        var back = locked ? lockedBack : levelTrim[Math.Clamp(level - 1, 0, levelTrim.Length - 1)];
        var centre = new Vector2(0.5f, 0.5f);
        var head = new Vector2(0.5f, 0.56f);
        bool InFrame(Vector2 p) => Vector2.DistanceSquared(p, centre) <= 0.47f * 0.47f;
        var name = $"portrait-{type}-{level}{(special ? "-gold" : "")}{(locked ? "-locked" : "")}";
        var p = new IconPainter(name, portraitSize)
            .Disc(centre, 0.48f, HubWidgets.Darker(back, 0.6f))
            .Disc(centre, 0.44f, back)
            .Fill(q => InFrame(q) && Vector2.DistanceSquared(q, new Vector2(0.5f, 0.02f)) <= 0.34f * 0.34f,
                Tone(special ? specialShirt : allyShirt), new Vector2(0.1f, 0f), new Vector2(0.9f, 0.4f))
            .Disc(head, 0.16f, Tone(new HumanoidOutfit().Skin));
        if (type == ChessType.MELEE)
            p.Fill(q => q.Y >= head.Y && Vector2.DistanceSquared(q, head) <= 0.18f * 0.18f, Tone(special ? specialShirt : steel), head - new Vector2(0.18f), head + new Vector2(0.18f))
                .Line(new Vector2(0.5f, 0.56f), new Vector2(0.5f, 0.47f), 0.035f, Tone(steel))
                .Line(new Vector2(0.77f, 0.2f), new Vector2(0.86f, 0.74f), 0.05f, Tone(steel))
                .Line(new Vector2(0.71f, 0.31f), new Vector2(0.87f, 0.28f), 0.045f, Tone(wood));
        else
            p.Fill(q => q.Y >= head.Y - 0.04f && Vector2.DistanceSquared(q, head) <= 0.19f * 0.19f && Vector2.DistanceSquared(q, head) >= 0.14f * 0.14f,
                    Tone(hoodColor), head - new Vector2(0.19f), head + new Vector2(0.19f))
                .Arc(new Vector2(0.55f, 0.45f), 0.3f, 0.04f, -50f, 50f, Tone(wood))
                .Line(new Vector2(0.74f, 0.68f), new Vector2(0.74f, 0.22f), 0.015f, Tone(Color.White));
        return p.ToSprite();
    }
}
