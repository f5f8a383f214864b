using Engine;
using Hub;
using mygame.sdk;

/// <summary>
/// A wheel of pieces spun for one random piece: with 5 medals, for a rewarded ad, or free. The main wheel offers a
/// free spin every 5 minutes; the stages' skill wheels offer it on odd play counts. The turn ends with the won piece
/// under the pointer, where piece 0 stands before any spin, and the owner's <see cref="onComplete"/> receives it.
/// </summary>
public class LuckySpin : Behaviour
{
    public const int MedalPrice = 5;
    public const string RewardedPlacement = "Booster";
    public const int RewardedLevel = 99;
    public const string SpinLabel = "SPIN";
    public static readonly TimeSpan FreeSpinInterval = TimeSpan.FromMinutes(5);
    public const float TurnSeconds = 4.75f;

    /// <summary>Five whole turns before the landing angle.</summary>
    const float wholeTurns = 1800f;

    /// <summary>The main wheel: free spin timer and the ad button after a spin.</summary>
    public bool mainSpin;

    /// <summary>The pieces in order around the wheel, clockwise from the pointer.</summary>
    public List<WheelPiece> wheelPieces = new();

    /// <summary>One piece's visual: an image child (the icon) and a text child (the label).</summary>
    public Template? pieceTemplate;

    /// <summary>The line drawn between two pieces.</summary>
    public Template? separatorTemplate;

    /// <summary>The part of the wheel that turns.</summary>
    public Transform? wheelCircle;

    /// <summary>Parents of the built pieces and separators; the pieces turn around the piece holder's position.</summary>
    public Transform? pieceHolder, lineHolder;

    public Button? spinWithMedal, spinWithAD, spinFree;

    /// <summary>"SPIN", or the time left to the free spin.</summary>
    public Text? timeText;

    /// <summary>Receives the won piece at the end of the turn.</summary>
    public Action<WheelPiece>? onComplete;

    public bool isSpinning;

    public float pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings;

    /// <summary>The wheel's name in its preference keys.</summary>
    public string id = "";

    /// <summary>The spin sound.</summary>
    public AudioSource? spinSound;

    readonly List<GameObject> built = new();
    float angle;
    string? parsedText;
    DateTime? parsedTime;

    /// <summary>Results of the owner's plays ("booster_id" + id); odd counts make the wheel offer its free button.</summary>
    public int PlayCount
    {
        get => PlayerPrefs.GetInt("booster_id" + id, 0);
        set => PlayerPrefs.SetInt("booster_id" + id, value);
    }

    /// <summary>When the main wheel's next free spin comes ("next_time_" + id), as invariant round-trip UTC text.</summary>
    public string nextTimeFree
    {
        get => PlayerPrefs.GetString("next_time_" + id, "");
        set => PlayerPrefs.SetString("next_time_" + id, value);
    }

    /// <summary>Wires the spin buttons and builds the pieces and separators; run once by the wheel's panel.</summary>
    public virtual void Initialize()
    {
        Bind(spinWithAD, SpinWithAD);
        Bind(spinWithMedal, SpinWithMedal);
        Bind(spinFree, Spin);
        var free = (PlayCount & 1) == 1;
        Show(spinWithAD, !free);
        Show(spinWithMedal, !free);
        Show(spinFree, free);

        var n = wheelPieces.Count;
        pieceAngle = n == 0 ? 0 : 360 / n;
        halfPieceAngle = pieceAngle / 2f;
        halfPieceAngleWithPaddings = 0.75f * halfPieceAngle;

        foreach (var old in built) EngineObject.Destroy(old);
        built.Clear();
        for (var i = 0; i < n; i++)
        {
            if (pieceTemplate != null && pieceHolder != null)
            {
                var piece = pieceTemplate.Instantiate(pieceHolder);
                piece.Name = "Piece" + i;
                var image = piece.GetComponentInChildren<Image>(true);
                if (image != null) image.Sprite = wheelPieces[i].icon;
                var text = piece.GetComponentInChildren<Text>(true);
                if (text != null) text.Value = wheelPieces[i].label;
                piece.Transform.LocalRotation = AboutPointer(pieceAngle * i);
                built.Add(piece);
            }
            if (separatorTemplate != null && lineHolder != null)
            {
                var line = separatorTemplate.Instantiate(lineHolder);
                line.Transform.LocalPosition = Vector3.Zero;
                line.Transform.LocalRotation = AboutPointer(halfPieceAngle + pieceAngle * i);
                built.Add(line);
            }
        }
    }

    /// <summary>Shows the wheel.</summary>
    public void Active() => GameObject.SetActive(true);

    /// <summary>Hides the wheel.</summary>
    public void Deactive() => GameObject.SetActive(false);

    /// <summary>Spends 5 medals on a spin; with fewer medals, or while the wheel turns, nothing happens.</summary>
    public void SpinWithMedal()
    {
        if (isSpinning || wheelPieces.Count == 0) return;
        if (PrefsUtils.Medal < MedalPrice) return;
        HubPurse.AddMedal(-MedalPrice);
        Spin();
    }

    /// <summary>Asks for the rewarded "Booster" ad and spins when it is granted; a refusal plays the no-ad notice.</summary>
    public void SpinWithAD()
    {
        if (isSpinning) return;
        HubAds.RewardedOrNotice(RewardedPlacement, RewardedLevel, Spin);
    }

    /// <summary>Turns the wheel to a random piece; ignored while it turns and on a wheel without pieces.</summary>
    public void Spin()
    {
        if (isSpinning) return;
        var n = wheelPieces.Count;
        if (n == 0)
        {
            Debug.LogWarning($"lucky wheel '{id}' has no pieces to spin");
            return;
        }
        spinSound?.Play();
        if (mainSpin) nextTimeFree = FreeSpinTime.Format(Now() + FreeSpinInterval);
        isSpinning = true;
        Show(spinWithAD, false);
        Show(spinWithMedal, false);
        Show(spinFree, false);
        if (mainSpin) Show(spinWithAD, true);

        var a = Rng.Range(0, n);
        var piece = wheelPieces[a];
        var p = halfPieceAngleWithPaddings;
        // C#'s % keeps the sign of its first operand, as the landing window needs.
        var r = Rng.Range((-a * pieceAngle + p) % 360f, (-a * pieceAngle - p) % 360f);
        var start = wheelCircle != null ? wheelCircle.LocalEulerAngles.Z : 0f;
        angle = start;
        var turn = Tweens.To(() => angle, SetAngle, -(wholeTurns + r), TurnSeconds).SetEase(Ease.InOutCubic);
        if (wheelCircle != null) turn.SetTarget(wheelCircle);
        turn.OnComplete(() =>
        {
            isSpinning = false;
            onComplete?.Invoke(piece);
        });
    }

    /// <summary>The free-spin timer of the main wheel: "SPIN" when the free spin is ready, else a disabled countdown.</summary>
    protected override void Update()
    {
        if (!mainSpin) return;
        Show(spinFree, true);
        SetTimeText(SpinLabel);
        var next = FreeAt();
        if (next is not DateTime due)
        {
            SetFreeInteractable(true);
            return;
        }
        var left = due - Now();
        if (left > TimeSpan.Zero)
        {
            SetTimeText(FreeSpinTime.Countdown(left));
            SetFreeInteractable(false);
            return;
        }
        SetFreeInteractable(true);
    }

    /// <summary>The stored free-spin time, parsed once per stored text; none when there is none or it does not parse.</summary>
    DateTime? FreeAt()
    {
        var text = nextTimeFree;
        if (text.Length < 4) return null;
        if (text != parsedText)
        {
            parsedText = text;
            parsedTime = FreeSpinTime.Parse(text);
            if (parsedTime == null) Debug.LogWarning($"free spin time '{text}' of wheel '{id}' is not a time; the free spin is ready");
        }
        // A clock set back would otherwise lock the free spin for far longer than its interval.
        if (parsedTime is DateTime due && due - Now() > FreeSpinInterval)
        {
            due = Now() + FreeSpinInterval;
            nextTimeFree = FreeSpinTime.Format(due);
            parsedText = nextTimeFree;
            parsedTime = due;
        }
        return parsedTime;
    }

    void SetAngle(float value)
    {
        angle = value;
        if (wheelCircle != null) wheelCircle.LocalEulerAngles = new Vector3(0f, 0f, value);
    }

    void SetTimeText(string value)
    {
        if (timeText != null && timeText.Value != value) timeText.Value = value;
    }

    void SetFreeInteractable(bool value)
    {
        if (spinFree != null) spinFree.Interactable = value;
    }

    static DateTime Now() => DateTimeOffset.FromUnixTimeMilliseconds(Time.WallMillis).UtcDateTime;

    /// <summary>A turn about the axis pointing out of the screen: positive angles go clockwise.</summary>
    static Quaternion AboutPointer(float degrees) => Rotation.AngleAxis(degrees, new Vector3(0f, 0f, -1f));

    static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    static void Show(Button? button, bool visible) => button?.GameObject.SetActive(visible);
}
