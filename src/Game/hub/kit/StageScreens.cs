using Engine;
using Hub;

/// <summary>
/// The screens the newer stages share: their canvas, a tap-to-play menu (title, rule and play sign on a shaded screen,
/// the whole screen taking the tap), the panel on top that holds their progress and the retry button top right,
/// clear of the hub's home button, level text and banner.
/// </summary>
public static class StageScreens
{
    public static readonly Color PanelColor = new(0.08f, 0.07f, 0.16f, 0.62f);
    public static readonly Color Outline = new(0.08f, 0.05f, 0.15f, 0.9f);
    static readonly Color playColor = new(0.2f, 0.75f, 0.35f);
    static readonly Color retryColor = new(0.95f, 0.55f, 0.15f);
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    /// <summary>A canvas scaled from the reference size under the stage's root.</summary>
    public static Transform Canvas(Transform root, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        RectTransform.Of(go);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return go.Transform;
    }

    /// <summary>The tap-to-play menu; the returned button is the whole screen, or only its PLAY sign.</summary>
    /// <param name="signOnly">Only the PLAY sign starts; a tap elsewhere on the menu does nothing (a stage whose play is tapping the screen).</param>
    public static Button TapToPlay(Transform canvas, string title, string rule, Color titleColor, bool signOnly = false)
    {
        var menu = UiBuilder.Stretched("StageMenu", canvas);
        var veil = UiBuilder.Image(menu, null, new Color(0f, 0f, 0f, 0f), true);
        var shade = UiBuilder.Rect("Shade", menu.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 900f));
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.6f), true), Color.White);
        HubWidgets.Label(UiBuilder.Rect("Title", menu.Transform, bottom, new Vector2(0f, 760f), new Vector2(1040f, 160f)), title, 130, titleColor, true, Outline);
        HubWidgets.Label(UiBuilder.Rect("Rule", menu.Transform, bottom, new Vector2(0f, 580f), new Vector2(940f, 140f)), rule, 50, Color.White, true, Outline);
        var sign = UiBuilder.Rect("PlaySign", menu.Transform, bottom, new Vector2(0f, 360f), new Vector2(600f, 190f));
        var plate = HubWidgets.Panel(sign, playColor, 40, signOnly);
        HubWidgets.Lip(sign, HubWidgets.Darker(playColor, 0.62f), 10f);
        HubWidgets.Label(UiBuilder.Stretched("Caption", sign.Transform), "PLAY", 100, Color.White, true, HubWidgets.Darker(playColor, 0.45f));
        return signOnly ? UiBuilder.Button(sign, plate) : UiBuilder.Button(menu, veil);
    }

    /// <summary>A rounded panel at the top of the screen, below the hub's level text.</summary>
    public static GameObject TopPanel(string name, Transform parent, Vector2 size)
    {
        var panel = UiBuilder.Rect(name, parent, top, top, top, new Vector2(0f, -200f), size);
        HubWidgets.Panel(panel, PanelColor, 48);
        return panel;
    }

    /// <summary>The stage's retry button, top right.</summary>
    public static Button Retry(Transform parent)
    {
        var button = HubWidgets.Button("BtnRetry", parent, "RETRY", retryColor, new Vector2(-150f, -100f), new Vector2(240f, 110f), 50);
        var rect = RectTransform.Of(button.GameObject);
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        return button;
    }
}
