using Engine;

namespace FP;

/// <summary>
/// The duel's screen: both duellists' health, named, for the whole duel; whose turn it is; the power bar; and the line
/// that says how to throw.
/// </summary>
public sealed class UICtrl : Behaviour
{
    public const string PlayerTurnText = "YOUR TURN";
    public const string BotTurnText = "BOT'S TURN";

    /// <summary>How the SLAP button answers a tap beside it while the needle swings (scale punch, seconds).</summary>
    const float nudgePunch = 0.25f;
    const float nudgeSeconds = 0.35f;

    public static UICtrl? instance => World.Registered<UICtrl>();

    public PowerBar? powerBar;
    public GameObject? hpBar;
    public Image? playerHpFill;
    public Image? botHpFill;
    public Button? stopButton;

    /// <summary>Says whose turn it is while the thrower has its tile in hand.</summary>
    public Text? turnText;

    /// <summary>Shown while the player's throw waits for a tap.</summary>
    public GameObject? throwHint;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => stopButton?.OnClick.AddListener(() => powerBar?.StopRotate());

    /// <summary>Both duellists' health as it stands, shown.</summary>
    public void UpdateHpBar()
    {
        var duel = FlipPaper.instance;
        if (playerHpFill != null && duel?.player != null) playerHpFill.FillAmount = duel.player.percent;
        if (botHpFill != null && duel?.bot != null) botHpFill.FillAmount = duel.bot.percent;
        hpBar?.SetActive(true);
    }

    /// <summary>Shows whose turn it is; null hides it.</summary>
    public void ShowTurn(string? text)
    {
        if (turnText == null) return;
        turnText.GameObject.SetActive(text != null);
        if (text != null) turnText.Value = text;
    }

    /// <summary>A tap beside the SLAP button while the needle swings: the button jumps, so the player sees where to tap.</summary>
    protected override void Update()
    {
        if (stopButton == null || powerBar == null || !powerBar.GameObject.ActiveInHierarchy || powerBar.m_IsStop) return;
        if (!Input.GetMouseButtonDown(0)) return;
        var mouse = Input.MousePosition;
        if (RectTransform.Of(stopButton.GameObject).ScreenRect.Contains(new Vector2(mouse.X, mouse.Y))) return;
        var button = stopButton.Transform;
        Tweens.Kill(button);
        button.LocalScale = Vector3.One;
        button.PunchScale(new Vector3(nudgePunch), nudgeSeconds);
    }
}
