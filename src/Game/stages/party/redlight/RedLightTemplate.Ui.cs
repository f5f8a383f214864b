using Engine;

namespace HideAndSeek;

public static partial class RedLightTemplate
{
    /// <summary>The stage's own preference id for its skill wheel.</summary>
    public const string WheelId = "hideseek";

    /// <summary>The skill wheel's pieces: 1 more time, 2 speed, 3 shield, 4 invisibility.</summary>
    public static IReadOnlyList<WheelPiece> SkillPieces() => new[]
    {
        new WheelPiece("+15S", WheelIcons.Time, 1, 15),
        new WheelPiece("SPEED", WheelIcons.Speed, 2, 1),
        new WheelPiece("SHIELD", WheelIcons.Shield, 3, 1),
        new WheelPiece("GHOST", WheelIcons.Invisible, 4, 1),
        new WheelPiece("+15S", WheelIcons.Time, 1, 15),
        new WheelPiece("SHIELD", WheelIcons.Shield, 3, 1),
    };

    static readonly Vector2 centre = new(0.5f, 0.5f);
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 topRight = new(1f, 1f);

    static readonly Color panelColor = new(0.08f, 0.1f, 0.16f, 0.62f);
    static readonly Color playColor = new(0.18f, 0.72f, 0.32f);
    static readonly Color titleColor = new(1f, 0.86f, 0.2f);
    static readonly Color outlineColor = new(0.1f, 0.08f, 0.1f, 0.85f);
    static readonly Color lampRed = new(1f, 0.15f, 0.12f);
    static readonly Color fillColor = new(0.35f, 0.95f, 0.4f);

    /// <summary>Where the skill wheel's open button sits, from the top-right corner.</summary>
    static readonly Vector2 wheelButtonPosition = new(-125f, -300f);

    static void BuildUi(Transform root, GameManager manager, Player player)
    {
        var canvasObject = Child("RedLightUI", root);
        RectTransform.Of(canvasObject);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var ui = canvasObject.AddComponent<UIManager>();
        var canvas = canvasObject.Transform;

        var inGame = Stretched("InGame", canvas);
        ui.inGame = inGame.AddComponent<InGame>();
        player.joystick = BuildJoystick(inGame.Transform);
        ui.timer = BuildTimer(inGame.Transform);
        ui.playerCounter = BuildCounter(inGame.Transform);
        ui.handTut = BuildHandTutorial(inGame.Transform);
        inGame.SetActive(false);

        manager.skillButton = SkillButtonTemplate.Create(canvas);
        // Pinned by its right edge, so that at the screen's edge it stays whole.
        RectTransform.Of(manager.skillButton.GameObject).Pivot = new Vector2(1f, 0.5f);
        ui.mainMenu = BuildMenu(canvas);

        var wheel = LuckySpinTemplate.CreateSkillWheel(canvas, WheelId, SkillPieces(), wheelButtonPosition);
        manager.luckySpin = wheel.luckySpin;
        manager.boosterBtn = wheel.openBooster?.GameObject;

        BuildSecondChance(canvas);
    }

    static GameObject Stretched(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.Stretch();
        return go;
    }

    static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    static Image Picture(GameObject go, Sprite? sprite, Color color, bool takesPointer = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = takesPointer;
        if (sprite != null && sprite.Border != default) image.Type = ImageType.Sliced;
        return image;
    }

    static Text Label(GameObject go, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        var outline = go.AddComponent<Outline>();
        outline.EffectColor = outlineColor;
        outline.EffectDistance = new Vector2(3f, -3f);
        return text;
    }

    static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, int fontSize)
    {
        var go = Rect(name, parent, anchor, position, size);
        var image = Picture(go, SpriteLibrary.RoundedRect(40), color, true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        Label(Stretched("Text", go.Transform), caption, fontSize, Color.White);
        return button;
    }

    /// <summary>The whole overlay is the joystick's area: holding anywhere runs, dragging steers.</summary>
    static DynamicJoystick BuildJoystick(Transform inGame)
    {
        var area = Stretched("Joystick", inGame);
        Picture(area, null, new Color(0f, 0f, 0f, 0f), true);
        var joystick = area.AddComponent<DynamicJoystick>();
        var ring = Rect("Ring", area.Transform, centre, Vector2.Zero, new Vector2(300f, 300f));
        Picture(ring, SpriteLibrary.Ring(10), new Color(1f, 1f, 1f, 0.55f));
        var knob = Rect("Knob", ring.Transform, centre, Vector2.Zero, new Vector2(130f, 130f));
        Picture(knob, SpriteLibrary.Circle(), new Color(1f, 1f, 1f, 0.8f));
        joystick.background = RectTransform.Of(ring);
        joystick.handle = RectTransform.Of(knob);
        return joystick;
    }

    static Timer BuildTimer(Transform inGame)
    {
        var panel = Rect("Clock", inGame, top, new Vector2(0f, -30f), new Vector2(520f, 250f), top);
        panel.AddComponent<DownTime>();
        Picture(panel, SpriteLibrary.RoundedRect(48), panelColor);
        var timer = panel.AddComponent<Timer>();
        timer.moveStateTime = moveStateTime;
        timer.killStateTime = killStateTime;

        var label = Label(Rect("Light", panel.Transform, top, new Vector2(0f, -48f), new Vector2(500f, 76f)), "GREEN LIGHT", 60, Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var lamp = Rect("Lamp", label.Transform, centre, new Vector2(side * 222f, 0f), new Vector2(40f, 40f));
            Picture(lamp, SpriteLibrary.Circle(), lampRed);
            lamp.SetActive(false);
        }
        timer.colorText = label;

        var track = Rect("Track", panel.Transform, top, new Vector2(0f, -104f), new Vector2(440f, 20f));
        Picture(track, SpriteLibrary.RoundedRect(13), new Color(0f, 0f, 0f, 0.45f));
        var fill = Picture(Stretched("Fill", track.Transform), SpriteLibrary.Solid(), fillColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        timer.fillImage = fill;

        timer.timeText = Label(Rect("Seconds", panel.Transform, top, new Vector2(-110f, -178f), new Vector2(180f, 110f)), "00", 96, Color.White, TextAnchor.MiddleRight);
        timer.twoDots = Label(Rect("Dots", panel.Transform, top, new Vector2(0f, -172f), new Vector2(40f, 110f)), ":", 86, Color.White);
        timer.timeTick = Label(Rect("Hundredths", panel.Transform, top, new Vector2(110f, -186f), new Vector2(180f, 90f)), "00", 66, Color.White, TextAnchor.MiddleLeft);

        var countdown = panel.AddComponent<AudioSource>();
        countdown.PlayOnAwake = false;
        countdown.Loop = true;
        countdown.Clip = RedLightSounds.Countdown();
        timer.source = countdown;
        return timer;
    }

    static PlayerCounter BuildCounter(Transform inGame)
    {
        var panel = Rect("Counter", inGame, topRight, new Vector2(-30f, -40f), new Vector2(230f, 160f), topRight);
        Picture(panel, SpriteLibrary.RoundedRect(40), panelColor);
        Label(Rect("Caption", panel.Transform, top, new Vector2(0f, -34f), new Vector2(220f, 50f)), "PLAYERS", 36, new Color(0.85f, 0.88f, 0.95f));
        var counter = panel.AddComponent<PlayerCounter>();
        counter.counter = Label(Rect("Count", panel.Transform, top, new Vector2(0f, -102f), new Vector2(220f, 90f)), "100", 80, Color.White);
        return counter;
    }

    // The pulsing touch point sits low, where the thumb goes; the words stand on the open field above the runner.
    static GameObject BuildHandTutorial(Transform inGame)
    {
        var hand = Stretched("HandTut", inGame);
        var ring = Rect("Pulse", hand.Transform, bottom, new Vector2(0f, 230f), new Vector2(200f, 200f));
        Picture(ring, SpriteLibrary.Ring(14), new Color(1f, 1f, 1f, 0.8f));
        ring.Transform.ScaleTo(1.25f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var dot = Rect("Finger", hand.Transform, bottom, new Vector2(0f, 230f), new Vector2(90f, 90f));
        Picture(dot, SpriteLibrary.Circle(), new Color(1f, 1f, 1f, 0.9f));
        Label(Rect("Hold", hand.Transform, bottom, new Vector2(0f, 990f), new Vector2(800f, 90f)), "HOLD TO RUN", 72, Color.White);
        Label(Rect("Stop", hand.Transform, bottom, new Vector2(0f, 915f), new Vector2(800f, 60f)), "let go on RED LIGHT", 46, new Color(1f, 0.75f, 0.7f));
        hand.SetActive(false);
        return hand;
    }

    static MainMenu BuildMenu(Transform canvas)
    {
        var menu = Stretched("StageMenu", canvas);
        var shade = Rect("Shade", menu.Transform, bottom, Vector2.Zero, new Vector2(0f, 980f), bottom);
        var shadeRect = RectTransform.Of(shade);
        shadeRect.AnchorMin = new Vector2(0f, 0f);
        shadeRect.AnchorMax = new Vector2(1f, 0f);
        Picture(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.6f), true), Color.White);

        // Below the middle of the screen, where the skill button rests at the right edge.
        var title = Rect("Title", menu.Transform, bottom, new Vector2(0f, 725f), new Vector2(1040f, 280f));
        Label(Rect("Red", title.Transform, centre, new Vector2(0f, 65f), new Vector2(1000f, 140f)), "RED LIGHT", 136, new Color(1f, 0.3f, 0.25f));
        Label(Rect("Race", title.Transform, centre, new Vector2(0f, -65f), new Vector2(1000f, 140f)), "RACE", 136, titleColor);

        var round = Label(Rect("Round", menu.Transform, bottom, new Vector2(0f, 900f), new Vector2(900f, 70f)), "", 56, Color.White);

        Label(Rect("Rule", menu.Transform, bottom, new Vector2(0f, 555f), new Vector2(960f, 64f)), "Hold to run, steer with your finger.", 48, Color.White);
        Label(Rect("Rule2", menu.Transform, bottom, new Vector2(0f, 490f), new Vector2(960f, 64f)), "Freeze before the RED LIGHT!", 48, new Color(1f, 0.75f, 0.7f));

        var play = Button("BtnPlay", menu.Transform, bottom, new Vector2(0f, 320f), new Vector2(600f, 190f), playColor, "PLAY", 100);
        var mainMenu = menu.AddComponent<MainMenu>();
        mainMenu.roundText = round;
        mainMenu.playButton = play;
        menu.SetActive(false);
        return mainMenu;
    }

    /// <summary>The stage's own revive panel; the stage never opens it (the hub's lose panel offers the second chance).</summary>
    static void BuildSecondChance(Transform canvas)
    {
        var panel = Stretched("SecondChance", canvas);
        Picture(panel, null, new Color(0f, 0f, 0f, 0.65f), true);
        var box = Rect("Box", panel.Transform, centre, Vector2.Zero, new Vector2(880f, 720f));
        Picture(box, SpriteLibrary.RoundedRect(48), new Color(0.16f, 0.18f, 0.26f));
        Label(Rect("Title", box.Transform, top, new Vector2(0f, -110f), new Vector2(820f, 120f)), "SECOND CHANCE?", 80, titleColor);
        Label(Rect("Text", box.Transform, top, new Vector2(0f, -230f), new Vector2(820f, 80f)), "Get up and keep running", 50, Color.White);
        var revive = Button("BtnRevive", box.Transform, bottom, new Vector2(0f, 300f), new Vector2(560f, 160f), playColor, "REVIVE", 72);
        var giveUp = Button("BtnNoThanks", box.Transform, bottom, new Vector2(0f, 120f), new Vector2(420f, 110f), new Color(0.45f, 0.47f, 0.55f), "NO, THANKS", 50);
        var second = panel.AddComponent<SecondChance>();
        second.reviveButton = revive;
        second.notReviveButton = giveUp;
        panel.SetActive(false);
    }
}
