using Engine;

/// <summary>The few ways the hub's templates build their user interface: rectangles, images, labels and buttons.</summary>
public static class TemplateUi
{
    /// <summary>The bold white font colour of labels on coloured buttons.</summary>
    public static readonly Color LabelColor = Color.White;

    /// <summary>A rectangle under <paramref name="parent"/>: anchors (both at one point unless given twice), position and size.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(name, parent, anchor, anchor, position, size);

    public static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.Stretch();
        return go;
    }

    /// <summary>An image on the object; sliced when the sprite has borders.</summary>
    public static Image Picture(GameObject go, Sprite? sprite, Color color, bool takesPointer = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = takesPointer;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A centred label filling its object, shrinking to fit when the text is long.</summary>
    public static Text Label(GameObject go, string value, int size, Color color, bool bold = true)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 2);
        text.ResizeTextMaxSize = size;
        return text;
    }

    /// <summary>A child label stretched over <paramref name="parent"/> with a soft shadow.</summary>
    public static Text ChildLabel(string name, Transform parent, string value, int size, Color color)
    {
        var go = Stretched(name, parent);
        var text = Label(go, value, size, color);
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A rounded, coloured button with a label; it shrinks a little while pressed.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string label, int fontSize)
    {
        var go = Rect(name, parent, anchor, position, size);
        var image = Picture(go, SpriteLibrary.RoundedRect(36), color, true);
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -8f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        if (label.Length > 0) ChildLabel("Text", go.Transform, label, fontSize, LabelColor);
        return button;
    }

    /// <summary>An icon image in a child rectangle.</summary>
    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Picture(Rect(name, parent, anchor, position, size), sprite, Color.White);
        image.PreserveAspect = true;
        return image;
    }
}
