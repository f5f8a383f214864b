using Engine;

namespace Hub;

/// <summary>
/// The building blocks the hub's templates put their screens together with: placed rectangles, tinted shapes,
/// outlined labels and pressable buttons. They carry no behaviour of their own.
/// </summary>
public static class HubWidgets
{
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A child rectangle anchored at one point of its parent (the centre unless told), at a position and size.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        var rt = RectTransform.Of(go);
        rt.SetParent(parent);
        rt.AnchorMin = rt.AnchorMax = anchor ?? centre;
        rt.Pivot = centre;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    /// <summary>A child rectangle covering its whole parent.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rt = RectTransform.Of(go);
        rt.SetParent(parent);
        rt.Stretch();
        return go;
    }

    /// <summary>A child rectangle spanning the parent between two anchors, inset by the given offsets.</summary>
    public static GameObject Span(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var go = new GameObject(name);
        var rt = RectTransform.Of(go);
        rt.SetParent(parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = centre;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return go;
    }

    /// <summary>Tints the object with a sprite (a plain rectangle without one); pointers pass through unless told.</summary>
    public static Image Paint(GameObject go, Color color, Sprite? sprite = null, bool raycast = false)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        if (sprite != null && sprite.Border != default) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A rounded panel of the given corner radius (in sprite pixels).</summary>
    public static Image Panel(GameObject go, Color color, int radius, bool raycast = false) =>
        Paint(go, color, SpriteLibrary.RoundedRect(radius), raycast);

    /// <summary>A shape placed under a parent: a rectangle at a position and size, painted with the sprite.</summary>
    public static Image Shape(string name, Transform parent, Sprite sprite, Color color, Vector2 position, Vector2 size, float rotation = 0f)
    {
        var go = Rect(name, parent, position, size);
        if (rotation != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return Paint(go, color, sprite);
    }

    /// <summary>A label filling its object: centred, bold unless told, with an outline so it reads on any background.</summary>
    public static Text Label(GameObject go, string value, int size, Color color, bool bold = true, Color? outline = null, float outlineWidth = 3f)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 2);
        text.ResizeTextMaxSize = size;
        if (outline is Color line)
        {
            var effect = go.AddComponent<Outline>();
            effect.EffectColor = line;
            effect.EffectDistance = new Vector2(outlineWidth, outlineWidth);
        }
        return text;
    }

    /// <summary>A label as a new child rectangle.</summary>
    public static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 position, Vector2 area, bool bold = true, Color? outline = null) =>
        Label(Rect(name, parent, position, area), value, size, color, bold, outline);

    /// <summary>
    /// A pressable rounded button with a darker lip under it and a caption (its one child): it shrinks a little
    /// while pressed.
    /// </summary>
    public static Button Button(string name, Transform parent, string caption, Color color, Vector2 position, Vector2 size, int fontSize = 56)
    {
        var go = Rect(name, parent, position, size);
        var face = Panel(go, color, 40, true);
        Lip(go, Darker(color, 0.62f), 10f);
        var label = Label(Fill("Caption", go.Transform), caption, fontSize, Color.White, true, Darker(color, 0.45f));
        RectTransform.Of(label.GameObject).OffsetMin = new Vector2(16f, 6f);
        RectTransform.Of(label.GameObject).OffsetMax = new Vector2(-16f, -6f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.93f;
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) =>
        button.Transform.Find("Caption")?.GameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"button '{button.Name}' has no caption");

    /// <summary>A round button of one colour carrying a small picture drawn by <paramref name="draw"/>.</summary>
    public static Button RoundButton(string name, Transform parent, Color color, Vector2 position, float diameter, Action<Transform> draw, Vector2? anchor = null)
    {
        var go = Rect(name, parent, position, new Vector2(diameter, diameter), anchor);
        var face = Paint(go, color, SpriteLibrary.Circle(), true);
        Lip(go, Darker(color, 0.6f), 8f);
        draw(go.Transform);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.9f;
        return button;
    }

    /// <summary>Draws the object's graphic once more under it, lower by <paramref name="depth"/>: the lip of a button, the shadow of a card.</summary>
    public static void Lip(GameObject go, Color color, float depth)
    {
        var lip = go.AddComponent<Shadow>();
        lip.EffectColor = color;
        lip.EffectDistance = new Vector2(0f, -depth);
        lip.UseGraphicAlpha = true;
    }

    /// <summary>A full-screen veil that takes every pointer, so nothing under a panel can be pressed.</summary>
    public static Image Veil(Transform parent, Color color) => Paint(Fill("Veil", parent), color, null, true);

    /// <summary>The colour scaled towards black (factor below 1) keeping its alpha.</summary>
    public static Color Darker(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1) keeping its alpha.</summary>
    public static Color Lighter(Color c, float amount) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);
}
