using Engine;

namespace TW;

/// <summary>The stage's overlay: the start prompt, the power bar with its sweeping marker, and the clock.</summary>
public sealed class UITugWar : Behaviour
{
    /// <summary>The marker's travel along the bar, in reference pixels.</summary>
    public const float BarLength = 443.3333f;

    /// <summary>The rope gauge's length, in reference pixels: each half is one team's way to its win.</summary>
    public const float GaugeLength = 560f;

    const float ghostSeconds = 0.5f;
    static readonly Color lastSeconds = new(1f, 0f, 0f, 1f);
    // The clock is set every frame: the hundredths come from this table and the seconds' text is made when they change.
    static readonly string[] twoDigits = Enumerable.Range(0, 100).Select(i => i.ToString("00")).ToArray();

    public static UITugWar? Instance => World.Registered<UITugWar>();

    public Button? TapFaster;
    public RectTransform? powerBar;
    public RectTransform? point;

    /// <summary>A copy of the marker's look, left behind by a tap.</summary>
    public Template? pointGhost;
    public Image? fill;
    public Text? clock_;
    public Text? clockS;
    public GameObject? inGamePannel;

    /// <summary>The rope gauge's knot: left of the middle while the pull stands on the player's side.</summary>
    public RectTransform? ropeKnot;

    NumberText shownSeconds;

    protected override void Awake() => World.Current.Registry.Set(this);

    public void UpdateFill(float f)
    {
        if (fill != null) fill.FillAmount = f;
        if (point != null) point.AnchoredPosition = new Vector2(f * BarLength, 0f);
    }

    /// <summary>The knot at the carrier's <paramref name="z"/>: at an end once that side's team has won.</summary>
    public void UpdateGauge(float z)
    {
        if (ropeKnot == null) return;
        ropeKnot.AnchoredPosition = new Vector2(Math.Clamp(z / TugWarBoard.WinDistance, -1f, 1f) * GaugeLength / 2f, 0f);
    }

    /// <summary>Seconds and hundredths from a count in hundredths; never below zero, red for the last ten seconds.</summary>
    public void UpdateClock(float clock)
    {
        var shown = clock;
        if (clock < 0f) shown = 0f;
        else
        {
            var color = clock >= 1000f ? Color.White : lastSeconds;
            if (clock_ != null) clock_.Color = color;
            if (clockS != null) clockS.Color = color;
        }
        var n = (int)shown;
        shownSeconds.Show(clock_, n / 100, static s => s.ToString("00") + ":");
        if (clockS != null) clockS.Value = twoDigits[n % 100];
    }

    /// <summary>A tap: a fading copy of the marker stays where it was and the bar gives a small pulse.</summary>
    public void OnClickDown()
    {
        if (point == null || powerBar == null || pointGhost == null) return;
        var ghost = pointGhost.Instantiate(powerBar.Transform);
        RectTransform.Of(ghost).AnchoredPosition = point.AnchoredPosition;
        var group = ghost.GetComponent<CanvasGroup>() ?? ghost.AddComponent<CanvasGroup>();
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, ghostSeconds).SetTarget(group).OnComplete(() => Destroy(ghost));
        var bar = powerBar.Transform;
        Tweens.Kill(bar);
        bar.LocalScale = Vector3.One;
        bar.ScaleTo(1.05f, 0.1f).OnComplete(() => bar.ScaleTo(1f, 0.05f));
    }
}
