/*
 * Builds the hub's icons as small trees of tinted shapes, whose sprites come from SpriteLibrary
 * and HubSprites. A method makes a root rect under the given parent, hangs its shapes on it and
 * returns it; House alone draws straight onto its parent. Shapes are added back to front, so the
 * order of the calls is part of each picture. Nothing is kept between calls but the shared
 * colours.
 */
using Engine;

namespace Hub;

/// <summary>The hub's small pictures, drawn from tinted shapes: medal, coin, padlock, video (rewarded ad), house, sad face.</summary>
public static class HubIcons
{
    /// <summary>
    /// Gold and GoldDark also colour the popups' stars, notice text and money button, so a change
    /// here reaches beyond the icons.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.18f);
    public static readonly Color GoldDark = new(0.85f, 0.55f, 0.08f);
    static readonly Color ink = new(0.14f, 0.12f, 0.26f);

    /// <summary>A gold medal on a blue and red ribbon, <paramref name="size"/> across.</summary>
    public static GameObject Medal(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Rect("Medal", parent, position, new Vector2(size, size));
        var t = root.Transform;
        // The numbers below are written for a medal 100 across: at size 240, s is 2.4 and the 72
        // wide disc comes out at 172.8.
        var s = size / 100f;
        HubWidgets.Shape("RibbonLeft", t, SpriteLibrary.RoundedRect(6), new Color(0.25f, 0.45f, 0.95f), new Vector2(-13f * s, 26f * s), new Vector2(24f * s, 56f * s), 24f);
        HubWidgets.Shape("RibbonRight", t, SpriteLibrary.RoundedRect(6), new Color(0.95f, 0.3f, 0.35f), new Vector2(13f * s, 26f * s), new Vector2(24f * s, 56f * s), -24f);
        // Added after the ribbons so that it hides their lower ends.
        HubWidgets.Shape("Disc", t, SpriteLibrary.Circle(), GoldDark, new Vector2(0f, -14f * s), new Vector2(72f * s, 72f * s));
        HubWidgets.Shape("Face", t, SpriteLibrary.Circle(), Gold, new Vector2(0f, -12f * s), new Vector2(60f * s, 60f * s));
        HubWidgets.Shape("Star", t, HubSprites.Star(), new Color(1f, 0.97f, 0.75f), new Vector2(0f, -12f * s), new Vector2(38f * s, 38f * s));
        return root;
    }

    /// <summary>A gold coin with a dollar sign, <paramref name="size"/> across.</summary>
    public static GameObject Coin(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Rect("Coin", parent, position, new Vector2(size, size));
        var t = root.Transform;
        HubWidgets.Shape("Rim", t, SpriteLibrary.Circle(), GoldDark, Vector2.Zero, new Vector2(size, size));
        HubWidgets.Shape("Face", t, SpriteLibrary.Circle(), Gold, new Vector2(0f, size * 0.03f), new Vector2(size * 0.82f, size * 0.82f));
        // The cast drops the fraction: a coin of 84 gets font size 50 from 50.4. The sign shares
        // the face's upward shift and so stays centred on it.
        HubWidgets.Label("Sign", t, "$", (int)(size * 0.6f), GoldDark, new Vector2(0f, size * 0.03f), new Vector2(size, size));
        return root;
    }

    /// <summary>A padlock, <paramref name="size"/> across.</summary>
    public static GameObject Padlock(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Rect("Padlock", parent, position, new Vector2(size, size));
        var t = root.Transform;
        var s = size / 100f;
        // A whole ring reaching down to -11; the body, added next with its top at 15, covers the
        // lower part and leaves the arch.
        HubWidgets.Shape("Shackle", t, SpriteLibrary.Ring(18), new Color(0.85f, 0.87f, 0.92f), new Vector2(0f, 22f * s), new Vector2(58f * s, 66f * s));
        HubWidgets.Shape("Body", t, SpriteLibrary.RoundedRect(14), Gold, new Vector2(0f, -16f * s), new Vector2(78f * s, 62f * s));
        HubWidgets.Shape("Hole", t, SpriteLibrary.Circle(), GoldDark, new Vector2(0f, -12f * s), new Vector2(16f * s, 16f * s));
        // Its top (-17) lies above the round hole's bottom (-20), so the two join into one
        // keyhole.
        HubWidgets.Shape("Slot", t, SpriteLibrary.RoundedRect(3), GoldDark, new Vector2(0f, -26f * s), new Vector2(7f * s, 18f * s));
        return root;
    }

    /// <summary>The mark of a rewarded ad: a small screen with a play triangle, <paramref name="size"/> across.</summary>
    public static GameObject Video(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Rect("Video", parent, position, new Vector2(size, size * 0.72f));
        var t = root.Transform;
        HubWidgets.Shape("Screen", t, SpriteLibrary.RoundedRect(10), Color.White, Vector2.Zero, new Vector2(size, size * 0.72f));
        // The sprite points up; the turn of -90 points it right and swaps its sides, so it ends up
        // 0.4 of the size wide and 0.36 high.
        HubWidgets.Shape("Play", t, HubSprites.Triangle(), new Color(0.16f, 0.6f, 0.3f), new Vector2(size * 0.04f, 0f), new Vector2(size * 0.36f, size * 0.4f), -90f);
        return root;
    }

    /// <summary>A house: the way home to the menu.</summary>
    public static void House(Transform parent, float size)
    {
        // With no root of its own, the house is centred on the parent, and the size sets only its
        // scale.
        var s = size / 100f;
        HubWidgets.Shape("Roof", parent, HubSprites.Triangle(), Color.White, new Vector2(0f, 14f * s), new Vector2(62f * s, 34f * s));
        HubWidgets.Shape("Walls", parent, SpriteLibrary.RoundedRect(4), Color.White, new Vector2(0f, -12f * s), new Vector2(42f * s, 30f * s));
        HubWidgets.Shape("Door", parent, SpriteLibrary.RoundedRect(3), new Color(0.2f, 0.45f, 0.9f), new Vector2(0f, -17f * s), new Vector2(12f * s, 20f * s));
    }

    /// <summary>A sad round face.</summary>
    public static GameObject SadFace(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Rect("SadFace", parent, position, new Vector2(size, size));
        var t = root.Transform;
        var s = size / 100f;
        HubWidgets.Shape("Head", t, SpriteLibrary.Circle(), new Color(1f, 0.8f, 0.3f), Vector2.Zero, new Vector2(size, size));
        HubWidgets.Shape("EyeLeft", t, SpriteLibrary.Circle(), ink, new Vector2(-17f * s, 12f * s), new Vector2(13f * s, 16f * s));
        HubWidgets.Shape("EyeRight", t, SpriteLibrary.Circle(), ink, new Vector2(17f * s, 12f * s), new Vector2(13f * s, 16f * s));
        HubWidgets.Shape("Tear", t, SpriteLibrary.Circle(), new Color(0.35f, 0.7f, 1f), new Vector2(24f * s, -4f * s), new Vector2(9f * s, 13f * s));
        // The inner ends of both halves are the higher ones and overlap in the middle; swapping
        // the two angles would turn the frown into a smile.
        HubWidgets.Shape("MouthLeft", t, SpriteLibrary.RoundedRect(4), ink, new Vector2(-9f * s, -24f * s), new Vector2(22f * s, 6f * s), 20f);
        HubWidgets.Shape("MouthRight", t, SpriteLibrary.RoundedRect(4), ink, new Vector2(9f * s, -24f * s), new Vector2(22f * s, 6f * s), -20f);
        return root;
    }
}
