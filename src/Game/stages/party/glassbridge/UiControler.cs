using System.Collections;
using System.Globalization;
using Engine;

namespace Bridge;

/// <summary>
/// The bridge's clock: ten seconds a row, shown as seconds and hundredths; at zero the bridge shatters row by row
/// and the play is lost once the last row has gone.
/// </summary>
public sealed class UiControler : Behaviour
{
    /// <summary>Seconds of clock a row gives.</summary>
    public const float SecondsPerRow = 10f;

    /// <summary>Seconds of the time-out's shattering a row takes.</summary>
    public const float BreakPerRow = 0.2f;

    /// <summary>How far past the shattering's end the loss waits (s).</summary>
    const float breakTail = 0.2f;

    const float botStartDelay = 1f;

    /// <summary>Below this many seconds the clock reads red.</summary>
    const float warnBelow = 10f;
    static readonly Color warnColor = new(1f, 0.2f, 0.15f);

    public static UiControler? Instance => World.Registered<UiControler>();

    public GameObject? TimeOn;
    public Text? textSecond, textDevide, textTick;
    public SetUpBridge? SetUpBridge;
    public Button? BntPlay;
    public GameObject? UIIngame;

    /// <summary>Seconds left.</summary>
    public float timePlay;

    /// <summary>Seconds of the time-out's shattering left; below zero once it has passed.</summary>
    public float TimeBreak;

    /// <summary>The clock runs.</summary>
    public bool OnTime;

    /// <summary>The time-out has been reached and passed.</summary>
    public bool isFail;

    bool executed;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        BntPlay?.OnClick.AddListener(StartGame);
        TimeOn?.SetActive(false);
    }

    protected override void Start()
    {
        var rows = SetUpBridge?.glassCount ?? SetUpBridge.DefaultCount;
        timePlay = rows * SecondsPerRow;
        TimeBreak = rows * BreakPerRow;
        if (textSecond != null) textSecond.Value = ((int)timePlay).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The play button: the bots set off a second later and the path flash begins.</summary>
    public void StartGame()
    {
        if (GlassBridge.Instance?.luckySpin is { } wheel && wheel.GameObject.ActiveInHierarchy) return;
        StartCoroutine(IEBotMove());
        GlassBridge.Instance?.OnClickPlay();
        BntPlay?.GameObject.SetActive(false);
    }

    IEnumerator IEBotMove()
    {
        yield return new WaitForSeconds(botStartDelay);
        BotController.Instance?.BotMove();
    }

    public void AddTime(float seconds) => timePlay += seconds;

    protected override void Update()
    {
        if (!OnTime) return;
        timePlay -= Time.DeltaTime;
        if (timePlay > 0f)
        {
            var whole = (int)timePlay;
            if (textSecond != null) textSecond.Value = whole.ToString(CultureInfo.InvariantCulture);
            if (textTick != null) textTick.Value = ((int)((timePlay - whole) * 100f)).ToString("00", CultureInfo.InvariantCulture);
            ColorTime(timePlay < warnBelow ? warnColor : Color.White);
            return;
        }
        if (textSecond != null) textSecond.Value = "0";
        TimeBreak -= Time.DeltaTime;
        if (TimeBreak >= -breakTail)
        {
            // The runner is executed once, not on every frame of the shattering, and before its pane goes: the time,
            // not the fall it brings, is what lost the play.
            if (!executed)
            {
                executed = true;
                PlayerManager.Instance?.PlayerDie();
            }
            SetUpBridge?.BreakUp();
            return;
        }
        if (SetUpBridge != null) SetUpBridge.isbreaking = false;
        if (isFail) return;
        isFail = true;
        if (PlayerManager.Instance is { } player) player.isFail = true;
        if (GlassBridge.Instance is { isDefeat: false } stage && PlayerManager.Instance is not { isWin: true })
        {
            stage.isDefeat = true;
            stage.OnLose();
        }
    }

    /// <summary>The colour of the clock's three texts.</summary>
    public void ColorTime(Color color)
    {
        if (textSecond != null) textSecond.Color = color;
        if (textDevide != null) textDevide.Color = color;
        if (textTick != null) textTick.Color = color;
    }

    /// <summary>The hundredths read "00" once the time is out.</summary>
    public void TimeEnd()
    {
        if (textTick != null) textTick.Value = "00";
    }
}
