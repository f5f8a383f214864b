using Engine;

namespace Hub;

/// <summary>
/// The hub's look on top of the engine's UI builder: rounded panels, tinted shapes, outlined labels, icons and
/// pressable buttons. They carry no behaviour of their own.
/// </summary>
public static class HubWidgets
{
    /// <summary>A rounded panel of the given corner radius (in sprite pixels).</summary>
    public static Image Panel(GameObject go, Color color, int radius, bool raycast = false) =>
        UiBuilder.Image(go, SpriteLibrary.RoundedRect(radius), color, raycast);

    /// <summary>A shape placed under a parent: a rectangle at a position and size, painted with the sprite.</summary>
    public static Image Shape(string name, Transform parent, Sprite sprite, Color color, Vector2 position, Vector2 size, float rotation = 0f)
    {
        var go = UiBuilder.Rect(name, parent, position, size);
        if (rotation != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return UiBuilder.Image(go, sprite, color);
    }

    /// <summary>A label filling its object: centred, bold unless told, with an outline so it reads on any background.</summary>
    public static Text Label(GameObject go, string value, int size, Color color, bool bold = true, Color? outline = null, float outlineWidth = 3f)
    {
        var text = UiBuilder.Text(go, value, size, color, bold);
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
        Label(UiBuilder.Rect(name, parent, position, area), value, size, color, bold, outline);

    /// <summary>
    /// A pressable rounded button with a darker lip under it and a caption (its one child): it shrinks a little
    /// while pressed.
    /// </summary>
    public static Button Button(string name, Transform parent, string text, Color color, Vector2 position, Vector2 size, int fontSize = 56)
    {
        var go = UiBuilder.Rect(name, parent, position, size);
        var face = Panel(go, color, 40, true);
        Lip(go, Darker(color, 0.62f), 10f);
        var caption = UiBuilder.Inset("Caption", go.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 6f), new Vector2(-16f, -6f));
        Label(caption, text, fontSize, Color.White, true, Darker(color, 0.45f));
        return UiBuilder.Button(go, face, 0.93f);
    }

    /// <summary>A rounded button with a soft drop shadow and, unless empty, a shadowed caption; it shrinks a little while pressed.</summary>
    public static Button ShadowButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, int fontSize)
    {
        var go = UiBuilder.Rect(name, parent, anchor, position, size);
        var face = UiBuilder.Image(go, SpriteLibrary.RoundedRect(36), color, true);
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -8f);
        var button = UiBuilder.Button(go, face, 0.94f);
        if (caption.Length > 0) ShadowLabel("Text", go.Transform, caption, fontSize, Color.White);
        return button;
    }

    /// <summary>A label covering <paramref name="parent"/> with a soft shadow under it.</summary>
    public static Text ShadowLabel(string name, Transform parent, string value, int size, Color color)
    {
        var go = UiBuilder.Stretched(name, parent);
        var text = Label(go, value, size, color);
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A picture in a new child rectangle, keeping the sprite's aspect.</summary>
    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiBuilder.Image(UiBuilder.Rect(name, parent, anchor, position, size), sprite, Color.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) =>
        button.Transform.Find("Caption")?.GameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"button '{button.Name}' has no caption");

    /// <summary>A round button of one colour carrying a small picture drawn by <paramref name="draw"/>.</summary>
    public static Button RoundButton(string name, Transform parent, Color color, Vector2 position, float diameter, Action<Transform> draw, Vector2? anchor = null)
    {
        var go = UiBuilder.Rect(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, new Vector2(diameter, diameter));
        var face = UiBuilder.Image(go, SpriteLibrary.Circle(), color, true);
        Lip(go, Darker(color, 0.6f), 8f);
        draw(go.Transform);
        return UiBuilder.Button(go, face, 0.9f);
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
    public static Image Veil(Transform parent, Color color) => UiBuilder.Image(UiBuilder.Stretched("Veil", parent), null, color, true);

    /// <summary>The colour scaled towards black (factor below 1) keeping its alpha.</summary>
    public static Color Darker(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1) keeping its alpha.</summary>
    public static Color Lighter(Color c, float amount) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);
}
