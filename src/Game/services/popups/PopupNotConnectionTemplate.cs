using Engine;

namespace mygame.sdk;

/// <summary>
/// The object template of the no-connection popup: a dimmed full-screen blocker whose first child is the panel
/// (scaled down on tablets) with the title, the message and a close button.
/// </summary>
public static class PopupNotConnectionTemplate
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Popup/PopupNotConnection";

    static readonly Color dim = new(0f, 0f, 0f, 0.6f);
    static readonly Color panelColor = new(0.16f, 0.18f, 0.26f, 1f);
    static readonly Color buttonColor = new(0.95f, 0.62f, 0.18f, 1f);
    static readonly Vector2 panelSize = new(900f, 640f);
    static readonly Vector2 buttonSize = new(360f, 110f);

    /// <summary>Makes the template loadable by its resource path.</summary>
    public static void Register() => Resources.RegisterTemplate(Path, new Template("PopupNotConnection", Build));

    static GameObject Build()
    {
        var root = new GameObject("PopupNotConnection");
        RectTransform.Of(root).Stretch();
        root.AddComponent<Image>().Color = dim;

        var panel = Child("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        panel.AddComponent<Image>().Color = panelColor;

        var title = Label(Child("Title", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 100f)), 64, true);
        RectTransform.Of(title.GameObject).Pivot = new Vector2(0.5f, 1f);

        var message = Child("Message", panel, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var messageRect = RectTransform.Of(message);
        messageRect.OffsetMin = new Vector2(50f, 190f);
        messageRect.OffsetMax = new Vector2(-50f, -160f);
        var messageText = Label(message, 44, false);

        var close = Child("BtClose", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), buttonSize);
        RectTransform.Of(close).Pivot = new Vector2(0.5f, 0f);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = buttonColor;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(() => root.SetActive(false));
        Label(Child("Text", close, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), 48, true).Value = "OK";

        var popup = root.AddComponent<PopupNoConnectionCtr>();
        popup.title = title;
        popup.msgtxt = messageText;
        return root;
    }

    static GameObject Child(string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent.Transform);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    static Text Label(GameObject go, int size, bool bold)
    {
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
