using System.Collections;
using Engine;
using mygame.sdk;

namespace CutCandy;

/// <summary>
/// The candy cutting: the camera flies in over the table, the player picks one of four tins, its lid slides off,
/// and holding the screen drives a needle round the shape pressed into the candy. Reaching the end in time wins;
/// too fast or too late breaks the candy and the player is shot. One play hands the hub exactly one result.
/// </summary>
public sealed partial class CutCandyManager : Behaviour
{
    public const int StateReady = 0, StateIntro = 1, StateChoose = 2, StateCut = 3, StateLost = 4, StateWon = 6;

    /// <summary>Plays won without over-time; each takes a second off the limit.</summary>
    public const string WinCountKey = "coun_win_dif";

    /// <summary>The time limit of the first play and the shortest it gets (seconds).</summary>
    public const float LongestPlay = 35f, ShortestPlay = 30f;

    /// <summary>Seconds on the clock when the second chance resumes the cutting.</summary>
    public const float SecondChanceSeconds = 10f;

    public const string BoxName = "CANDY BOX";
    public const string Music = "TugOfWarBgSound";

    /// <summary>Where the stage camera waits before the intro, and its tilt (degrees).</summary>
    public static readonly Vector3 ReadyCamera = new(0f, 3.74f, -3.58f);
    public static readonly Vector3 ReadyTilt = new(18.759f, 0f, 0f);

    /// <summary>Height of the camera over the chosen tin.</summary>
    public const float BoxCameraHeight = 3f;
    static readonly Vector3 lookDown = new(90f, 0f, 0f);

    // ---- the intro: a flight down the hall to the table, then up over the four tins (seconds, world units) ----
    static readonly Vector3 introStart = new(-1.66f, 2.74f, -15.59f);
    static readonly Vector3 introStartTilt = new(18.759f, 15f, 0f);
    static readonly Vector3 introNear = new(-1.66f, 2.74f, -3.59f);
    static readonly Vector3 introFront = new(0f, 3.74f, -3.59f);
    const float introWait = 0.5f, introFlight = 0.6857143f, introSideStep = 0.332f, introSideTurn = 0.331f;
    const float introRise = 0.718f, introRiseTurn = 0.717f;

    // ---- the chosen tin: the camera's glide, the lid's slide ----
    static readonly Vector3 choiceOffset = new(0f, 0f, 0.2f);
    static readonly Vector3 restingNeedleOffset = new(0.259f, 0.13f, 0.226f);
    static readonly Vector3 lidSlide = new(1.2f, 0f, 0f);
    const float boxGlide = 0.718f, lidWait = 0.1f, lidSeconds = 1f;
    static readonly Vector3 needleDown = new(0f, -0.38f, 0f);

    // ---- the endings ----
    public const string BrokeTitle = "THE CANDY BROKE!", TimeUpTitle = "TIME'S UP!";
    const float shotDelay = 1f, loseDelay = 3f;
    static readonly Vector3 loseCamera = new(0f, 4f, 1.5f);
    static readonly Vector3 loseTilt = new(20f, 180f, 0f);
    const float loseTurn = 0.5f;
    const float coreRise = 0.5f, coreRiseSeconds = 1f, coreTurnSeconds = 1f, coreScaleSeconds = 2f;
    const float fireworksDelay = 1.5f, winDelay = 3f;
    const float fade = 0.1f;

    public static CutCandyManager? Instance => World.Registered<CutCandyManager>();

    public int stateGame;
    public int stateSub;
    public Camera? camera;
    public GameObject? UIMenu;
    public GameObject? UITut;
    public GameObject? UIIngame;
    public GameObject? UIWarning;

    /// <summary>The panel offering the rewarded second chance while a loss waits to be handed over.</summary>
    public GameObject? UISecondChance;

    /// <summary>The panel's title, saying why the play was lost.</summary>
    public Text? txtLoseReason;
    public Button? btnSecondChance;

    /// <summary>Drains while the second chance is still offered: the offer lasts as long as the loss waits.</summary>
    public Image? secondChanceTime;
    float offerLeft;
    public Button? btnRetry;
    public Text? txtTimePlay1;
    public Text? txtTimePlay2;
    public Animator? mainCharacter;
    public GameObject[] othersChar = Array.Empty<GameObject>();
    public GameObject? blood;
    public AudioClip? gunSound;
    public AudioSource? stageAudio;
    public List<CandyOrigin> listCandy = new();
    public CandyOrigin? currCandyCut;
    public Transform? BoxChoose;
    public Vector3 posChoise;
    public CandyPath? paths;
    public float TotolTimePlay = LongestPlay;
    public float timePlay;

    /// <summary>0 in a normal play; 2 after a time-out or once the second chance was granted.</summary>
    public int isOverTime;

    /// <summary>True while the second chance's ad is on its way; the waiting loss holds until it ends.</summary>
    public bool isAskingSecondChance;

    // What broke the play, for the stage's second-chance panel and the hub's lose panel after it.
    string loseReason = "";

    Routine? pendingLoss;
    List<Transform> brokenByLoss = new();
    Vector3 restingNeedleHome;

    /// <summary>Plays won without over-time, read from and written to its key on every access.</summary>
    public static int counWinDif
    {
        get => PlayerPrefs.GetInt(WinCountKey, 0);
        set => PlayerPrefs.SetInt(WinCountKey, value);
    }

    /// <summary>The time limit for a count of clean wins: a second less per win, never below the shortest.</summary>
    public static float LimitFor(int cleanWins) => MathF.Max(ShortestPlay, LongestPlay - cleanWins);

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        timePlay = TotolTimePlay;
        if (needleOb != null) restingNeedleHome = needleOb.Transform.Position;
        SeedDots();
        btnRetry?.OnClick.AddListener(onClikcTry);
        btnSecondChance?.OnClick.AddListener(onclickSecond);
    }

    protected override void OnEnable()
    {
        Input.MultiTouchEnabled = false;
        startGame();
    }

    /// <summary>The stage's music goes with it, and a reward that comes after it left finds no loss to take back.</summary>
    protected override void OnDestroy()
    {
        pendingLoss = null;
        HubLink.StopOwnMusic(Music);
    }

    /// <summary>A fresh play: the menu, the camera at its waiting place, whole candies, nothing of an earlier play running.</summary>
    public void startGame()
    {
        StopAllCoroutines();
        pendingLoss = null;
        isAskingSecondChance = false;
        brokenByLoss = new List<Transform>();
        TotolTimePlay = timePlay = LimitFor(counWinDif);
        stateGame = StateReady;
        stateSub = 0;
        isOverTime = 0;
        ResetNeedle();

        if (camera != null)
        {
            var t = camera.Transform;
            Tweens.Kill(t);
            // A win leaves the camera on the candy's core; a new play needs it back on the stage.
            t.SetParent(Transform, true);
            t.Position = ReadyCamera;
            t.EulerAngles = ReadyTilt;
        }

        RowSpeed?.Transform.Parent?.GameObject.SetActive(true);
        needleObMove?.SetActive(false);
        if (needleOb != null)
        {
            needleOb.Transform.Position = restingNeedleHome;
            needleOb.SetActive(true);
        }
        UIMenu?.SetActive(true);
        UIIngame?.SetActive(false);
        UITut?.SetActive(false);
        UIWarning?.SetActive(false);
        UISecondChance?.SetActive(false);
        btnRetry?.GameObject.SetActive(true);
        ShowTime();

        blood?.SetActive(false);
        foreach (var other in othersChar) other.SetActive(true);
        mainCharacter?.CrossFadeInFixedTime("Idle", fade);

        foreach (var candy in listCandy)
        {
            if (candy.coreCandy != null) Tweens.Kill(candy.coreCandy);
            candy.ResetCandy();
        }
        closeDot();
        posCurrDot = new Vector3(0f, NoDot, 0f);
        total4Dotpoint = 0f;
    }

    protected override void Update()
    {
        if (pendingLoss != null && !isAskingSecondChance) DrainOffer(Time.DeltaTime);
        switch (stateGame)
        {
            case StateReady:
                if (Input.GetMouseButtonDown(0) && !OverPromotion()) BeginIntro();
                break;
            case StateChoose:
                if (PressedOnStage()) ChooseAt(Input.MousePosition);
                break;
            case StateCut when stateSub == 1:
                if (!PressedOnStage()) break;
                ShowTut(1, false);
                if (needleObMove != null && needleObMove.Transform.ChildCount > 0) needleObMove.Transform.GetChild(0).LocalPosition = needleDown;
                stateSub = 2;
                CuttingStep();
                break;
            case StateCut when stateSub == 2:
                CuttingStep();
                break;
        }
    }

    /// <summary>The hub's cross-promotion control keeps its own presses.</summary>
    static bool OverPromotion() => EventSystem.Current.CurrentSelectedGameObject?.Name.Contains("OtherGame") == true;

    /// <summary>A press this frame that is not on one of the screen's controls.</summary>
    static bool PressedOnStage() => Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI(0);

    void BeginIntro()
    {
        UIMenu?.SetActive(false);
        HubLink.CloseIngameOverlay();
        stateGame = StateIntro;
        stateSub = 0;
        if (camera == null) return;
        var t = camera.Transform;
        t.LocalPosition = introStart;
        t.EulerAngles = introStartTilt;
        StartCoroutine(IEDelay(introWait, followcamState1_0));
    }

    public void followcamState1_0()
    {
        if (camera == null) return;
        camera.Transform.MoveLocalTo(introNear, introFlight).SetEase(Ease.Linear).OnComplete(followcamState1_1);
    }

    public void followcamState1_1()
    {
        if (camera == null) return;
        stateSub = 1;
        var t = camera.Transform;
        t.MoveLocalTo(introFront, introSideStep).SetEase(Ease.Linear).OnComplete(() =>
        {
            stateSub = 2;
            StartCoroutine(IEDelay(introWait, followcamState1_2));
        });
        t.RotateLocalTo(ReadyTilt, introSideTurn);
    }

    /// <summary>Up over the four tins, high enough that all of them fit the screen's width.</summary>
    public void followcamState1_2()
    {
        if (camera == null) return;
        var t = camera.Transform;
        t.MoveLocalTo(new Vector3(0f, OverviewHeight(Screen.Width, Screen.Height), 0f), introRise).SetEase(Ease.Linear).OnComplete(() =>
        {
            stateGame = StateChoose;
            stateSub = 0;
            UITut?.SetActive(true);
            ShowTut(0, true);
        });
        t.RotateLocalTo(lookDown, introRiseTurn);
    }

    /// <summary>4.89 on a 9:16 screen, higher on narrower ones, never below 4.8.</summary>
    public static float OverviewHeight(float width, float height) =>
        MathF.Max(4.8f, (width / height - 0.5625f) * -0.71f / 0.0760135f + 4.89f);

    void ChooseAt(Vector2 screen)
    {
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(screen), out var hit)) return;
        var box = hit.Transform;
        if (!box.Name.Contains(BoxName)) return;
        var candy = box.Parent;
        if (candy == null) return;
        Debug.Log("Hit: " + box.Name);
        stateGame = StateCut;
        stateSub = 0;
        BoxChoose = box;
        posChoise = box.Position + choiceOffset;
        paths = candy.Find("Paths")?.GameObject.GetComponent<CandyPath>();
        currCandyCut = candy.GameObject.GetComponent<CandyOrigin>();
        if (needleOb != null) needleOb.Transform.Position = box.Position + restingNeedleOffset;
        ShowTut(0, false);
        HubLink.PlayMusic(Music, true);
        followcamState3_0();
    }

    public void followcamState3_0()
    {
        if (camera == null) return;
        camera.Transform.MoveTo(new Vector3(posChoise.X, BoxCameraHeight, posChoise.Z), boxGlide).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetUpPath();
            StartCoroutine(IEDelay(lidWait, followcamState3_1));
        });
    }

    public void followcamState3_1()
    {
        if (BoxChoose == null || BoxChoose.ChildCount == 0) return;
        BoxChoose.GetChild(0).MoveTo(BoxChoose.Position - lidSlide, lidSeconds).OnComplete(() =>
        {
            stateSub = 1;
            UIIngame?.SetActive(true);
            ShowTut(1, true);
        });
    }

    void ShowTut(int child, bool shown)
    {
        if (UITut != null && UITut.Transform.ChildCount > child) UITut.Transform.GetChild(child).GameObject.SetActive(shown);
    }

    /// <summary>The clock after the cutting step; it runs from the first press, held or not.</summary>
    void CountTime()
    {
        timePlay -= Time.DeltaTime;
        if (timePlay <= 0f && stateGame == StateCut)
        {
            timePlay = 0f;
            stateGame = StateLost;
            isOverTime = 2;
            gameLose();
        }
        ShowTime();
    }

    /// <summary>Whole seconds, then tenths as one digit: 12.7 s reads 12 and 7, so the clock never shows 12.07 s.</summary>
    void ShowTime()
    {
        var left = MathF.Max(0f, timePlay);
        var seconds = (int)left;
        if (txtTimePlay1 != null) txtTimePlay1.Value = seconds.ToString("00");
        if (txtTimePlay2 != null) txtTimePlay2.Value = ((int)((left - seconds) * 10f)).ToString("0");
    }

    /// <summary>The candy breaks and the player is shot; the loss reaches the hub 3 s later unless the second chance is taken.</summary>
    public void gameLose()
    {
        HubLink.StopAudio();
        HubLink.PlaySound("AppError");
        HubLink.Vibrate(Type_vibreate.Vib_Error);
        needleObMove?.SetActive(false);
        needleOb?.SetActive(false);
        brokenByLoss = currCandyCut?.Break() ?? new List<Transform>();
        closeDot();
        RowSpeed?.Transform.Parent?.GameObject.SetActive(true);
        UIWarning?.SetActive(false);
        btnRetry?.GameObject.SetActive(false);
        if (btnSecondChance != null) btnSecondChance.Interactable = true;
        // A speed break comes before the clock's count in the frame, so only a time-out ends on an empty clock.
        loseReason = timePlay <= 0f ? TimeUpTitle : BrokeTitle;
        if (txtLoseReason != null) txtLoseReason.Value = loseReason;
        UISecondChance?.SetActive(true);
        offerLeft = loseDelay;
        DrainOffer(0f);
        HubLink.LoseBegins(loseReason);
        pendingLoss = StartCoroutine(LoseRoutine());
        foreach (var other in othersChar) other.SetActive(false);
        if (camera == null) return;
        var t = camera.Transform;
        Tweens.Kill(t);
        t.RotateTo(loseTilt, loseTurn).SetEase(Ease.Linear);
        t.MoveTo(loseCamera, loseTurn).SetEase(Ease.Linear);
    }

    void DrainOffer(float dt)
    {
        offerLeft = MathF.Max(0f, offerLeft - dt);
        if (secondChanceTime != null) secondChanceTime.FillAmount = offerLeft / loseDelay;
    }

    IEnumerator LoseRoutine()
    {
        yield return new WaitForSeconds(shotDelay);
        blood?.SetActive(true);
        foreach (var burst in blood?.GetComponentsInChildren<ParticleSystem>() ?? Array.Empty<ParticleSystem>()) burst.Play();
        stageAudio?.PlayOneShot(gunSound, 1f);
        mainCharacter?.CrossFadeInFixedTime("Dead", fade);
        yield return new WaitForSeconds(loseDelay - shotDelay);
        // A second chance on its way decides first: its reward resumes this play, anything else lets the loss go.
        while (isAskingSecondChance) yield return null;
        pendingLoss = null;
        UISecondChance?.SetActive(false);
        HubLink.LoseGame(loseReason);
    }

    /// <summary>The needle has passed the end: the cut shape rises and turns to the camera, and the win reaches the hub 4 s later.</summary>
    public void gameWin()
    {
        HubLink.StopAudio();
        HubLink.PlaySound("Victory");
        closeDot();
        RowSpeed?.Transform.Parent?.GameObject.SetActive(false);
        HubLink.Vibrate(Type_vibreate.Vib_Success);
        UIWarning?.SetActive(false);
        btnRetry?.GameObject.SetActive(false);
        needleObMove?.SetActive(false);
        needleOb?.SetActive(false);
        foreach (var other in othersChar) other.SetActive(false);
        if (isOverTime == 0) counWinDif += 1;

        var core = currCandyCut?.coreCandy;
        if (core == null)
        {
            StartCoroutine(IEDelay(winDelay, ShowWin));
            return;
        }
        core.MoveYTo(core.Position.Y + coreRise, coreRiseSeconds).OnComplete(() =>
        {
            if (camera != null)
            {
                var t = camera.Transform;
                t.SetParent(core, true);
                t.LocalPosition = new Vector3(0f, t.LocalPosition.Y, 0f);
            }
            var turn = core.Name == "Um" ? new Vector3(90f, 0f, 0f) : new Vector3(-90f, 0f, 0f);
            core.RotateLocalTo(turn, coreTurnSeconds).SetEase(Ease.Linear);
            StartCoroutine(IEDelay(fireworksDelay, HubLink.ShowFireworks));
            StartCoroutine(IEDelay(winDelay, ShowWin));
        });
        core.ScaleTo(Vector3.One, coreScaleSeconds).OnComplete(() =>
        {
            stateSub = 1;
            mainCharacter?.CrossFadeInFixedTime("Victory", fade);
        });
    }

    public void ShowWin() => HubLink.CompleteGame();

    /// <summary>Waits <paramref name="time"/> seconds of game time, then runs <paramref name="callback"/>.</summary>
    public IEnumerator IEDelay(float time, Action? callback)
    {
        yield return new WaitForSeconds(time);
        callback?.Invoke();
    }

    /// <summary>The rewarded second chance, while a loss waits: ten more seconds of the same cutting.</summary>
    public void onclickSecond()
    {
        if (stateGame != StateLost || pendingLoss == null || isAskingSecondChance) return;
        isAskingSecondChance = true;
        if (btnSecondChance != null) btnSecondChance.Interactable = false;
        var refused = HubLink.ShowGift(state =>
        {
            if (state == AD_State.AD_REWARD_OK)
            {
                isAskingSecondChance = false;
                ResumeCutting();
            }
            else if (state == AD_State.AD_REWARD_FAIL || AdShowEnd.IsEnd(state)) isAskingSecondChance = false;
        });
        if (refused == 0) return;
        isAskingSecondChance = false;
        if (btnSecondChance != null) btnSecondChance.Interactable = true;
        HubLink.ShowNoAds();
    }

    /// <summary>Back to the cutting as it stood before the loss, with ten seconds and the needle at rest.</summary>
    void ResumeCutting()
    {
        if (stateGame != StateLost || pendingLoss == null) return;
        StopCoroutine(pendingLoss);
        pendingLoss = null;
        HubLink.LossTakenBack();
        timePlay = SecondChanceSeconds;
        isOverTime = 2;
        stateGame = StateCut;
        stateSub = 2;
        HubLink.PlayMusic(Music, true);

        UISecondChance?.SetActive(false);
        btnRetry?.GameObject.SetActive(true);
        blood?.SetActive(false);
        foreach (var other in othersChar) other.SetActive(true);
        mainCharacter?.CrossFadeInFixedTime("Idle", fade);
        currCandyCut?.Mend(brokenByLoss);
        brokenByLoss = new List<Transform>();
        speedMove = 0f;
        isHoldNeedle = false;
        needleObMove?.SetActive(true);
        ShowTime();
        if (camera == null) return;
        var t = camera.Transform;
        Tweens.Kill(t);
        t.Position = new Vector3(posChoise.X, BoxCameraHeight, posChoise.Z);
        t.EulerAngles = lookDown;
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh play.</summary>
    public void onClikcTry() => HubLink.Retry(startGame);
}
