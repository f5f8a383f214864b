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
        UiBuilder.Image(root, null, dim, true);

        var panel = UiBuilder.Rect("Panel", root.Transform, Vector2.Zero, panelSize);
        UiBuilder.Image(panel, null, panelColor, true);

        var title = UiBuilder.Text(UiBuilder.Rect("Title", panel.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 100f)), "", 64, Color.White);

        var message = UiBuilder.Inset("Message", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(50f, 190f), new Vector2(-50f, -160f));
        var messageText = UiBuilder.Text(message, "", 44, Color.White, false);

        var close = UiBuilder.Rect("BtClose", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), buttonSize);
        var button = UiBuilder.Button(close, UiBuilder.Image(close, null, buttonColor, true));
        button.OnClick.AddListener(() => root.SetActive(false));
        UiBuilder.Text(UiBuilder.Stretched("Text", close.Transform), "OK", 48, Color.White);

        var popup = root.AddComponent<PopupNoConnectionCtr>();
        popup.title = title;
        popup.msgtxt = messageText;
        return root;
    }
}
