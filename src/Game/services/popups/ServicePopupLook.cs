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
        var dim = root.AddComponent<Image>();
        dim.Sprite = SpriteLibrary.Solid();
        dim.Color = Dim;
        return root;
    }

    /// <summary>A centred rounded panel of the given size with a title band at its top.</summary>
    public static RectTransform Panel(GameObject root, Vector2 size, string title, out Text titleText)
    {
        var panel = Child("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Rounded(panel.GameObject, PanelColor);
        var header = Child("Header", panel.Transform, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 140f));
        header.Pivot = new Vector2(0.5f, 1f);
        Rounded(header.GameObject, HeaderColor).RaycastTarget = false;
        var headerBase = Child("HeaderBase", header.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, cornerRadius));
        headerBase.Pivot = new Vector2(0.5f, 0f);
        var baseImage = headerBase.GameObject.AddComponent<Image>();
        baseImage.Color = HeaderColor;
        baseImage.RaycastTarget = false;
        // Room on both sides for a corner close button.
        var titleRect = Child("Title", header.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-260f, 0f));
        titleText = Label(titleRect, title, 56, true);
        titleText.ResizeTextForBestFit = true;
        titleText.ResizeTextMinSize = 28;
        titleText.ResizeTextMaxSize = 56;
        return panel;
    }

    public static RectTransform Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name));
        rect.SetParent(parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Text Label(RectTransform rect, string value, int size, bool bold)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = TextColor;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred caption, anchored at the given point of its parent.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, int fontSize = 46)
    {
        var rect = Child(name, parent, anchor, anchor, position, size);
        var image = Rounded(rect.GameObject, color);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        Label(Child("Text", rect.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20f, 0f)), caption, fontSize, true);
        return button;
    }

    public static Image Rounded(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteLibrary.RoundedRect(cornerRadius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }
}
