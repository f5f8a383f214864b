/*
 * Builds the overlay's object tree under the given parent and returns it switched off. The
 * controls sit in a child carrying SafeArea, and the IngameUI component receives the objects that
 * its Show and Close toggle. Parts hands the button and text on to HubTemplate, which stores them
 * in MyUI.
 */
using Engine;

namespace Hub;

/// <summary>The in-game overlay's layout: the home button top left, the level text top centre, the medals top right.</summary>
public static class IngameUITemplate
{
    static readonly Color homeBlue = new(0.25f, 0.5f, 1f);
    static readonly Color pill = new(0.1f, 0.08f, 0.28f, 0.6f);
    static readonly Color outline = new(0.1f, 0.05f, 0.3f, 0.8f);

    /// <summary>The overlay's home button and level text, which the hub's interface holds too.</summary>
    public sealed record Parts(IngameUI Overlay, Button Home, Text Level);

    public static Parts Build(Transform parent)
    {
        var root = UiBuilder.Stretched("IngameUI", parent);
        var overlay = root.AddComponent<IngameUI>();
        var safe = UiBuilder.Stretched("Safe", root.Transform);
        safe.AddComponent<SafeArea>();

        // Anchored to the top-left corner, so the offset runs right and down.
        var home = HubWidgets.RoundButton("Home", safe.Transform, homeBlue, new Vector2(100f, -100f), 124f, art => HubIcons.House(art, 124f), new Vector2(0f, 1f));
        var level = HubWidgets.Label("LevelText", safe.Transform, "LEVEL 1", 84, Color.White, new Vector2(0f, -100f), new Vector2(560f, 120f), true, outline);
        // Label takes no anchor, so the text is anchored to the top centre afterwards.
        var levelRect = RectTransform.Of(level.GameObject);
        levelRect.AnchorMin = levelRect.AnchorMax = new Vector2(0.5f, 1f);

        var medals = UiBuilder.Rect("MedalDisplay", safe.Transform, Vector2.One, new Vector2(-180f, -100f), new Vector2(260f, 92f));
        // Radius 46 is half the height of 92, giving fully round ends.
        HubWidgets.Panel(medals, pill, 46);
        HubIcons.Medal(medals.Transform, new Vector2(-100f, 4f), 100f);
        overlay.medalTxt = HubWidgets.Label("Value", medals.Transform, "0", 54, Color.White, new Vector2(30f, 0f), new Vector2(170f, 80f));

        overlay.homeButton = home.GameObject;
        overlay.levelText = level.GameObject;
        overlay.medalDisplay = medals;
        // Stays hidden until IngameUI.Show activates it.
        root.SetActive(false);
        return new Parts(overlay, home, level);
    }
}
