using System.Globalization;
using Engine;

namespace BHAS;

/// <summary>The stage's screens: the tap-to-play menu, the tutorial, the joystick and look pad, the skulls and the clock.</summary>
public sealed class BHAS_UIManager : Behaviour
{
    public const string TutorialKey = "BHAS_isShowTutorial";
    public const int BlinkFrom = 5;
    public const float BlinkSeconds = 0.5f;
    public static readonly Color KilledSkull = new(1f, 0f, 0f);
    public static readonly Color AliveSkull = new(0.95f, 0.95f, 0.92f);
    public static readonly Color ClockColor = Color.White;
    public static readonly Color LastSecondsColor = new(1f, 0f, 0f);

    public GameObject? joystickParent;
    public GameObject? attackPoint;
    public IG.IGJoystick? joystick;
    public TouchPad? touchPad;
    public List<Image> skulls = new();

    /// <summary>One skull image, copied once per grown-up of the map.</summary>
    public Template? skullTemplate;

    public Transform? skullListTf;

    /// <summary>Canvas units between neighbouring skulls, laid out leftwards from the first.</summary>
    public float skullSpacing = 96f;
    public Button? tapToPlay;
    public Button? tutorialBtn_1;
    public GameObject? tutorialPanel;
    public GameObject? tutorial_2;
    public Text? timeText;

    static BHAS_GameController? Game => BHAS_GameController.Instance;

    /// <summary>True while the tutorial covers the screen (the clock stands still).</summary>
    public bool TutorialShown => tutorialPanel != null && tutorialPanel.ActiveSelf;

    protected override void Awake()
    {
        tapToPlay?.OnClick.AddListener(TapToPlay);
        tutorialBtn_1?.OnClick.AddListener(Tutorial_1);
        joystickParent?.SetActive(false);
        attackPoint?.SetActive(false);
        tutorialPanel?.SetActive(false);
    }

    public void TapToPlay()
    {
        if (Game is not { state: BHAS_State.STARTGAME } game) return;
        game.StartGame();
        HubLink.CloseIngameOverlay();
        tapToPlay?.GameObject.SetActive(false);
        attackPoint?.SetActive(true);
        joystickParent?.SetActive(true);
        ShowTutorial();
    }

    /// <summary>The tutorial on the first play only.</summary>
    public void ShowTutorial()
    {
        if (tutorialPanel == null) return;
        if (PlayerPrefs.GetInt(TutorialKey, 0) != 0)
        {
            tutorialPanel.SetActive(false);
            return;
        }
        tutorialBtn_1?.GameObject.SetActive(true);
        tutorial_2?.SetActive(false);
        tutorialPanel.SetActive(true);
        PlayerPrefs.SetInt(TutorialKey, 1);
    }

    public void Tutorial_1()
    {
        tutorialBtn_1?.GameObject.SetActive(false);
        tutorial_2?.SetActive(true);
    }

    /// <summary>One white skull per grown-up of the map.</summary>
    public void ResetSkull()
    {
        foreach (var skull in skulls)
            if (skull != null) Destroy(skull.GameObject);
        skulls.Clear();
        var count = Game?.mapManager?.curMap?.enemyAmount ?? 0;
        if (skullTemplate == null || skullListTf == null) return;
        for (var i = 0; i < count; i++)
        {
            var skull = Instantiate(skullTemplate, skullListTf).GetComponent<Image>()!;
            RectTransform.Of(skull.GameObject).AnchoredPosition = new Vector2(-i * skullSpacing, 0f);
            skull.Color = AliveSkull;
            skulls.Add(skull);
        }
    }

    /// <summary>One more red skull for a knock-down (called before the count goes down).</summary>
    public void UpdateSkull()
    {
        var left = Game?.mapManager?.curMap?.enemyAmount ?? 0;
        for (var i = 0; i <= skulls.Count - left && i < skulls.Count; i++) skulls[i].Color = KilledSkull;
    }

    /// <summary>Shows <paramref name="time"/> seconds as mm:ss; the last five seconds blink red with a tick.</summary>
    public void UpdateTime(int time)
    {
        if (timeText == null) return;
        timeText.Value = ClockText(time);
        CancelInvoke(nameof(HideTime));
        timeText.GameObject.SetActive(true);
        if (time > BlinkFrom)
        {
            timeText.Color = ClockColor;
            return;
        }
        var sounds = Game?.soundManager;
        sounds?.playSoundFx(sounds.effTimeOut);
        timeText.Color = LastSecondsColor;
        Invoke(nameof(HideTime), BlinkSeconds);
    }

    void HideTime() => timeText?.GameObject.SetActive(false);

    /// <summary>"01:05", "00:09", "10:30": minutes (two digits below ten minutes) and seconds.</summary>
    public static string ClockText(int time)
    {
        var m = time / 60;
        var s = time % 60;
        var minutes = m.ToString(CultureInfo.InvariantCulture);
        return (time < 600 ? "0" + minutes : minutes) + (s > 9 ? ":" : ":0") + s.ToString(CultureInfo.InvariantCulture);
    }
}
