using Engine;

namespace GamePlugins;

/// <summary>
/// The standard look of a popup, for popup templates to build on: a full-screen root carrying the popup component,
/// its canvas group and the default clips, and on it a rounded panel with a header bar, the title, a round close
/// button (wired to <see cref="BasePopup.OnCloseClick"/>) and an empty body for the content.
/// </summary>
public sealed record PopupFrame(GameObject Root, BasePopup Popup, RectTransform Panel, Text Title, RectTransform Body, Button CloseButton)
{
    const float headerHeight = 150f;
    const float closeSize = 96f;
    const float bodyPadding = 50f;
    const int cornerRadius = 40;

    static readonly Color panelColor = new(0.19f, 0.21f, 0.32f);
    static readonly Color headerColor = new(0.29f, 0.36f, 0.64f);
    static readonly Color closeColor = new(0.91f, 0.33f, 0.33f);
    static readonly Color shadowColor = new(0f, 0f, 0f, 0.45f);

    /// <summary>Builds the frame of a popup of class T named <paramref name="name"/>, its panel <paramref name="panelSize"/> canvas units.</summary>
    public static PopupFrame Create<T>(string name, string title, Vector2 panelSize) where T : BasePopup, new()
    {
        var root = new GameObject(name);
        RectTransform.Of(root).Stretch();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animation>();
        var popup = root.AddComponent<T>();
        popup.showAnimationClip = PopupClips.Show();
        popup.hideAnimationClip = PopupClips.Close();

        var panel = Child("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        Rounded(panel, panelColor);
        var shadow = panel.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = shadowColor;
        shadow.EffectDistance = new Vector2(0f, -14f);

        var header = Child("Header", panel.Transform, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, headerHeight));
        header.Pivot = new Vector2(0.5f, 1f);
        Rounded(header, headerColor).RaycastTarget = false;
        // Squares the header's lower corners where it meets the panel body.
        var squared = Child("HeaderBase", header.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, cornerRadius));
        squared.Pivot = new Vector2(0.5f, 0f);
        var squaredImage = squared.GameObject.AddComponent<Image>();
        squaredImage.Color = headerColor;
        squaredImage.RaycastTarget = false;

        var titleRect = Child("Title", header.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        titleRect.OffsetMin = new Vector2(closeSize + 40f, 0f);
        titleRect.OffsetMax = new Vector2(-(closeSize + 40f), 0f);
        var titleText = Label(titleRect, title, 60);
        // Long titles shrink to fit the header rather than spill out of it.
        titleText.ResizeTextForBestFit = true;
        titleText.ResizeTextMinSize = 30;
        titleText.ResizeTextMaxSize = 60;

        var close = Child("BtClose", panel.Transform, Vector2.One, Vector2.One, new Vector2(-headerHeight * 0.5f, -headerHeight * 0.5f), new Vector2(closeSize, closeSize));
        var closeImage = close.GameObject.AddComponent<Image>();
        closeImage.Sprite = SpriteLibrary.Circle();
        closeImage.Color = closeColor;
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeImage;
        closeButton.PressedScale = 0.9f;
        closeButton.OnClick.AddListener(popup.OnCloseClick);
        Label(Child("Text", close.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "X", 50);

        var body = Child("Body", panel.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        body.OffsetMin = new Vector2(bodyPadding, bodyPadding);
        body.OffsetMax = new Vector2(-bodyPadding, -(headerHeight + bodyPadding * 0.5f));

        return new PopupFrame(root, popup, panel, titleText, body, closeButton);
    }

    static RectTransform Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name));
        rect.SetParent(parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    static Image Rounded(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.RoundedRect(cornerRadius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    static Text Label(RectTransform rect, string value, int size)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
