using Engine;

namespace CrossRoad;

/// <summary>The clock of a crossing: counts down while the character may walk, and loses the play when it runs out.</summary>
public sealed class TimeRoad : Behaviour
{
    /// <summary>Seconds a reset gives.</summary>
    public const float ResetSeconds = 60f;

    public static TimeRoad? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<TimeRoad?> instanceValue = new();

    /// <summary>Seconds left.</summary>
    public float time;

    public Text? timeText;

    /// <summary>The clock runs.</summary>
    public bool countDown;

    /// <summary>The whole seconds shown.</summary>
    public int toTimeInt;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        countDown = true;
        Show();
    }

    /// <summary>One step of the clock; the play is lost the step it runs out.</summary>
    public void CountDown()
    {
        if (!countDown) return;
        time -= Time.DeltaTime;
        if (time <= 0f)
        {
            time = 0f;
            countDown = false;
            GameManage.Instance?.OnLose(LoseReasons.TimeUp);
        }
        Show();
    }

    public void StopCountDown() => countDown = false;

    /// <summary>Shows the whole seconds left, truncated: 0.9 s shows 0.</summary>
    public void Show()
    {
        toTimeInt = (int)time;
        if (timeText != null) timeText.Value = toTimeInt.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
