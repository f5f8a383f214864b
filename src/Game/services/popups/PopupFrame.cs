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

        var panel = UiBuilder.Rect("Panel", root.Transform, Vector2.Zero, panelSize);
        Rounded(panel, panelColor);
        var shadow = panel.AddComponent<Shadow>();
        shadow.EffectColor = shadowColor;
        shadow.EffectDistance = new Vector2(0f, -14f);

        var header = UiBuilder.Rect("Header", panel.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, headerHeight));
        Rounded(header, headerColor).RaycastTarget = false;
        // Squares the header's lower corners where it meets the panel body.
        var squared = UiBuilder.Rect("HeaderBase", header.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, cornerRadius));
        UiBuilder.Image(squared, null, headerColor);

        var titleRect = UiBuilder.Inset("Title", header.Transform, Vector2.Zero, Vector2.One, new Vector2(closeSize + 40f, 0f), new Vector2(-(closeSize + 40f), 0f));
        var titleText = UiBuilder.Text(titleRect, title, 60, Color.White);
        // Long titles shrink to fit the header rather than spill out of it.
        titleText.ResizeTextForBestFit = true;
        titleText.ResizeTextMinSize = 30;
        titleText.ResizeTextMaxSize = 60;

        var close = UiBuilder.Rect("BtClose", panel.Transform, Vector2.One, new Vector2(-headerHeight * 0.5f, -headerHeight * 0.5f), new Vector2(closeSize, closeSize));
        var closeButton = UiBuilder.Button(close, UiBuilder.Image(close, SpriteLibrary.Circle(), closeColor, true), 0.9f);
        closeButton.OnClick.AddListener(popup.OnCloseClick);
        UiBuilder.Text(UiBuilder.Stretched("Text", close.Transform), "X", 50, Color.White);

        var body = UiBuilder.Inset("Body", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(bodyPadding, bodyPadding), new Vector2(-bodyPadding, -(headerHeight + bodyPadding * 0.5f)));

        return new PopupFrame(root, popup, RectTransform.Of(panel), titleText, RectTransform.Of(body), closeButton);
    }

    static Image Rounded(GameObject go, Color color) => UiBuilder.Image(go, SpriteLibrary.RoundedRect(cornerRadius), color, true);
}
