using Engine;
using Hub;

namespace ML;

public static partial class MemoryLightTemplate
{
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 topRight = new(1f, 1f);

    static readonly Color panel = new(0.08f, 0.07f, 0.16f, 0.62f);
    static readonly Color outline = new(0.08f, 0.05f, 0.15f, 0.9f);
    static readonly Color playColor = new(0.2f, 0.75f, 0.35f);
    static readonly Color retryColor = new(0.95f, 0.55f, 0.15f);
    static readonly Color titleColor = new(1f, 0.85f, 0.25f);

    const float markerSize = 96f;
    const float markerGap = 22f;

    static void BuildUi(Transform root, MemoryLight manager)
    {
        var canvasObject = Child("MemoryLightUI", root);
        RectTransform.Of(canvasObject);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var canvas = canvasObject.Transform;

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var board = UiBuilder.Rect("Progress", inGame.Transform, top, top, top, new Vector2(0f, -200f), new Vector2(900f, 250f));
        HubWidgets.Panel(board, panel, 48);
        var stage = HubWidgets.Label("StageText", board.Transform, "", 76, Color.White, new Vector2(0f, 60f), new Vector2(600f, 100f), true, outline);
        stage.SupportRichText = true;
        manager.stageText = stage;
        var row = UiBuilder.Rect("Steps", board.Transform, new Vector2(0f, -55f), new Vector2(860f, markerSize));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = markerGap;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        manager.stepHolder = row.Transform;
        manager.stepTemplate = new Template("Step", Marker);
        manager.tut = HubWidgets.Label("Tutorial", inGame.Transform, "", 80, Color.White, new Vector2(0f, 380f), new Vector2(1000f, 120f), true, outline);
        manager.retryButton = HubWidgets.Button("BtnRetry", inGame.Transform, "RETRY", retryColor, new Vector2(-150f, -100f), new Vector2(240f, 110f), 50);
        var retry = RectTransform.Of(manager.retryButton.GameObject);
        retry.AnchorMin = retry.AnchorMax = topRight;
        manager.ingameUI = inGame;
        inGame.SetActive(false);

        manager.startButton = BuildMenu(canvas);
    }

    /// <summary>The stage menu is one tap-to-play area: the title, the rule and the play sign on a shaded screen.</summary>
    static Button BuildMenu(Transform canvas)
    {
        var menu = UiBuilder.Stretched("StageMenu", canvas);
        var veil = UiBuilder.Image(menu, null, new Color(0f, 0f, 0f, 0f), true);
        var shade = UiBuilder.Rect("Shade", menu.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 900f));
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.6f), true), Color.White);
        Anchor(HubWidgets.Label("Title", menu.Transform, "MEMORY LIGHT", 130, titleColor, new Vector2(0f, 760f), new Vector2(1040f, 160f), true, outline).GameObject, bottom);
        Anchor(HubWidgets.Label("Rule", menu.Transform, "Watch the balls light up, then press them in the same order.", 50, Color.White, new Vector2(0f, 580f), new Vector2(940f, 140f), true, outline).GameObject, bottom);
        var sign = UiBuilder.Rect("PlaySign", menu.Transform, bottom, new Vector2(0f, 360f), new Vector2(600f, 190f));
        HubWidgets.Panel(sign, playColor, 40);
        HubWidgets.Lip(sign, HubWidgets.Darker(playColor, 0.62f), 10f);
        HubWidgets.Label(UiBuilder.Stretched("Caption", sign.Transform), "PLAY", 100, Color.White, true, HubWidgets.Darker(playColor, 0.45f));
        return UiBuilder.Button(menu, veil);
    }

    static void Anchor(GameObject go, Vector2 anchor)
    {
        var rect = RectTransform.Of(go);
        rect.AnchorMin = rect.AnchorMax = anchor;
    }

    /// <summary>One progress marker: a white ring with the colour well inside it.</summary>
    static GameObject Marker()
    {
        var go = new GameObject("Step");
        var rect = RectTransform.Of(go);
        rect.SizeDelta = new Vector2(markerSize, markerSize);
        UiBuilder.Image(go, SpriteLibrary.Ring(10), new Color(1f, 1f, 1f, 0.85f));
        var well = UiBuilder.Rect("Color", go.Transform, Vector2.Zero, new Vector2(markerSize - 30f, markerSize - 30f));
        var step = go.AddComponent<MLStep>();
        step.color = UiBuilder.Image(well, SpriteLibrary.Circle(), new Color(0f, 0f, 0f, 0f));
        return go;
    }
}
