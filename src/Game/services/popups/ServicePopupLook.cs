using Engine;

namespace mygame.sdk;

/// <summary>The shared look of the app's own service popups: a dimmed full-screen root, a rounded panel, labels and buttons.</summary>
public static class ServicePopupLook
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.65f);
    public static readonly Color PanelColor = new(0.17f, 0.19f, 0.29f);
    public static readonly Color HeaderColor = new(0.29f, 0.36f, 0.64f);
    public static readonly Color AccentColor = new(0.95f, 0.62f, 0.18f);
    public static readonly Color QuietColor = new(0.36f, 0.39f, 0.50f);
    public static readonly Color TextColor = new(1f, 1f, 1f);
    const int cornerRadius = 36;

    /// <summary>A full-screen dimmed root that swallows taps behind it.</summary>
    public static GameObject Root(string name)
    {
        var root = new GameObject(name);
        RectTransform.Of(root).Stretch();
        UiBuilder.Image(root, SpriteLibrary.Solid(), Dim, true);
        return root;
    }

    /// <summary>A centred rounded panel of the given size with a title band at its top.</summary>
    public static GameObject Panel(GameObject root, Vector2 size, string title, out Text titleText)
    {
        var panel = UiBuilder.Rect("Panel", root.Transform, Vector2.Zero, size);
        Rounded(panel, PanelColor);
        var header = UiBuilder.Rect("Header", panel.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 140f));
        Rounded(header, HeaderColor).RaycastTarget = false;
        var headerBase = UiBuilder.Rect("HeaderBase", header.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, cornerRadius));
        UiBuilder.Image(headerBase, null, HeaderColor);
        // Room on both sides for a corner close button.
        var titleRect = UiBuilder.Rect("Title", header.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-260f, 0f));
        titleText = UiBuilder.Text(titleRect, title, 56, TextColor);
        titleText.ResizeTextForBestFit = true;
        titleText.ResizeTextMinSize = 28;
        titleText.ResizeTextMaxSize = 56;
        return panel;
    }

    /// <summary>A rounded button with a centred caption, anchored at the given point of its parent.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, int fontSize = 46)
    {
        var go = UiBuilder.Rect(name, parent, anchor, position, size);
        var button = UiBuilder.Button(go, Rounded(go, color), 0.94f);
        var text = UiBuilder.Rect("Text", go.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-20f, 0f));
        UiBuilder.Text(text, caption, fontSize, TextColor);
        return button;
    }

    /// <summary>A rounded, nine-sliced image on the object that takes pointers.</summary>
    public static Image Rounded(GameObject go, Color color) => UiBuilder.Image(go, SpriteLibrary.RoundedRect(cornerRadius), color, true);
}
