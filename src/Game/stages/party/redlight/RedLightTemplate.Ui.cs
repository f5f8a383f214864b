/*
 * Builds the race's screens in code and wires their parts to the components that drive them.
 * BuildUi makes one canvas and fills it with the running overlay (clock, player counter, touch
 * hint), the skill button, the menu, the skill wheel and the revive panel. It needs the finished
 * manager and player, since it stores the joystick on the player and the skill button and wheel on
 * the manager, which is why Build calls it last. The overlay, hint, menu and revive panel are
 * switched off once built, so nothing of them shows until other code activates them.
 */
using Engine;
using static StageScene;
using IG;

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

    /// <summary>
    /// Anchors are fractions of the parent, with x from left to right and y from bottom to top.
    /// Offsets from a top anchor are therefore negative to go down, and those from the bottom
    /// positive to go up.
    /// </summary>
    static readonly Vector2 centre = new(0.5f, 0.5f);
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 topRight = new(1f, 1f);
    static readonly Vector2 topLeft = new(0f, 1f);

    /// <summary>The clock's panel, from the top-left corner under the home button: the giant stands in the middle of the screen's top.</summary>
    static readonly Vector2 clockAt = new(24f, -190f);
    /// <summary>
    /// The panel is anchored and pivoted at its top-left corner, so with clockAt it covers 24 to
    /// 464 across and 190 to 430 down from the top of the screen.
    /// </summary>
    static readonly Vector2 clockSize = new(440f, 240f);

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
        // Halfway between matching width and matching height, so the layout scales by a mix of
        // both when the screen's proportions change.
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var ui = canvasObject.AddComponent<UIManager>();
        var canvas = canvasObject.Transform;

        var inGame = UiBuilder.Stretched("InGame", canvas);
        ui.inGame = inGame.AddComponent<InGame>();
        // The whole overlay is the joystick's area: holding anywhere runs, dragging steers.
        player.joystick = IGJoystickTemplate.Build(inGame.Transform);
        // The builders return the component, or the object for the hint, already filled in, so
        // UIManager gets direct references and need not search the tree by name.
        ui.timer = BuildTimer(inGame.Transform);
        ui.playerCounter = BuildCounter(inGame.Transform);
        ui.handTut = BuildHandTutorial(inGame.Transform);
        // Switched off only after its children are built; they are hidden along with it. The hint
        // also has its own switch, so showing the overlay does not show the hint.
        inGame.SetActive(false);

        manager.skillButton = SkillButtonTemplate.Create(canvas);
        // Pinned by its right edge, so that at the screen's edge it stays whole.
        RectTransform.Of(manager.skillButton.GameObject).Pivot = new Vector2(1f, 0.5f);
        ui.mainMenu = BuildMenu(canvas);

        // The stage's own id and piece list are passed in here. Of the six pieces, time and shield
        // appear twice, speed and invisibility once.
        var wheel = LuckySpinTemplate.CreateSkillWheel(canvas, WheelId, SkillPieces(), wheelButtonPosition);
        manager.luckySpin = wheel.luckySpin;
        // The wheel may come without an open button; boosterBtn is then null, and code using it
        // has to allow for that.
        manager.boosterBtn = wheel.openBooster?.GameObject;

        BuildSecondChance(canvas);
    }

    /// <summary>
    /// Puts an outlined text on an object that already has its place and size. Text wider than its
    /// box runs over the edge instead of wrapping, so a box width here serves alignment and does
    /// not limit the words.
    /// </summary>
    static Text Label(GameObject go, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiBuilder.Text(go, value, size, color);
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var outline = go.AddComponent<Outline>();
        outline.EffectColor = outlineColor;
        // Shifts the outline right and down by three units, which reads as a drop shadow under the
        // letters.
        outline.EffectDistance = new Vector2(3f, -3f);
        return text;
    }

    static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, int fontSize)
    {
        var go = UiBuilder.Rect(name, parent, anchor, position, size);
        // The rounded image serves as the visible background and is also the graphic handed to the
        // button, so both always share one size and colour.
        var button = UiBuilder.Button(go, UiBuilder.Image(go, SpriteLibrary.RoundedRect(40), color, true), 0.94f);
        // The caption stretches over the whole button, so resizing the button needs no change
        // here; only the font size must still suit the new size.
        Label(UiBuilder.Stretched("Text", go.Transform), caption, fontSize, Color.White);
        return button;
    }

    /// <summary>
    /// Lays the clock out from top to bottom: light text, progress bar, then digits. The Timer
    /// component sits on the panel and receives each part it has to update, so a part added here
    /// needs a field there before it can change.
    /// </summary>
    static Timer BuildTimer(Transform inGame)
    {
        var panel = UiBuilder.Rect("Clock", inGame, topLeft, topLeft, topLeft, clockAt, clockSize);
        panel.AddComponent<DownTime>();
        UiBuilder.Image(panel, SpriteLibrary.RoundedRect(48), panelColor);
        var timer = panel.AddComponent<Timer>();
        // Copies the template's light cycle, 5 for moving and 3 for the red phase, so the clock is
        // tuned by those constants and not here.
        timer.moveStateTime = moveStateTime;
        timer.killStateTime = killStateTime;

        var label = Label(UiBuilder.Rect("Light", panel.Transform, top, new Vector2(0f, -48f), new Vector2(420f, 76f)), "GREEN LIGHT", 54, Color.White);
        // One lamp on each side of the words, at -195 and 195. They are children of the label, so
        // they move and hide with it, and they start off because the text starts as GREEN LIGHT.
        // Both carry the name Lamp, so a search by name cannot tell them apart.
        foreach (var side in new[] { -1f, 1f })
        {
            var lamp = UiBuilder.Rect("Lamp", label.Transform, centre, new Vector2(side * 195f, 0f), new Vector2(34f, 34f));
            UiBuilder.Image(lamp, SpriteLibrary.Circle(), lampRed);
            lamp.SetActive(false);
        }
        timer.colorText = label;

        var track = UiBuilder.Rect("Track", panel.Transform, top, new Vector2(0f, -104f), new Vector2(380f, 20f));
        UiBuilder.Image(track, SpriteLibrary.RoundedRect(13), new Color(0f, 0f, 0f, 0.45f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", track.Transform), SpriteLibrary.Solid(), fillColor);
        // Filled mode lets FillAmount, from 0 to 1, decide how much of the bar shows without
        // resizing it. It starts at 0, an empty track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        timer.fillImage = fill;

        // The three boxes are 180, 40 and 180 wide around -110, 0 and 110, so they meet at -20 and
        // 20. Seconds align right and hundredths left, which keeps the digits close to the dots
        // whatever their width.
        timer.timeText = Label(UiBuilder.Rect("Seconds", panel.Transform, top, new Vector2(-110f, -178f), new Vector2(180f, 110f)), "00", 96, Color.White, TextAnchor.MiddleRight);
        timer.twoDots = Label(UiBuilder.Rect("Dots", panel.Transform, top, new Vector2(0f, -172f), new Vector2(40f, 110f)), ":", 86, Color.White);
        timer.timeTick = Label(UiBuilder.Rect("Hundredths", panel.Transform, top, new Vector2(110f, -186f), new Vector2(180f, 90f)), "00", 66, Color.White, TextAnchor.MiddleLeft);

        var countdown = panel.AddComponent<AudioSource>();
        countdown.PlayOnAwake = false;
        // Once played, the sound repeats until something stops it, so whoever starts it must also
        // end it. PlayOnAwake is off so that it stays silent when the panel appears.
        countdown.Loop = true;
        countdown.Clip = RedLightSounds.Countdown();
        timer.source = countdown;
        return timer;
    }

    static PlayerCounter BuildCounter(Transform inGame)
    {
        // Anchor and pivot are both the top-right corner, so the offset is a margin: 30 in from
        // the right edge and 40 down, whatever the panel's size.
        var panel = UiBuilder.Rect("Counter", inGame, topRight, topRight, topRight, new Vector2(-30f, -40f), new Vector2(230f, 160f));
        UiBuilder.Image(panel, SpriteLibrary.RoundedRect(40), panelColor);
        Label(UiBuilder.Rect("Caption", panel.Transform, top, new Vector2(0f, -34f), new Vector2(220f, 50f)), "PLAYERS", 36, new Color(0.85f, 0.88f, 0.95f));
        var counter = panel.AddComponent<PlayerCounter>();
        counter.counter = Label(UiBuilder.Rect("Count", panel.Transform, top, new Vector2(0f, -102f), new Vector2(220f, 90f)), "100", 80, Color.White);
        return counter;
    }

    // The pulsing touch point sits low, where the thumb goes; the words stand on the open field above the runner.
    static GameObject BuildHandTutorial(Transform inGame)
    {
        var hand = UiBuilder.Stretched("HandTut", inGame);
        var ring = UiBuilder.Rect("Pulse", hand.Transform, bottom, new Vector2(0f, 230f), new Vector2(200f, 200f));
        UiBuilder.Image(ring, SpriteLibrary.Ring(14), new Color(1f, 1f, 1f, 0.8f));
        // Grows the ring to 1.25 and back without end; one full pulse takes twice 0.55, or 1.1
        // seconds. The finger dot shares the ring's position but keeps its size, so the two must
        // be moved together.
        ring.Transform.ScaleTo(1.25f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var dot = UiBuilder.Rect("Finger", hand.Transform, bottom, new Vector2(0f, 230f), new Vector2(90f, 90f));
        UiBuilder.Image(dot, SpriteLibrary.Circle(), new Color(1f, 1f, 1f, 0.9f));
        Label(UiBuilder.Rect("Hold", hand.Transform, bottom, new Vector2(0f, 990f), new Vector2(800f, 90f)), "HOLD TO RUN", 72, Color.White);
        Label(UiBuilder.Rect("Stop", hand.Transform, bottom, new Vector2(0f, 915f), new Vector2(800f, 60f)), "let go on RED LIGHT", 46, new Color(1f, 0.75f, 0.7f));
        hand.SetActive(false);
        return hand;
    }

    static MainMenu BuildMenu(Transform canvas)
    {
        var menu = UiBuilder.Stretched("StageMenu", canvas);
        // Anchored from the left to the right bottom corner with an extra width of 0, so it spans
        // the full width of any screen; only its height of 980 is fixed.
        var shade = UiBuilder.Rect("Shade", menu.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 980f));
        // White tint leaves the gradient's own colours as they are, from clear to 60 percent
        // black. The shade darkens the field behind the title and rules so that they stay
        // readable.
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.6f), true), Color.White);

        // Below the middle of the screen, where the skill button rests at the right edge.
        var title = UiBuilder.Rect("Title", menu.Transform, bottom, new Vector2(0f, 725f), new Vector2(1040f, 280f));
        // The two title lines hang on one parent at 65 above and below its centre, so the whole
        // title can be moved by changing only that parent.
        Label(UiBuilder.Rect("Red", title.Transform, centre, new Vector2(0f, 65f), new Vector2(1000f, 140f)), "RED LIGHT", 136, new Color(1f, 0.3f, 0.25f));
        Label(UiBuilder.Rect("Race", title.Transform, centre, new Vector2(0f, -65f), new Vector2(1000f, 140f)), "RACE", 136, titleColor);

        // Starts empty and is handed to MainMenu as roundText; until a text is set there, nothing
        // shows in this place.
        var round = Label(UiBuilder.Rect("Round", menu.Transform, bottom, new Vector2(0f, 900f), new Vector2(900f, 70f)), "", 56, Color.White);

        Label(UiBuilder.Rect("Rule", menu.Transform, bottom, new Vector2(0f, 555f), new Vector2(960f, 64f)), "Hold to run, steer with your finger.", 48, Color.White);
        Label(UiBuilder.Rect("Rule2", menu.Transform, bottom, new Vector2(0f, 490f), new Vector2(960f, 64f)), "Freeze before the RED LIGHT!", 48, new Color(1f, 0.75f, 0.7f));

        var play = Button("BtnPlay", menu.Transform, bottom, new Vector2(0f, 320f), new Vector2(600f, 190f), playColor, "PLAY", 100);
        var mainMenu = menu.AddComponent<MainMenu>();
        // The references are set while the menu is being built and before it is switched off, so
        // they are in place by the time the menu is first shown.
        mainMenu.roundText = round;
        mainMenu.playButton = play;
        menu.SetActive(false);
        return mainMenu;
    }

    /// <summary>The stage's own revive panel; the stage never opens it (the hub's lose panel offers the second chance).</summary>
    static void BuildSecondChance(Transform canvas)
    {
        var panel = UiBuilder.Stretched("SecondChance", canvas);
        // With no sprite this is a plain dark sheet over the whole canvas, on which the box stands
        // out.
        UiBuilder.Image(panel, null, new Color(0f, 0f, 0f, 0.65f), true);
        var box = UiBuilder.Rect("Box", panel.Transform, centre, Vector2.Zero, new Vector2(880f, 720f));
        UiBuilder.Image(box, SpriteLibrary.RoundedRect(48), new Color(0.16f, 0.18f, 0.26f));
        Label(UiBuilder.Rect("Title", box.Transform, top, new Vector2(0f, -110f), new Vector2(820f, 120f)), "SECOND CHANCE?", 80, titleColor);
        Label(UiBuilder.Rect("Text", box.Transform, top, new Vector2(0f, -230f), new Vector2(820f, 80f)), "Get up and keep running", 50, Color.White);
        var revive = Button("BtnRevive", box.Transform, bottom, new Vector2(0f, 300f), new Vector2(560f, 160f), playColor, "REVIVE", 72);
        var giveUp = Button("BtnNoThanks", box.Transform, bottom, new Vector2(0f, 120f), new Vector2(420f, 110f), new Color(0.45f, 0.47f, 0.55f), "NO, THANKS", 50);
        var second = panel.AddComponent<SecondChance>();
        // Only SecondChance keeps these two buttons; the method returns nothing, and BuildUi
        // stores no reference to the panel.
        second.reviveButton = revive;
        second.notReviveButton = giveUp;
        panel.SetActive(false);
    }
}
