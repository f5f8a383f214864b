using Engine;
using Hub;
using IG;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    static readonly Color titleColour = new(1f, 0.82f, 0.2f);
    static readonly Color playColour = new(0.2f, 0.75f, 0.35f);
    static readonly Color smashColour = new(0.92f, 0.3f, 0.22f);
    static readonly Color reviveColour = new(0.2f, 0.6f, 0.95f);
    static readonly Color closeColour = new(0.55f, 0.55f, 0.6f);
    static readonly Color veilColour = new(0f, 0f, 0f, 0.55f);
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 bottomRight = new(1f, 0f);
    static readonly Vector2 centre = new(0.5f, 0.5f);

    static void BuildUi(Transform root, GameplayCtrl flow)
    {
        var canvas = StageScreens.Canvas(root, "SmasherCanvas");
        canvas.GameObject.GetComponent<Canvas>()!.SortingOrder = CanvasOrder;
        var screens = canvas.GameObject.AddComponent<MainScreenCtrl>();
        flow.mainScreen = screens;

        var main = UiBuilder.Stretched("ScreenMain", canvas);
        screens.screenMain = main;
        HubWidgets.Label(UiBuilder.Rect("Title", main.Transform, top, new Vector2(0f, -300f), new Vector2(1000f, 170f)), "SMASHER ARENA", 120, titleColour, true, StageScreens.Outline);
        screens.txtLevel = HubWidgets.Label(UiBuilder.Rect("Level", main.Transform, top, new Vector2(0f, -450f), new Vector2(700f, 110f)), "LEVEL 1", 80, Color.White, true, StageScreens.Outline);
        HubWidgets.Label(UiBuilder.Rect("Rule", main.Transform, bottom, new Vector2(0f, 680f), new Vector2(960f, 150f)),
            "Steer with the stick, let go to smash.\nThe last one standing wins!", 50, Color.White, true, StageScreens.Outline);
        screens.btnPlay = HubWidgets.Button("BtnPlay", main.Transform, "PLAY", playColour, Vector2.Zero, new Vector2(600f, 190f), 100);
        Place(screens.btnPlay, bottom, new Vector2(0f, 440f));

        var play = UiBuilder.Stretched("ScreenPlay", canvas);
        screens.screenPlay = play;
        flow.joystick = IGJoystickTemplate.Build(play.Transform);
        var hud = UiBuilder.Stretched("LayoutPlay", play.Transform);
        var layout = hud.AddComponent<LayoutPlay>();
        flow.layoutPlay = layout;
        var panel = StageScreens.TopPanel("Rivals", hud.Transform, new Vector2(420f, 120f));
        layout.txtPlayersLeft = HubWidgets.Label(UiBuilder.Stretched("Text", panel.Transform), "RIVALS 3", 64, Color.White, true, StageScreens.Outline);
        layout.txtCountdown = HubWidgets.Label(UiBuilder.Rect("Countdown", hud.Transform, centre, new Vector2(0f, 250f), new Vector2(900f, 300f)), "3", 240, titleColour, true, StageScreens.Outline);
        layout.btnAtk = HubWidgets.RoundButton("BtnAttack", hud.Transform, smashColour, new Vector2(-210f, 420f), 270f,
            t => HubWidgets.Label(UiBuilder.Stretched("Caption", t), "SMASH", 56, Color.White, true, HubWidgets.Darker(smashColour, 0.45f)), bottomRight);
        play.SetActive(false);

        screens.popupSelectJob = JobSplash(canvas);
        flow.popupWin = WinPopup(canvas);
        flow.popupLose = LosePopup(canvas);
    }

    static void Place(Component control, Vector2 anchor, Vector2 position)
    {
        var rect = RectTransform.Of(control.GameObject);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    static PopupSelectJob JobSplash(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupSelectJob", canvas);
        HubWidgets.Veil(go.Transform, veilColour);
        var splash = go.AddComponent<PopupSelectJob>();
        var ring = UiBuilder.Rect("Spin", go.Transform, centre, new Vector2(0f, 120f), new Vector2(620f, 620f));
        UiBuilder.Image(ring, SpriteLibrary.Ring(24), titleColour.WithAlpha(0.7f));
        splash.bgWeapon = ring.Transform;
        HubWidgets.Label(UiBuilder.Rect("Caption", go.Transform, centre, new Vector2(0f, 260f), new Vector2(800f, 90f)), "YOUR JOB", 60, Color.White, true, StageScreens.Outline);
        splash.txtTypeJob = HubWidgets.Label(UiBuilder.Rect("Job", go.Transform, centre, new Vector2(0f, 110f), new Vector2(1000f, 190f)), "CAPTAIN", 150, titleColour, true, StageScreens.Outline);
        go.SetActive(false);
        return splash;
    }

    static PopupWin WinPopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupWin", canvas);
        HubWidgets.Veil(go.Transform, veilColour);
        var popup = go.AddComponent<PopupWin>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 420f), new Vector2(1000f, 200f)), "VICTORY!", 160, titleColour, true, StageScreens.Outline);
        HubWidgets.Label(UiBuilder.Rect("Sub", go.Transform, centre, new Vector2(0f, 260f), new Vector2(900f, 100f)), "Last one standing", 64, Color.White, true, StageScreens.Outline);
        popup.btnNextLv = HubWidgets.Button("BtnNext", go.Transform, "Collect 100", playColour, new Vector2(0f, -420f), new Vector2(640f, 180f), 80);
        popup.txtBtnCoin = HubWidgets.Caption(popup.btnNextLv);
        go.SetActive(false);
        return popup;
    }

    static PopupLose LosePopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupLose", canvas);
        HubWidgets.Veil(go.Transform, veilColour);
        var popup = go.AddComponent<PopupLose>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 420f), new Vector2(1000f, 200f)), "SMASHED!", 160, smashColour, true, StageScreens.Outline);
        popup.btnRevive = HubWidgets.Button("BtnRevive", go.Transform, "REVIVE", reviveColour, new Vector2(0f, -260f), new Vector2(620f, 180f), 90);
        var bar = UiBuilder.Rect("ReviveTime", popup.btnRevive.Transform, bottom, new Vector2(0f, -40f), new Vector2(560f, 26f));
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(12), new Color(0f, 0f, 0f, 0.5f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), SpriteLibrary.RoundedRect(12), Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        popup.progressRevive = fill;
        popup.btnClose = HubWidgets.Button("BtnClose", go.Transform, "NO THANKS", closeColour, new Vector2(0f, -520f), new Vector2(480f, 130f), 60);
        go.SetActive(false);
        return popup;
    }
}
