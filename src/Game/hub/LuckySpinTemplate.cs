using Engine;
using Hub;

/// <summary>
/// The lucky wheels' objects and editor data: a full-screen wheel popup (coloured pieces with icons and labels, a
/// rim of lights, the pointer, the three spin buttons and a close button) inside its <see cref="BoosterPanel"/>,
/// with the round button that opens it. The main menu's wheel pays medals and money; a stage's wheel holds its skills.
/// </summary>
public static class LuckySpinTemplate
{
    /// <summary>The main wheel's name in its preference keys.</summary>
    public const string MainWheelId = "main";

    /// <summary>The main wheel's pieces clockwise from the pointer: ids 1 and 2 pay medals, 3 and above pay money.</summary>
    public static List<WheelPiece> MainPieces() => new()
    {
        new("5", WheelIcons.Medal, 1, 5),
        new("$100", WheelIcons.Money, 3, 100),
        new("2", WheelIcons.Medal, 1, 2),
        new("$500", WheelIcons.Money, 4, 500),
        new("10", WheelIcons.Medal, 2, 10),
        new("$200", WheelIcons.Money, 3, 200),
        new("1", WheelIcons.Medal, 1, 1),
        new("$1000", WheelIcons.Money, 5, 1000),
    };

    static readonly Color[] sliceColors =
    {
        new(0.95f, 0.3f, 0.33f), new(1f, 0.7f, 0.15f), new(0.25f, 0.72f, 0.4f), new(0.22f, 0.55f, 0.95f),
        new(0.62f, 0.36f, 0.9f), new(0.1f, 0.75f, 0.78f),
    };

    static readonly Color dim = new(0.03f, 0.02f, 0.1f, 0.86f);
    static readonly Color separatorColor = new(1f, 0.97f, 0.9f);
    static readonly Color rimOuter = new(0.78f, 0.5f, 0.08f), rimInner = new(0.55f, 0.12f, 0.22f);
    static readonly Color gold = new(1f, 0.8f, 0.2f), bulbOn = new(1f, 0.96f, 0.7f);
    static readonly Color medalButton = new(0.2f, 0.7f, 0.35f), adButton = new(0.95f, 0.45f, 0.15f);
    static readonly Color freeButton = new(0.2f, 0.5f, 0.95f), closeButton = new(0.85f, 0.2f, 0.25f);

    const float faceSize = 880f, rimSize = 1000f;
    const float labelRadius = 360f, iconRadius = 245f;
    static readonly Vector2 centre = new(0.5f, 0.5f);
    static readonly Vector2 wheelPosition = new(0f, 110f);

    /// <summary>The main menu's wheel under <paramref name="menu"/>; its open button sits at <paramref name="openButtonPosition"/> from the top-right corner.</summary>
    public static BoosterPanel CreateMain(Transform menu, Vector2 openButtonPosition) =>
        Create(menu, MainWheelId, true, MainPieces(), openButtonPosition);

    /// <summary>
    /// A stage's skill wheel under <paramref name="stageCanvas"/> with the stage's own pieces and preference id; its
    /// open button sits at <paramref name="openButtonPosition"/> from the top-right corner.
    /// </summary>
    public static BoosterPanel CreateSkillWheel(Transform stageCanvas, string id, IReadOnlyList<WheelPiece> pieces, Vector2 openButtonPosition) =>
        Create(stageCanvas, id, false, pieces, openButtonPosition);

    static BoosterPanel Create(Transform parent, string id, bool main, IReadOnlyList<WheelPiece> pieces, Vector2 openPosition)
    {
        BoosterPanel? made = null;
        new Template("LuckySpin", () =>
        {
            var root = UiBuilder.Stretched("BoosterPanel", parent);
            made = Build(root, id, main, pieces, openPosition);
            return root;
        }).Instantiate(parent);
        return made!;
    }

    static BoosterPanel Build(GameObject root, string id, bool main, IReadOnlyList<WheelPiece> pieces, Vector2 openPosition)
    {
        var open = HubWidgets.ShadowButton("BtnOpenWheel", root.Transform, new Vector2(1f, 1f), openPosition, new Vector2(190f, 190f), gold, "", 40);
        Round(open);
        HubWidgets.Icon("Icon", open.Transform, OpenIcon(), centre, new Vector2(0f, 18f), new Vector2(130f, 130f));
        var openLabel = UiBuilder.Rect("Text", open.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(180f, 56f));
        HubWidgets.Label(openLabel, "SPIN", 44, Color.White).GameObject.AddComponent<Outline>().EffectColor = new Color(0.5f, 0.25f, 0f);

        var popup = UiBuilder.Stretched("LuckySpin", root.Transform);
        UiBuilder.Image(popup, null, dim, true);
        var wheel = popup.AddComponent<LuckySpin>();
        wheel.id = id;
        wheel.mainSpin = main;
        wheel.wheelPieces = pieces.ToList();
        wheel.pieceTemplate = PieceTemplate;
        wheel.separatorTemplate = SeparatorTemplate;

        var title = UiBuilder.Rect("Title", popup.Transform, centre, new Vector2(0f, 720f), new Vector2(960f, 170f));
        HubWidgets.Label(title, main ? "LUCKY SPIN" : "SKILL SPIN", 120, gold);
        title.AddComponent<Outline>().EffectColor = new Color(0.45f, 0.15f, 0.05f);

        var frame = UiBuilder.Rect("Wheel", popup.Transform, centre, wheelPosition, new Vector2(rimSize, rimSize));
        UiBuilder.Image(frame, SpriteLibrary.Circle(), rimOuter);
        UiBuilder.Image(UiBuilder.Rect("RimInner", frame.Transform, centre, Vector2.Zero, new Vector2(rimSize - 40f, rimSize - 40f)), SpriteLibrary.Circle(), rimInner);
        for (var b = 0; b < 16; b++)
        {
            var a = b * 22.5f * Mathf.Deg2Rad;
            var bulb = UiBuilder.Rect("Bulb" + b, frame.Transform, centre, new Vector2(MathF.Sin(a), MathF.Cos(a)) * (rimSize / 2f - 22f), new Vector2(26f, 26f));
            UiBuilder.Image(bulb, SpriteLibrary.Circle(), b % 2 == 0 ? bulbOn : gold);
        }

        var circle = UiBuilder.Rect("WheelCircle", frame.Transform, centre, Vector2.Zero, new Vector2(faceSize, faceSize));
        wheel.wheelCircle = circle.Transform;
        // Whole-degree pieces leave a sliver when the count does not divide 360; it shows as a wider divider.
        UiBuilder.Image(circle, SpriteLibrary.Circle(), separatorColor);
        var n = pieces.Count;
        var pieceAngle = n == 0 ? 0 : 360 / n;
        for (var i = 0; i < n; i++)
        {
            var slice = UiBuilder.Rect("Slice" + i, circle.Transform, centre, Vector2.Zero, new Vector2(faceSize, faceSize));
            var image = UiBuilder.Image(slice, SpriteLibrary.Circle(), SliceColor(i, n));
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillOrigin = 2;
            image.FillClockwise = true;
            image.FillAmount = pieceAngle / 360f;
            // Filled clockwise from the top, then turned back by half a piece so the slice is centred on its piece.
            slice.Transform.LocalRotation = Rotation.AngleAxis(pieceAngle / 2f - pieceAngle * i, Vector3.UnitZ);
        }
        wheel.lineHolder = UiBuilder.Rect("LineHolder", circle.Transform, centre, Vector2.Zero, Vector2.Zero).Transform;
        wheel.pieceHolder = UiBuilder.Rect("PieceHolder", circle.Transform, centre, Vector2.Zero, Vector2.Zero).Transform;

        var cap = UiBuilder.Rect("Cap", frame.Transform, centre, Vector2.Zero, new Vector2(180f, 180f));
        UiBuilder.Image(cap, SpriteLibrary.Circle(), gold);
        HubWidgets.Icon("Star", cap.Transform, CapIcon(), centre, Vector2.Zero, new Vector2(120f, 120f));
        HubWidgets.Icon("Pointer", frame.Transform, PointerIcon(), centre, new Vector2(0f, rimSize / 2f - 40f), new Vector2(120f, 150f));

        wheel.spinWithMedal = SpinButton("BtnSpinMedal", popup.Transform, new Vector2(-255f, -560f), medalButton, WheelIcons.Find(WheelIcons.Medal), LuckySpin.MedalPrice.ToString(), "SPIN");
        wheel.spinWithAD = SpinButton("BtnSpinAds", popup.Transform, new Vector2(255f, -560f), adButton, WheelIcons.Find(WheelIcons.Ads), "", "SPIN");
        var free = HubWidgets.ShadowButton("BtnSpinFree", popup.Transform, centre, new Vector2(0f, -750f), new Vector2(480f, 160f), freeButton, LuckySpin.SpinLabel, 72);
        wheel.spinFree = free;
        wheel.timeText = free.GetComponentInChildren<Text>(true);
        // Three buttons read "SPIN"; the tag tells the free one (and its countdown) from the paid two.
        var tag = UiBuilder.Rect("FreeTag", free.Transform, new Vector2(0f, 1f), new Vector2(40f, 0f), new Vector2(170f, 64f));
        HubWidgets.Panel(tag, gold, 30);
        HubWidgets.Label(UiBuilder.Stretched("Text", tag.Transform), "FREE", 44, rimInner, true);

        var close = HubWidgets.ShadowButton("BtnClose", popup.Transform, new Vector2(1f, 1f), new Vector2(-100f, -110f), new Vector2(130f, 130f), closeButton, "X", 70);
        Round(close);

        var sound = popup.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = SpinSound();
        wheel.spinSound = sound;

        var panel = root.AddComponent<BoosterPanel>();
        panel.openBooster = open;
        panel.closeBooster = close;
        panel.luckySpin = wheel;
        popup.SetActive(false);
        return panel;
    }

    static void Round(Button button)
    {
        var image = (Image)button.TargetGraphic!;
        image.Sprite = SpriteLibrary.Circle();
        image.Type = ImageType.Simple;
    }

    // Neighbours never share a colour, the last and the first included.
    static Color SliceColor(int i, int n)
    {
        var k = sliceColors.Length;
        var cycle = n % k == 1 ? k - 1 : k;
        return sliceColors[i % cycle];
    }

    static Button SpinButton(string name, Transform parent, Vector2 position, Color color, Sprite icon, string count, string label)
    {
        var button = HubWidgets.ShadowButton(name, parent, centre, position, new Vector2(440f, 160f), color, "", 60);
        HubWidgets.Icon("Icon", button.Transform, icon, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(110f, 110f));
        if (count.Length > 0)
        {
            var badge = UiBuilder.Rect("Count", button.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(70f, 110f));
            HubWidgets.Label(badge, count, 64, Color.White).GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -4f);
        }
        var text = UiBuilder.Rect("Text", button.Transform, new Vector2(1f, 0.5f), new Vector2(-125f, 0f), new Vector2(220f, 120f));
        HubWidgets.Label(text, label, 68, Color.White).GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -4f);
        return button;
    }

    /// <summary>One piece: its icon and label along the piece's axis, from the wheel's centre outwards.</summary>
    static readonly Template PieceTemplate = new("WheelPiece", () =>
    {
        var piece = new GameObject("Piece");
        RectTransform.Of(piece).SizeDelta = Vector2.Zero;
        var icon = UiBuilder.Rect("Icon", piece.Transform, centre, new Vector2(0f, iconRadius), new Vector2(130f, 130f));
        UiBuilder.Image(icon, null, Color.White).PreserveAspect = true;
        var label = UiBuilder.Rect("Label", piece.Transform, centre, new Vector2(0f, labelRadius), new Vector2(230f, 84f));
        HubWidgets.Label(label, "", 60, Color.White);
        label.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.55f);
        return piece;
    });

    /// <summary>The line between two pieces, from the centre to the rim.</summary>
    static readonly Template SeparatorTemplate = new("WheelSeparator", () =>
    {
        var separator = new GameObject("Separator");
        RectTransform.Of(separator).SizeDelta = Vector2.Zero;
        var line = UiBuilder.Rect("Line", separator.Transform, centre, new Vector2(0f, faceSize / 4f), new Vector2(10f, faceSize / 2f));
        UiBuilder.Image(line, null, separatorColor);
        return separator;
    });

    // Painted once, by whichever thread asks first: the splash's worker, or the hub's build.
    static readonly Lazy<Sprite> pointer = new(() => new IconPainter("wheel_pointer")
        .Polygon(new Color(0.55f, 0.1f, 0.1f), new Vector2(0.12f, 0.98f), new Vector2(0.88f, 0.98f), new Vector2(0.5f, 0.02f))
        .Polygon(new Color(1f, 0.85f, 0.3f), new Vector2(0.22f, 0.92f), new Vector2(0.78f, 0.92f), new Vector2(0.5f, 0.14f))
        .ToSprite());

    static readonly Lazy<Sprite> cap = new(() => new IconPainter("wheel_cap").Star(new Vector2(0.5f, 0.48f), 0.45f, 0.2f, Color.White).ToSprite());

    static readonly Lazy<Sprite> openIcon = new(() =>
    {
        var painter = new IconPainter("wheel_open").Disc(new Vector2(0.5f, 0.5f), 0.48f, rimInner);
        for (var i = 0; i < 6; i++)
            painter.Arc(new Vector2(0.5f, 0.5f), 0.42f, 0.42f, 90f - 60f * (i + 1), 90f - 60f * i, sliceColors[i]);
        return painter.Disc(new Vector2(0.5f, 0.5f), 0.1f, gold).ToSprite();
    });

    static Sprite PointerIcon() => pointer.Value;
    static Sprite CapIcon() => cap.Value;
    static Sprite OpenIcon() => openIcon.Value;

    /// <summary>Paints the wheel's pointer, cap and open-button icons if no one has yet; safe on a worker thread.</summary>
    internal static void PaintIcons()
    {
        _ = pointer.Value;
        _ = cap.Value;
        _ = openIcon.Value;
    }

    /// <summary>A ratchet that slows down with the turn: one tick per piece passing the pointer over the 4.75 s turn.</summary>
    static AudioClip SpinSound()
    {
        const int rate = 22050;
        var count = (int)(LuckySpin.TurnSeconds * rate);
        var ticks = new List<int>();
        const float totalDegrees = 2000f, step = 45f;
        for (var k = 1; k * step < totalDegrees; k++)
        {
            var target = k * step / totalDegrees;
            float lo = 0f, hi = 1f;
            for (var it = 0; it < 24; it++)
            {
                var mid = (lo + hi) / 2f;
                if (InOutCubic(mid) < target) lo = mid; else hi = mid;
            }
            ticks.Add((int)(lo * count));
        }
        var tickArray = ticks.ToArray();
        return AudioClip.Create("lucky_spin", count, 1, rate, (i, _) =>
        {
            var at = Array.BinarySearch(tickArray, i);
            var last = at >= 0 ? tickArray[at] : ~at > 0 ? tickArray[~at - 1] : -1;
            if (last < 0) return 0f;
            var t = (i - last) / (float)rate;
            if (t > 0.03f) return 0f;
            return MathF.Sin(2f * MathF.PI * 2400f * t) * MathF.Exp(-t * 180f) * 0.5f;
        });
    }

    static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
}
