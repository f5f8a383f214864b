using Engine;
using Hub;
using TolvexMerge;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    // ---- the reinforcement plane, in the arena's space: a loop over the ally side, low enough to stay in the preparation view ----
    const float planeHeight = 8f;
    static readonly Vector3[] patrol = { new(-3.2f, planeHeight, 5f), new(3.2f, planeHeight, 5f), new(3.2f, planeHeight, 12f), new(-3.2f, planeHeight, 12f) };
    const float planeSpeed = 10f;

    /// <summary>The plane's body sits this high over its pivot, clear of the head of the fighter hanging two units below.</summary>
    const float planeBodyHeight = 2.4f;

    static readonly Color planeBody = new(0.9f, 0.9f, 0.94f);
    static readonly Color planeWing = new(0.95f, 0.35f, 0.25f);
    static readonly Color specialShirt = new(0.98f, 0.78f, 0.2f);

    static ChessContainerSO? specials;

    /// <summary>The reinforcements: golden warriors from level 5 up, as strong as an ally of their level.</summary>
    static ChessContainerSO Specials => specials ??= new ChessContainerSO
    {
        container = Enumerable.Range(Reinforcements.FirstLevel, MaxFighterLevel - Reinforcements.FirstLevel + 1)
            .Select(level => new ChessInfo { level = level, type = ChessType.MELEE, chessObject = new Template($"Special{level}", () => Fighter(true, ChessType.MELEE, level, true)) })
            .ToArray(),
    };

    /// <summary>The plane with its waypoints, hidden until a patrol; a tap anywhere on it or on the fighter below opens the offer.</summary>
    static AirSupport Plane(Transform arena)
    {
        var root = Child("AirSupport", arena);
        var plane = root.AddComponent<AirSupport>();
        plane.speed = planeSpeed;
        plane.dropHeight = planeHeight;
        var look = Child("Body", root.Transform);
        look.Transform.LocalPosition = new Vector3(0f, planeBodyHeight, 0f);
        var t = look.Transform;
        var body = Shape(PrimitiveType.Capsule, "Fuselage", t, Vector3.Zero, new Vector3(0.9f, 1.6f, 0.9f), planeBody);
        body.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Shape(PrimitiveType.Cube, "Wing", t, new Vector3(0f, 0.1f, 0.2f), new Vector3(5.2f, 0.12f, 0.9f), planeWing);
        Shape(PrimitiveType.Cube, "Tail", t, new Vector3(0f, 0.1f, -1.4f), new Vector3(1.8f, 0.1f, 0.5f), planeWing);
        Shape(PrimitiveType.Cube, "Fin", t, new Vector3(0f, 0.55f, -1.45f), new Vector3(0.1f, 0.8f, 0.5f), planeWing);
        Shape(PrimitiveType.Cube, "Window", t, new Vector3(0f, 0.35f, 0.75f), new Vector3(0.5f, 0.25f, 0.4f), new Color(0.3f, 0.6f, 0.9f));
        var propeller = Child("Propeller", t);
        propeller.Transform.LocalPosition = new Vector3(0f, 0f, 1.65f);
        Shape(PrimitiveType.Cube, "Blade", propeller.Transform, Vector3.Zero, new Vector3(1.6f, 0.15f, 0.05f), darkMetal);
        var spin = propeller.AddComponent<Obstacle_SelfSpinner>();
        spin.spinningAxis = SpinningAxis.z;
        spin.timePerRound = 0.15f;
        Shape(PrimitiveType.Cylinder, "Rope", t, new Vector3(0f, -0.7f, 0f), new Vector3(0.05f, 0.5f, 0.05f), wood);
        var press = root.AddComponent<BoxCollider>();
        press.Size = new Vector3(5.5f, 6f, 3.6f);
        press.Center = new Vector3(0f, 0.4f, 0f);
        press.IsTrigger = true;
        root.AddComponent<ColliderPress>();
        plane.fx = StageBursts.Burst(root.Transform, "ArrivalFx", new Color(1f, 0.95f, 0.5f), new Color(1f, 0.6f, 0.2f), 36, 0.8f, 5f, 0.3f, 0f, 0.4f, true);
        var waypoints = Child("Waypoints", arena);
        plane.point = patrol.Select((at, i) => Anchor(waypoints.Transform, "Point" + i, at)).ToArray();
        root.SetActive(false);
        return plane;
    }

    /// <summary>The air-drop offer: the fighter's portrait, the call for a rewarded ad and close.</summary>
    static Reinforcements AirDropOffer(Transform parent)
    {
        var go = UiBuilder.Stretched("Reinforcements", parent);
        HubWidgets.Veil(go.Transform, new Color(0f, 0f, 0f, 0.55f));
        var box = UiBuilder.Rect("Box", go.Transform, new Vector2(0f, 80f), new Vector2(840f, 860f));
        HubWidgets.Panel(box, popupColor, 60, true);
        var offer = go.AddComponent<Reinforcements>();
        HubWidgets.Label("Title", box.Transform, "AIR DROP!", 88, titleColor, new Vector2(0f, 320f), new Vector2(760f, 120f), true, ink);
        var frame = UiBuilder.Rect("Portrait", box.Transform, new Vector2(0f, 90f), new Vector2(300f, 300f));
        HubWidgets.Panel(frame, HubWidgets.Darker(popupColor, 0.6f), 150);
        offer.icon = UiBuilder.Image(UiBuilder.Rect("Icon", frame.Transform, Vector2.Zero, new Vector2(260f, 260f)), null, Color.White);
        offer.avatar = Enumerable.Range(Reinforcements.FirstLevel, MaxFighterLevel - Reinforcements.FirstLevel + 1).Select(l => Portrait(ChessType.MELEE, l, special: true)).ToArray();
        HubWidgets.Label("Text", box.Transform, "A golden warrior joins your fight", 46, Color.White, new Vector2(0f, -110f), new Vector2(760f, 70f), true, ink);
        offer.callHelp = HubWidgets.Button("BtnCall", box.Transform, "   CALL HIM", doubleColor, new Vector2(0f, -230f), new Vector2(600f, 140f), 62);
        HubIcons.Video(offer.callHelp.Transform, new Vector2(-220f, 0f), 80f);
        offer.closeBtn = HubWidgets.Button("BtnClose", box.Transform, "NO, THANKS", new Color(0.45f, 0.45f, 0.55f), new Vector2(0f, -370f), new Vector2(400f, 100f), 46);
        go.SetActive(false);
        return offer;
    }

    /// <summary>The merge lesson over the whole screen: the hand and the two arrows; nothing of it takes a touch.</summary>
    static BattleTutorial MergeLesson(Transform parent)
    {
        var go = UiBuilder.Stretched("BattleTutorial", parent);
        var lesson = go.AddComponent<BattleTutorial>();
        lesson.area = RectTransform.Of(go);
        // The hand drags from the second ally to the first, the one on the left.
        lesson.arrowR = Arrow(go.Transform, "ArrowR", 90f);
        lesson.arrowT = Arrow(go.Transform, "ArrowT", 0f);
        lesson.hand = Hand(go.Transform, "Hand");
        // The fingertip sits above and left of the hand's middle.
        lesson.offsetHand = new Vector3(40f, -70f, 0f);
        go.SetActive(false);
        return lesson;
    }

    static Image Arrow(Transform parent, string name, float rotation)
    {
        var go = UiBuilder.Rect(name, parent, Vector2.Zero, new Vector2(130f, 130f));
        var image = UiBuilder.Image(go, HubSprites.Triangle(), new Color(1f, 0.9f, 0.2f, 0.9f));
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return image;
    }

    /// <summary>A pointing hand: a palm, a raised finger and a cuff, drawn from rounded shapes.</summary>
    static Image Hand(Transform parent, string name)
    {
        var go = UiBuilder.Rect(name, parent, Vector2.Zero, new Vector2(120f, 120f));
        var palm = UiBuilder.Image(go, SpriteLibrary.Circle(), Color.White);
        HubWidgets.Shape("Finger", go.Transform, SpriteLibrary.RoundedRect(20), Color.White, new Vector2(-40f, 70f), new Vector2(40f, 110f));
        HubWidgets.Shape("Thumb", go.Transform, SpriteLibrary.RoundedRect(18), Color.White, new Vector2(55f, 20f), new Vector2(36f, 70f), -30f);
        HubWidgets.Shape("Cuff", go.Transform, SpriteLibrary.RoundedRect(12), new Color(0.25f, 0.55f, 0.95f), new Vector2(10f, -70f), new Vector2(110f, 40f));
        return palm;
    }

    /// <summary>The buy lesson: a hand bobbing at the warrior's buy button; a purchase hides it.</summary>
    static BuyAllyTutorial BuyLesson(Transform parent)
    {
        var go = UiBuilder.Stretched("BuyAllyTutorial", parent);
        var lesson = go.AddComponent<BuyAllyTutorial>();
        var hand = Hand(go.Transform, "Hand");
        var rect = RectTransform.Of(hand.GameObject);
        rect.AnchorMin = rect.AnchorMax = bottom;
        // Beside the button's right edge, pointing at it, so the price and the portrait stay in sight.
        rect.AnchoredPosition = new Vector2(-150f, 300f);
        lesson.hand = hand.Transform;
        go.SetActive(false);
        return lesson;
    }
}
