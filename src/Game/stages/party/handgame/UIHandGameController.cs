using System.Collections;
using System.Globalization;
using Engine;

namespace HandGame;

/// <summary>
/// The hand game's screens and flow: the menu, the two hand panels, the match timer, the draw notice, the ending
/// (exactly one result per match reaches the hub) and the retry.
/// </summary>
public sealed class UIHandGameController : Behaviour
{
    public const string TimeKey = "TimeDownCheck";
    public const float DefaultMatchSeconds = 120f;
    public const string RetryPlacement = "HandGameTry";

    const float loseDelay = 3f;
    const float fireworksDelay = 1.5f;
    const float winDelay = 1.5f;
    const float drawNoticeDelay = 0.5f;
    const float drawNoticeSeconds = 2f;
    const float endShotRate = 0.75f;
    const int goldMin = 1_000_000;
    const int goldMax = 4_999_999;

    public CheckHandPlayer? handCheckPlayer;
    public CheckHandBot? handCheckBot;
    public HandGameController? controller;
    public GameObject? m_PanelMenuGame;
    public GameObject? m_PanelInGame;
    public GameObject? m_PanelDraw;
    public Text? m_TextTimeDownCheck;
    public Button? m_ButtonShowIngame;
    public Button? m_ButtonRetry;

    public float timeRemaining;
    public bool timerIsRunning;

    /// <summary>Set once the match's win or loss is decided; nothing after it hands the hub another result.</summary>
    public bool isEndGame;

    Routine? ending;

    /// <summary>Seconds a match may last; nothing in the app writes the key.</summary>
    public static float startingTimeDown => PlayerPrefs.GetFloat(TimeKey, DefaultMatchSeconds);

    protected override void Awake() => m_ButtonRetry?.OnClick.AddListener(ButtonResetGame);

    protected override void Start() => m_ButtonShowIngame?.OnClick.AddListener(() =>
    {
        StageHubLink.CloseIngameOverlay();
        SetInit(false);
    });

    /// <summary>Starts a turn; a new match (not a draw's replay) also resets the clock and the speed bonus.</summary>
    public void SetInit(bool isDraw)
    {
        if (!isDraw)
        {
            timeRemaining = startingTimeDown;
            BaseCheckHand.SPEED_BONUS_TIME = 0f;
            isEndGame = false;
        }
        timerIsRunning = true;
        m_PanelMenuGame?.SetActive(false);
        m_PanelInGame?.SetActive(true);
        controller?.InitGame();
        handCheckBot?.Init();
        handCheckPlayer?.Init();
    }

    public void ActivePanelHand(bool isActive)
    {
        handCheckPlayer?.GameObject.SetActive(isActive);
        if (isActive)
        {
            handCheckBot?.Disable();
            return;
        }
        handCheckBot?.GameObject.SetActive(true);
        handCheckBot?.Enable();
    }

    /// <summary>The turn's outcome: 1 a draw (the turn is played again, faster), 2 a win, 3 a loss (both sides with <paramref name="twoLose"/>).</summary>
    public void ShowPanelEndGame(int checkEndGame, bool twoLose)
    {
        if (isEndGame) return;
        m_PanelInGame?.SetActive(false);
        timerIsRunning = false;
        switch (checkEndGame)
        {
            case HandGameController.Lost:
                EndMatch();
                HubLink.PlaySound("gun_rifle_shot_04");
                // Both fall only when the clock ran out; a beaten hand says so.
                var reason = twoLose ? LoseReasons.TimeUp : LoseReasons.HandBeaten;
                StageHubLink.LoseBegins(false, reason);
                ending = StartCoroutine(LoseRoutine(reason));
                CameraHandGame.Instance?.MoveToTarget(false, endShotRate);
                if (twoLose) controller?.TwoLose();
                else controller?.Lose();
                break;
            case HandGameController.Won:
                EndMatch();
                HubLink.PlaySound("gun_rifle_shot_04");
                ending = StartCoroutine(WinRoutine());
                HubLink.AddGold(Rng.Range(goldMin, goldMax + 1));
                CameraHandGame.Instance?.MoveToTarget(false, endShotRate);
                controller?.Win();
                break;
            default:
                ending = StartCoroutine(DrawRoutine());
                controller?.Draw();
                break;
        }
    }

    /// <summary>The match is decided: a bot timer or a result check still waiting is dropped with it.</summary>
    void EndMatch()
    {
        isEndGame = true;
        handCheckBot?.StopCheckHang();
        handCheckPlayer?.CancelCheck();
    }

    IEnumerator LoseRoutine(string reason)
    {
        yield return new WaitForSeconds(loseDelay);
        StageHubLink.LoseGame(false, reason);
    }

    IEnumerator WinRoutine()
    {
        yield return new WaitForSeconds(fireworksDelay);
        StageHubLink.ShowFireworks();
        yield return new WaitForSeconds(winDelay);
        StageHubLink.CompleteGame();
    }

    IEnumerator DrawRoutine()
    {
        yield return new WaitForSeconds(drawNoticeDelay);
        m_PanelDraw?.SetActive(true);
        yield return new WaitForSeconds(drawNoticeSeconds);
        m_PanelDraw?.SetActive(false);
        ending = null;
        ResetScene();
        SetInit(true);
    }

    protected override void Update()
    {
        if (!timerIsRunning) return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.DeltaTime;
            if (m_TextTimeDownCheck != null) m_TextTimeDownCheck.Value = DisplayTime(timeRemaining);
            return;
        }
        ShowPanelEndGame(HandGameController.Lost, true);
        Debug.Log("Time has run out!");
        timeRemaining = 0f;
        timerIsRunning = false;
    }

    /// <summary>Minutes, seconds and milliseconds, "01:59:500" for 119.5 s; a negative time reads as 0.</summary>
    public static string DisplayTime(float t)
    {
        if (t < 0f) t = 0f;
        var minutes = MathF.Floor(t / 60f);
        var seconds = MathF.Floor(t % 60f);
        var milliseconds = t % 1f * 1000f;
        // Made every frame: the numbers are written straight into the text, not boxed for a format call.
        Span<char> text = stackalloc char[32];
        minutes.TryFormat(text, out var n, "00", CultureInfo.InvariantCulture);
        text[n++] = ':';
        seconds.TryFormat(text[n..], out var written, "00", CultureInfo.InvariantCulture);
        n += written;
        text[n++] = ':';
        milliseconds.TryFormat(text[n..], out written, "000", CultureInfo.InvariantCulture);
        return new string(text[..(n + written)]);
    }

    /// <summary>The stage's retry: the hub's retry rule, then the menu of a fresh match.</summary>
    public void ButtonResetGame() => StageHubLink.Retry(RetryPlacement, ResetGame);

    /// <summary>Back to the menu; nothing of the match keeps running.</summary>
    public void ResetGame()
    {
        if (ending != null) StopCoroutine(ending);
        ending = null;
        handCheckBot?.StopCheckHang();
        handCheckPlayer?.CancelCheck();
        timerIsRunning = false;
        ResetScene();
    }

    void ResetScene()
    {
        HubLink.PlayMusic("TugOfWarBgSound", true);
        m_PanelMenuGame?.SetActive(true);
        m_PanelInGame?.SetActive(false);
        m_PanelDraw?.SetActive(false);
        ActivePanelHand(true);
        controller?.Idle();
        controller?.InitGame();
        CameraHandGame.Instance?.ResetCamera();
    }
}
