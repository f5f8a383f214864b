/*
 * Builds the update popup and connects it to UpdateGameController. Build adds the controller ahead
 * of the buttons because their click listeners are its methods, and passes it the title,
 * description and close object through its fields.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The object template of the update popup.</summary>
public static class PopupUpdateTemplate
{
    public const string Path = "Popup/PopupUpdate";

    public static void Register() => Resources.RegisterTemplate(Path, new Template("PopupUpdate", Build));

    static GameObject Build()
    {
        var root = ServicePopupLook.Root("PopupUpdate");
        var panel = ServicePopupLook.Panel(root, new Vector2(900f, 760f), "New version available", out var title);
        var ctl = root.AddComponent<UpdateGameController>();
        ctl.txtTitle = title;

        // The offsets keep 250 free at the bottom for the Update button and 180 at the top, 40
        // more than the 140 high header; the 760 high panel leaves 330 for text.
        var des = UiBuilder.Inset("Description", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(60f, 250f), new Vector2(-60f, -180f));
        ctl.txtDes = UiBuilder.Text(des, "Update now to get the latest games and fixes.", 44, Color.White, false);

        var update = ServicePopupLook.Button("Update", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 130f), "Update", ServicePopupLook.AccentColor, 54);
        update.OnClick.AddListener(ctl.onClickUpdate);

        // Sits in the corner space the header's title leaves by being 260 narrower, 130 on each
        // side.
        var close = UiBuilder.Rect("BtClose", panel.Transform, Vector2.One, new Vector2(-70f, -70f), new Vector2(90f, 90f));
        var closeImage = UiBuilder.Image(close, SpriteLibrary.Circle(), new Color(0.91f, 0.33f, 0.33f), true);
        var closeButton = UiBuilder.Button(close, closeImage);
        closeButton.OnClick.AddListener(ctl.onclickClose);
        UiBuilder.Text(UiBuilder.Stretched("Text", close.Transform), "X", 46, Color.White, true);
        ctl.btClose = close;
        return root;
    }
}
