/*
 * Builds the win and lose panels from a Layout record, so one method per outcome serves both
 * screen orientations. Win and Lose create the veil, card, ribbon, picture, buttons and ad slot in
 * drawing order, since later siblings cover earlier ones. They store the parts that change at run
 * time in the GameComplete or GameLose component and return it with the root inactive. Several
 * parts share a place, and the panel component must choose which of them is visible.
 */
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The win and lose panels in their portrait (1080 x 1920) and landscape (1920 x 1080) layouts: title, stars or
/// sad face, the prize, and the buttons in the places their panels move them to. The top band stays clear for
/// the in-game overlay's home button and level text.
/// </summary>
public static class EndPanelsTemplate
{
    static readonly Color veil = new(0.04f, 0.02f, 0.12f, 0.86f);
    static readonly Color cardColour = new(0.24f, 0.18f, 0.52f);
    static readonly Color cardEdge = new(0.42f, 0.34f, 0.85f);
    static readonly Color winTitle = new(1f, 0.85f, 0.2f);
    static readonly Color loseTitle = new(0.95f, 0.32f, 0.38f);
    static readonly Color loseReason = new(1f, 0.82f, 0.3f);
    static readonly Color titleOutline = new(0.25f, 0.08f, 0.35f);
    static readonly Color prizeCard = new(0.2f, 0.14f, 0.45f, 0.92f);
    static readonly Color green = new(0.22f, 0.78f, 0.38f);
    static readonly Color blue = new(0.22f, 0.55f, 1f);
    static readonly Color orange = new(1f, 0.56f, 0.2f);
    static readonly Color slate = new(0.42f, 0.46f, 0.62f);

    // Native is the native ad slot's place: a wide band under the portrait card, a tall slot at the right of the
    // landscape card, which stands left of the middle to make room for it.
    sealed record Layout(
        Vector2 Card, Vector2 CardSize, Vector2 Title, Vector2 TitleSize, Vector2 Picture, float PictureSize, Vector2 Prize, Vector2 DoublePrize, Vector2 Next,
        Vector2 SecondChance, Vector2 Retry, Vector2 Back, Vector2 Replay, Vector2 NextLose, Vector2 Native, bool TallNative);

    /// <summary>
    /// Positions are offsets from the screen's centre. The card spans y -610 to 650, so the ribbon
    /// at 640 straddles its top edge and the ad band at -712 lies below it.
    /// </summary>
    static readonly Layout portrait = new(
        Card: new(0f, 20f), CardSize: new(940f, 1260f),
        Title: new(0f, 640f), TitleSize: new(820f, 190f), Picture: new(0f, 390f), PictureSize: 230f, Prize: new(0f, 110f),
        DoublePrize: new(0f, -180f), Next: new(0f, -390f),
        SecondChance: new(0f, -250f), Retry: GameLose.RetryPlaceAlone, Back: new(0f, -530f),
        Replay: new(-215f, -320f), NextLose: new(215f, -320f), Native: new(0f, -712f), TallNative: false);

    /// <summary>
    /// Shifts the whole landscape column left. The 1400-wide card then spans x -870 to 530, leaving
    /// 430 units up to the screen's edge at 960 for the tall slot centred at 725.
    /// </summary>
    const float landscapeMiddle = -170f;

    /// <summary>
    /// The prize and next buttons stand side by side here, 290 either side of the card's middle,
    /// because the card is only 800 high.
    /// </summary>
    static readonly Layout landscape = new(
        Card: new(landscapeMiddle, -100f), CardSize: new(1400f, 800f),
        Title: new(landscapeMiddle, 300f), TitleSize: new(700f, 150f), Picture: new(landscapeMiddle, 150f), PictureSize: 160f, Prize: new(landscapeMiddle, -60f),
        DoublePrize: new(landscapeMiddle - 290f, -300f), Next: new(landscapeMiddle + 290f, -300f),
        SecondChance: new(landscapeMiddle, -250f), Retry: GameLose.RetryPlaceLandscape, Back: new(landscapeMiddle, -410f),
        Replay: new(landscapeMiddle - 215f, -204f), NextLose: new(landscapeMiddle + 215f, -204f), Native: new(725f, -100f), TallNative: true);

    /// <summary>The portrait win panel; hidden until shown.</summary>
    public static GameComplete WinPortrait(Transform parent) => Win(parent, "GameComplete", portrait);

    public static GameComplete WinLandscape(Transform parent) => Win(parent, "HozGameComplete", landscape);

    public static GameLose LosePortrait(Transform parent) => Lose(parent, "GameLose", portrait);

    public static GameLose LoseLandscape(Transform parent) => Lose(parent, "HozGameLose", landscape);

    /// <summary>
    /// The caller gets a hidden panel with its references filled in; click handlers are not
    /// attached here.
    /// </summary>
    static GameComplete Win(Transform parent, string name, Layout at)
    {
        var root = UiBuilder.Stretched(name, parent);
        HubWidgets.Veil(root.Transform, veil);
        var panel = root.AddComponent<GameComplete>();
        var t = root.Transform;
        Card(t, at);
        HubWidgets.Shape("Glow", t, SpriteLibrary.Circle(), new Color(1f, 0.85f, 0.3f, 0.16f), at.Picture, new Vector2(at.PictureSize * 2.6f, at.PictureSize * 2.6f));
        Ribbon(t, at, "YOU WIN!", new Color(1f, 0.7f, 0.15f));
        var star = HubSprites.Star();
        var s = at.PictureSize;
        // Offsets scale with the picture size. At 230 the side stars are about 166 wide, 218 from
        // the middle and 28 lower, which leaves a gap of about 21 beside the large star.
        HubWidgets.Shape("StarLeft", t, star, winTitle, at.Picture + new Vector2(-s * 0.95f, -s * 0.12f), new Vector2(s * 0.72f, s * 0.72f), 12f);
        HubWidgets.Shape("StarMiddle", t, star, winTitle, at.Picture, new Vector2(s, s));
        HubWidgets.Shape("StarRight", t, star, winTitle, at.Picture + new Vector2(s * 0.95f, -s * 0.12f), new Vector2(s * 0.72f, s * 0.72f), -12f);

        var card = UiBuilder.Rect("Prize", t, at.Prize, new Vector2(780f, 200f));
        HubWidgets.Panel(card, prizeCard, 48);
        var medal = UiBuilder.Rect("MedalDisplay", card.Transform, new Vector2(-190f, 0f), new Vector2(340f, 160f));
        HubIcons.Medal(medal.Transform, new Vector2(-80f, 6f), 130f);
        panel.medalText = HubWidgets.Label("Amount", medal.Transform, "+1", 76, Color.White, new Vector2(70f, 0f), new Vector2(180f, 110f), true, titleOutline);
        var money = UiBuilder.Rect("MoneyDisplay", card.Transform, new Vector2(190f, 0f), new Vector2(340f, 160f));
        HubIcons.Coin(money.Transform, new Vector2(-90f, 0f), 110f);
        panel.moneyTxt = HubWidgets.Label("Amount", money.Transform, "+100", 76, Color.White, new Vector2(70f, 0f), new Vector2(200f, 110f), true, titleOutline);
        // Whole groups are handed over, so an icon and its amount move or hide together.
        panel.medalDisplay = medal;
        panel.moneyDisplay = money;

        panel.doublePrize = HubWidgets.Button("DoublePrize", t, "x2 PRIZE", green, at.DoublePrize, new Vector2(560f, 150f), 66);
        WithVideo(panel.doublePrize);
        panel.nextBtn = HubWidgets.Button("Next", t, "NEXT", blue, at.Next, new Vector2(420f, 130f), 62);
        // Next and NextGame stand in the same place, so only one of them can be shown at a time.
        panel.nextGame = HubWidgets.Button("NextGame", t, "NEXT GAME", blue, at.Next, new Vector2(480f, 130f), 60);
        NativeSlot(t, E_PlacementNative.nt_win, at);
        root.SetActive(false);
        return panel;
    }

    static GameLose Lose(Transform parent, string name, Layout at)
    {
        var root = UiBuilder.Stretched(name, parent);
        HubWidgets.Veil(root.Transform, veil);
        var panel = root.AddComponent<GameLose>();
        var t = root.Transform;
        Card(t, at);
        Ribbon(t, at, "YOU LOSE", loseTitle);
        HubIcons.SadFace(t, at.Picture + new Vector2(0f, -at.PictureSize * 0.15f), at.PictureSize * 1.25f);
        // Measured from the picture so that it stays below the face: 390 - 207 - 60 = 123 in
        // portrait, 150 - 144 - 60 = -54 in landscape.
        var hintAt = at.Picture + new Vector2(0f, -at.PictureSize * 0.9f - 60f);
        panel.hint = HubWidgets.Label("Hint", t, "Don't give up!", 58, new Color(1f, 1f, 1f, 0.85f), hintAt, new Vector2(800f, 80f), false).GameObject;
        panel.reasonText = HubWidgets.Label("Reason", t, "", 76, loseReason, hintAt, new Vector2(860f, 100f), true, titleOutline);
        // The reason shares the hint's place and starts empty and hidden; whoever shows it has to
        // hide the hint.
        panel.reasonText.GameObject.SetActive(false);

        panel.secondChanceButton = HubWidgets.Button("SecondChance", t, "SECOND CHANCE", green, at.SecondChance, new Vector2(720f, 150f), 54);
        WithVideo(panel.secondChanceButton);
        // Place and size come from GameLose's own constants, so the button starts where that class
        // expects it.
        panel.retryButton = HubWidgets.Button("Retry", t, "RETRY", orange, at.Retry, GameLose.RetrySizeAlone, 62);
        panel.backButton = HubWidgets.Button("Back", t, "MENU", slate, at.Back, new Vector2(300f, 110f), 52);
        // Replay and NextLose form a pair that crosses the second chance button: in portrait they
        // cover y -395 to -245, and it covers -325 to -175. The two sets cannot be shown together.
        panel.replayButton = HubWidgets.Button("Replay", t, "REPLAY", orange, at.Replay, new Vector2(390f, 150f), 60);
        panel.nextButton = HubWidgets.Button("NextLose", t, "NEXT", blue, at.NextLose, new Vector2(390f, 150f), 60);
        NativeSlot(t, E_PlacementNative.nt_lose, at);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The tall slot needs an anchor, and the centre is given so that at.Native means the same in
    /// both layouts.
    /// </summary>
    static void NativeSlot(Transform t, E_PlacementNative placement, Layout at)
    {
        if (at.TallNative) NativeSlotTemplate.BuildTall(t, placement, new Vector2(0.5f, 0.5f), at.Native);
        else NativeSlotTemplate.Build(t, placement, at.Native);
    }

    // The panel's card, drawn over the veil with a lighter edge.
    static void Card(Transform t, Layout at)
    {
        // The edge is 16 larger in each direction and drawn first, so 8 units of it show around
        // the card.
        HubWidgets.Panel(UiBuilder.Rect("CardEdge", t, at.Card, at.CardSize + new Vector2(16f, 16f)), cardEdge, 70);
        HubWidgets.Panel(UiBuilder.Rect("Card", t, at.Card, at.CardSize), cardColour, 64);
    }

    // The title on a ribbon across the card's top edge.
    static void Ribbon(Transform t, Layout at, string title, Color colour)
    {
        var band = UiBuilder.Rect("Ribbon", t, at.Title, at.TitleSize);
        // Both offsets move down by 12, so the lip keeps the ribbon's size and shows only as a
        // darker strip below the face.
        HubWidgets.Panel(UiBuilder.Inset("Lip", band.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, -12f), new Vector2(0f, -12f)), HubWidgets.Darker(colour, 0.6f), 60);
        HubWidgets.Panel(UiBuilder.Stretched("Face", band.Transform), colour, 60);
        // The font size follows the ribbon's height and is cut to a whole number: 190 gives 119
        // and 150 gives 94.
        HubWidgets.Label(UiBuilder.Stretched("Title", band.Transform), title, (int)(at.TitleSize.Y * 0.63f), Color.White, true, titleOutline, 5f);
    }

    // A rewarded button carries the video mark at its left, its caption moved aside for it.
    static void WithVideo(Button button)
    {
        // SizeDelta is the real width only for a button with a fixed size, not a stretched one.
        // The mark's centre lies 70 from the left edge, at -210 on a 560-wide button, so it ends
        // near 109 and the caption can start at 120.
        var size = RectTransform.Of(button.GameObject).SizeDelta;
        HubIcons.Video(button.Transform, new Vector2(-size.X * 0.5f + 70f, 2f), 78f);
        RectTransform.Of(HubWidgets.Caption(button).GameObject).OffsetMin = new Vector2(120f, 6f);
    }
}
