/*
 * Builds the object tree of the rate popup and hands its controls to PopupRateCtl. Register ties
 * Build to Path; Build makes the root and panel, then five star buttons, then the two bottom
 * buttons, filling the component's fields on the way. No listeners are added here, since the
 * component's Awake attaches them to those fields.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The object template of the five-star rate popup.</summary>
public static class PopupRateTemplate
{
    public const string Path = "Popup/PopupRate";

    static readonly Color starOff = new(0.32f, 0.34f, 0.45f);
    static readonly Color starOn = new(1f, 0.80f, 0.20f);
    const float starSize = 130f;
    const float starGap = 150f;

    public static void Register() => Resources.RegisterTemplate(Path, new Template("PopupRate", Build));

    static GameObject Build()
    {
        var root = ServicePopupLook.Root("PopupRate");
        var panel = ServicePopupLook.Panel(root, new Vector2(900f, 760f), "Enjoying the game?", out _);
        var ctl = root.AddComponent<PopupRateCtl>();

        var message = UiBuilder.Rect("Message", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(780f, 120f));
        UiBuilder.Text(message, "Tap a star to rate us", 44, Color.White, false);

        var buttons = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            // Positions step by 150 around the middle star: i = 0 gives x = -300, i = 2 gives 0
            // and i = 4 gives 300.
            var slot = UiBuilder.Rect("Star" + (i + 1), panel.Transform, new Vector2((i - 2) * starGap, 10f), new Vector2(starSize, starSize));
            var back = UiBuilder.Image(slot, StarSprite.Get(), starOff, true);
            buttons[i] = UiBuilder.Button(slot, back, 0.9f);
            // The lit star is a child over the dim one, so onclickStar can switch it off while the
            // dim star and its button stay.
            var litImage = UiBuilder.Image(UiBuilder.Stretched("On", slot.Transform), StarSprite.Get(), starOn);
            ctl.stars[i] = litImage;
        }
        (ctl.star1, ctl.star2, ctl.star3, ctl.star4, ctl.star5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);

        ctl.Close = ServicePopupLook.Button("Close", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-200f, 110f), new Vector2(340f, 120f), "Later", ServicePopupLook.QuietColor);
        ctl.Rate = ServicePopupLook.Button("Rate", panel.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 110f), new Vector2(340f, 120f), "Rate", ServicePopupLook.AccentColor);
        return root;
    }
}
