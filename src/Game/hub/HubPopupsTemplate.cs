/*
 * Builds the hub's popups and notices in code and returns the component that runs each one, with
 * its fields already filled in. Nothing shows at first: the two popups and the floating notice are
 * returned inactive, while the no-ad notice stays active but fully transparent. Both popups share
 * one layout, a veil over the whole parent with a titled panel and a round close button on top.
 * Positions count from the panel's centre, and later children cover earlier ones.
 */
using Engine;

namespace Hub;

/// <summary>The hub's popups and notices: more medals, the rating panel, the floating notice and the no-ad notice.</summary>
public static class HubPopupsTemplate
{
    static readonly Color veil = new(0.04f, 0.02f, 0.12f, 0.7f);
    static readonly Color header = new(0.45f, 0.3f, 0.95f);
    static readonly Color ink = new(0.16f, 0.14f, 0.3f);
    static readonly Color green = new(0.22f, 0.78f, 0.38f);
    static readonly Color red = new(0.93f, 0.3f, 0.3f);
    static readonly Color notice = new(0.1f, 0.08f, 0.28f, 0.92f);
    static readonly Color dimStar = new(0.8f, 0.8f, 0.86f);

    /// <summary>Seconds the no-ad notice stays on screen.</summary>
    public const float NoAdsSeconds = 2f;

    public static GetMore GetMore(Transform parent)
    {
        var root = UiBuilder.Stretched("GetMore", parent);
        HubWidgets.Veil(root.Transform, veil);
        // The component sits on the root, not on the panel, so when GetMore scales its Transform
        // or deactivates its GameObject the veil goes along.
        var popup = root.AddComponent<GetMore>();
        var panel = Panel(root.Transform, new Vector2(860f, 980f), "MORE MEDALS");
        var t = panel.Transform;
        HubIcons.Medal(t, new Vector2(0f, 250f), 240f);
        popup.buyMedalText = HubWidgets.Label("Text", t, "Medals unlock new games.\nGet some more!", 46, ink, new Vector2(0f, 60f), new Vector2(760f, 140f), false);

        // Made before the ad button and at the same spot, so it lies behind it; at 36 across it is
        // hidden by the 620 by 150 button until it is scaled up.
        var pulse = UiBuilder.Rect("Pulse", t, new Vector2(0f, -120f), new Vector2(36f, 36f));
        UiBuilder.Image(pulse, SpriteLibrary.Ring(10), new Color(0.4f, 1f, 0.5f, 0.6f));
        pulse.AddComponent<NotifyButton>().target = pulse.Transform;
        // In an expression here the bare name GetMore means the method, so the type's constants
        // need the Hub prefix. Taking them from the type keeps the label, "FREE +3", equal to what
        // is paid out.
        popup.adButton = HubWidgets.Button("AdButton", t, "FREE +" + Hub.GetMore.AdMedals, green, new Vector2(0f, -120f), new Vector2(620f, 150f), 62);
        HubIcons.Video(popup.adButton.Transform, new Vector2(-230f, 2f), 78f);

        popup.moneyButton = HubWidgets.Button("MoneyButton", t, "+" + Hub.GetMore.MoneyMedals, HubIcons.GoldDark, new Vector2(0f, -310f), new Vector2(620f, 150f), 62);
        var caption = RectTransform.Of(HubWidgets.Caption(popup.moneyButton).GameObject);
        // Moves the "+5" out of the middle into a strip 620 - 330 - 110 = 180 wide, between the
        // price and the medal, so the button reads coin, 10000, +5, medal.
        caption.OffsetMin = new Vector2(330f, 6f);
        caption.OffsetMax = new Vector2(-110f, -6f);
        popup.moneyIc = HubIcons.Coin(popup.moneyButton.Transform, new Vector2(-230f, 0f), 84f);
        popup.moneyText = HubWidgets.Label("Price", popup.moneyButton.Transform, Hub.GetMore.MedalsPrice.ToString(), 56, Color.White, new Vector2(-60f, 0f), new Vector2(240f, 90f), true, new Color(0.45f, 0.25f, 0f));
        HubIcons.Medal(popup.moneyButton.Transform, new Vector2(245f, 4f), 84f);

        popup.closeButton = Close(t);
        root.SetActive(false);
        return popup;
    }

    public static Rating Rating(Transform parent)
    {
        var root = UiBuilder.Stretched("Rating", parent);
        HubWidgets.Veil(root.Transform, veil);
        var rating = root.AddComponent<Rating>();
        var panel = Panel(root.Transform, new Vector2(860f, 760f), "RATE US");
        var t = panel.Transform;
        HubWidgets.Label("Text", t, "Enjoying the games?\nTell us with a few stars!", 46, ink, new Vector2(0f, 170f), new Vector2(760f, 140f), false);
        var stars = new Button[5];
        for (var i = 0; i < stars.Length; i++)
        {
            // Centres run from -300 to 300 in steps of 150, so stars 130 wide stand 20 apart.
            var go = UiBuilder.Rect("Star" + (i + 1), t, new Vector2(-300f + i * 150f, 10f), new Vector2(130f, 130f));
            // The lit star is a child of the dim one and of equal size, so activating it covers
            // the dim star. No field of the rating receives it; it can be reached only through the
            // star's children.
            var lit = HubWidgets.Shape("Lit", go.Transform, HubSprites.Star(), HubIcons.Gold, Vector2.Zero, new Vector2(130f, 130f));
            lit.GameObject.SetActive(false);
            var dim = UiBuilder.Image(go, HubSprites.Star(), dimStar, true);
            var button = go.AddComponent<Button>();
            button.TargetGraphic = dim;
            button.PressedScale = 0.9f;
            stars[i] = button;
        }
        rating.starBtns = stars;
        rating.rateBtn = HubWidgets.Button("RateButton", t, "RATE", green, new Vector2(0f, -220f), new Vector2(420f, 140f), 64);
        rating.closeBtn = Close(t);
        root.SetActive(false);
        return rating;
    }

    public static TextNotify Notice(Transform parent)
    {
        var go = UiBuilder.Rect("TextNotify", parent, new Vector2(0f, 250f), new Vector2(860f, 130f));
        HubWidgets.Panel(go, notice, 65);
        var group = go.AddComponent<CanvasGroup>();
        // Lets taps through to whatever lies under the notice.
        group.BlocksRaycasts = false;
        var notify = go.AddComponent<TextNotify>();
        notify.text = HubWidgets.Label(UiBuilder.Stretched("Text", go.Transform), "", 52, HubIcons.Gold, true);
        go.SetActive(false);
        return notify;
    }

    /// <summary>The no-ad notice: faded out at rest, its clip pops it in, holds it and fades it away.</summary>
    public static Animation NoAds(Transform parent)
    {
        var go = UiBuilder.Rect("NoAds", parent, new Vector2(0f, -120f), new Vector2(860f, 140f));
        HubWidgets.Panel(go, notice, 70);
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        HubIcons.Video(go.Transform, new Vector2(-340f, 0f), 80f);
        HubWidgets.Label("Text", go.Transform, "NO VIDEO AVAILABLE", 50, Color.White, new Vector2(50f, 0f), new Vector2(640f, 110f));
        var clip = new AnimationClip("noads");
        // The empty path means the animated object itself, which holds the CanvasGroup. Alpha
        // rises by 0.15, holds until 2 - 0.4 = 1.6 and is back at 0 at 2, the resting state, so
        // the clip can be played again. NoAdsSeconds has to stay above 0.55 or the keys fall out
        // of order.
        clip.SetCurve("", AnimatedProperty.Alpha, new AnimationCurve(
            new Keyframe(0f, 0f, KeyInterpolation.Linear), new Keyframe(0.15f, 1f, KeyInterpolation.Linear),
            new Keyframe(NoAdsSeconds - 0.4f, 1f, KeyInterpolation.Linear), new Keyframe(NoAdsSeconds, 0f, KeyInterpolation.Linear)));
        // Overshoots to 1.06 as the fade-in ends, then settles at 1; one curve drives both axes,
        // so the shape keeps its proportions.
        var pop = new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(0.15f, 1.06f), new Keyframe(0.3f, 1f), new Keyframe(NoAdsSeconds, 1f));
        clip.SetCurve("", AnimatedProperty.LocalScaleX, pop);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, pop);
        var player = go.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        return player;
    }

    static GameObject Panel(Transform parent, Vector2 size, string title)
    {
        var panel = UiBuilder.Rect("Panel", parent, Vector2.Zero, size);
        // Equal offsets on both corners keep the shadow at the panel's size and only move it 16
        // down, where it shows below the face that is added next.
        HubWidgets.Panel(UiBuilder.Inset("Shadow", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, -16f), new Vector2(0f, -16f)), new Color(0f, 0f, 0f, 0.3f), 56);
        HubWidgets.Panel(UiBuilder.Stretched("Face", panel.Transform), Color.White, 56, true);
        // The band straddles the top edge: on a panel 980 high it is centred at 480 and reaches
        // 545, which is 55 above the edge at 490.
        var band = UiBuilder.Rect("Header", panel.Transform, new Vector2(0f, size.Y * 0.5f - 10f), new Vector2(size.X * 0.8f, 130f));
        HubWidgets.Panel(band, header, 50);
        HubWidgets.Label(UiBuilder.Stretched("Title", band.Transform), title, 66, Color.White, true, new Color(0.2f, 0.1f, 0.5f));
        return panel;
    }

    static Button Close(Transform panel)
    {
        // SizeDelta is the real size only because Panel makes a rect of fixed size; a stretched
        // one would give a difference from its parent instead. For 860 by 980 the button's centre
        // lands at (410, 470), so it sticks out 30 past the corner and clears the header by 16.
        var size = RectTransform.Of(panel.GameObject).SizeDelta;
        return HubWidgets.RoundButton("Close", panel, red, new Vector2(size.X * 0.5f - 20f, size.Y * 0.5f - 20f), 100f,
            art =>
            {
                HubWidgets.Shape("Bar1", art, SpriteLibrary.RoundedRect(6), Color.White, Vector2.Zero, new Vector2(56f, 14f), 45f);
                HubWidgets.Shape("Bar2", art, SpriteLibrary.RoundedRect(6), Color.White, Vector2.Zero, new Vector2(56f, 14f), -45f);
            });
    }
}
