namespace Engine;

/// <summary>Builds user-interface objects under a parent: placed rectangles, images, texts and buttons.</summary>
public static class UiBuilder
{
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A new child rectangle anchored at the centre of its parent, centred on its anchored position.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, centre, centre, centre, position, size);

    /// <summary>A new child rectangle anchored at one point of its parent, centred on its anchored position.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(name, parent, anchor, anchor, centre, position, size);

    /// <summary>A new child rectangle between two anchors of its parent, with a pivot, anchored position and size delta.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A new child rectangle between two anchors of its parent, its corners offset from them.</summary>
    public static GameObject Inset(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var go = Rect(name, parent, anchorMin, anchorMax, centre, Vector2.Zero, Vector2.Zero);
        var rect = RectTransform.Of(go);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return go;
    }

    /// <summary>A new child rectangle covering its whole parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.Stretch();
        return go;
    }

    /// <summary>The object's image (added when it has none), tinted, sliced when the sprite has borders; pointers pass through unless told.</summary>
    public static Image Image(GameObject go, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        if (sprite != null && sprite.Border != default) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text on the object, centred in its rectangle; pointers pass through it.</summary>
    public static Text Text(GameObject go, string value, int size, Color color, bool bold = true)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button on the object that tints <paramref name="target"/> and shrinks to <paramref name="pressedScale"/> while pressed.</summary>
    public static Button Button(GameObject go, Graphic target, float pressedScale = 1f)
    {
        var button = go.AddComponent<Button>();
        button.TargetGraphic = target;
        button.PressedScale = pressedScale;
        return button;
    }
}
