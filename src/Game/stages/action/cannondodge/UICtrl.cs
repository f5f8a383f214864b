using System.Globalization;
using Engine;
using IG;

namespace SB;

/// <summary>The HUD: the count-in before play with its hint, the play clock, and the player's joystick.</summary>
public sealed class UICtrl : Behaviour
{
    static readonly Color goColor = new(0f, 1f, 0f, 1f);
    static readonly Color overColor = new(1f, 0f, 0f, 1f);

    /// <summary>Seconds from the first count-in tick to the first tick of the play clock.</summary>
    public const float FirstClockTick = 1f;

    /// <summary>The latest created HUD; null when there is none.</summary>
    public static UICtrl? m_Instnace => World.Registered<UICtrl>();

    public IGJoystick? joystick;
    public Text? timeTxt;
    public Text? timeStartTxt;
    public GameObject? handTutorial;

    /// <summary>Seconds of the count-in.</summary>
    public int timeStart = 5;

    /// <summary>Seconds of play left.</summary>
    public int time;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        handTutorial?.SetActive(false);
        if (timeStartTxt != null) timeStartTxt.Value = "";
    }

    /// <summary>Minutes and seconds, as "00:22".</summary>
    public static string FormatClock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Starts the count-in; play and its clock of <paramref name="second"/> seconds follow it.</summary>
    public void StartCountDown(int second)
    {
        time = second;
        if (timeStartTxt != null)
        {
            timeStartTxt.GameObject.SetActive(true);
            timeStartTxt.Value = timeStart.ToString(CultureInfo.InvariantCulture);
        }
        if (timeTxt != null) timeTxt.Value = FormatClock(second);
        StopCountDown();
        handTutorial?.SetActive(true);
        InvokeRepeating(nameof(CountDownStart), 1f, 1f);
    }

    public void CountDownStart()
    {
        timeStart--;
        if (timeStartTxt != null) timeStartTxt.Value = timeStart.ToString(CultureInfo.InvariantCulture);
        if (timeStart > 0) return;
        if (timeStartTxt != null)
        {
            timeStartTxt.Color = goColor;
            timeStartTxt.GameObject.SetActive(false);
        }
        handTutorial?.SetActive(false);
        ShootingBattle.m_Instance?.OnStartGame();
        CancelInvoke(nameof(CountDownStart));
        // The clock's first tick comes a whole second into play, so a round lasts the seconds it shows.
        InvokeRepeating(nameof(CountDown), FirstClockTick, 1f);
    }

    public void CountDown()
    {
        time--;
        if (timeTxt != null) timeTxt.Value = FormatClock(Math.Max(0, time));
        if (time > 0) return;
        if (timeTxt != null) timeTxt.Color = overColor;
        ShootingBattle.m_Instance?.OnGameWin();
        CancelInvoke(nameof(CountDown));
    }

    public void StopCountDown() => CancelInvoke(nameof(CountDown));
}
