using System.Collections;
using System.Globalization;
using Engine;
using IG;

namespace RA;

/// <summary>
/// The monster run: a 20-second escape down a scrolling road, the runner switching lanes while the monsters behind
/// him lunge one at a time and bite the lane they stand in. Surviving the clock wins; a bite loses.
/// </summary>
public sealed class RunAway : Behaviour
{
    public const string EnvironmentKey = "id_envi_ra";
    public const float RunSeconds = 20f;
    public const float LaneX = RAPlayer.LaneWidth;

    const float runnerStartZ = -35f;
    const float monsterStartZ = -40f;
    const float monsterRunZ = -10f;
    const float introSeconds = 2f;
    const float monsterIntroSeconds = 2.5f;
    const float tutorialSeconds = 4f;
    const float swipeHintSeconds = 1.2f;
    const float runFogEnd = 200f;
    const float firstLungeMin = 1f, firstLungeMax = 2f;
    const float lungeGapMin = 0.3f, lungeGapMax = 2.5f;
    const float wallAhead = 10f;
    const float flipDistance = 20f;
    const float flipHeight = 4f;
    const float flipSeconds = 2f;
    const float turnSeconds = 0.2f;
    const float loseDelay = 2f;
    static readonly Vector3 winCameraOffset = new(0f, 10f, 15f);

    /// <summary>0 ready, 1 running, 2 ended.</summary>
    public int gameState;

    public RAImposter[] imposters = [];
    public RAPlayer? player;
    public RACamera? cameraHandle;
    public Template[] levelTemplates = [];
    public RALevelController? currentLevel;
    public IGJoystick? joystick;
    public float attackTime;
    public float levelTime;
    public GameObject? endObstacle;
    public Button? startButton;
    public Button? retryButton;
    public GameObject? ingameUI;
    public GameObject? ingameTutorial;
    public Text? timeText;
    public AudioSource? audioSource;
    public AudioClip[] sounds = [];

    bool savedFog;
    Color savedFogColor;

    /// <summary>The environment of the next start; a stored index outside the table falls back to the first.</summary>
    public int CurrentMap
    {
        get
        {
            var id = PlayerPrefs.GetInt(EnvironmentKey, 0);
            return id >= 0 && id < levelTemplates.Length ? id : 0;
        }
        set => PlayerPrefs.SetInt(EnvironmentKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        savedFog = RenderSettings.Fog;
        savedFogColor = RenderSettings.FogColor;
    }

    protected override void Start()
    {
        gameState = 0;
        RenderSettings.Fog = false;
        foreach (var imposter in imposters) imposter.Initialize(this);
        player?.Initialize(this);
        cameraHandle?.Initialize(this);
        if (levelTemplates.Length > 0)
        {
            currentLevel = levelTemplates[CurrentMap].Instantiate(Transform).GetComponent<RALevelController>();
            if (currentLevel != null) currentLevel.manager = this;
        }
        startButton?.OnClick.AddListener(OnClickStart);
        retryButton?.OnClick.AddListener(OnClickReplay);
        audioSource ??= GetComponent<AudioSource>();
        InitializeGame();
    }

    protected override void OnDestroy()
    {
        RenderSettings.Fog = savedFog;
        RenderSettings.FogColor = savedFogColor;
    }

    /// <summary>A fresh run, waiting for the start: nothing of an earlier run keeps going.</summary>
    public void InitializeGame()
    {
        StopAllCoroutines();
        gameState = 0;
        startButton?.GameObject.SetActive(true);
        ingameUI?.SetActive(false);
        retryButton?.GameObject.SetActive(true);
        ingameTutorial?.SetActive(true);
        endObstacle?.SetActive(false);
        attackTime = Rng.Range(firstLungeMin, firstLungeMax);
        cameraHandle?.ResetCamera();
        currentLevel?.ResetMap();
        if (player != null)
        {
            player.ResetPlayer();
            player.Transform.Position = new Vector3(0f, 0f, runnerStartZ);
        }
        levelTime = RunSeconds;
        if (timeText != null) timeText.Value = FormatTime(levelTime);
        for (var i = 0; i < imposters.Length; i++)
        {
            imposters[i].ResetCharacter();
            imposters[i].Transform.Position = new Vector3(-LaneX + LaneX * i, 0f, monsterStartZ);
        }
    }

    public void OnClickStart()
    {
        if (gameState != 0 || startButton is not { GameObject.ActiveSelf: true }) return;
        startButton.GameObject.SetActive(false);
        player?.Transform.MoveZTo(0f, introSeconds).SetEase(Ease.Linear);
        foreach (var imposter in imposters) imposter.Transform.MoveZTo(monsterRunZ, monsterIntroSeconds).SetEase(Ease.Linear);
        cameraHandle?.CameraStart();
        Delay(introSeconds, () =>
        {
            ingameUI?.SetActive(true);
            RenderSettings.FogEndDistance = runFogEnd;
            gameState = 1;
        });
        Delay(tutorialSeconds, () => ingameTutorial?.SetActive(false));
    }

    protected override void Update()
    {
        if (gameState != 1) return;
        if (attackTime > 0f)
        {
            attackTime -= Time.DeltaTime;
            if (attackTime <= 0f)
            {
                attackTime = Rng.Range(lungeGapMin, lungeGapMax);
                if (imposters.Length > 0) imposters[Rng.Range(0, imposters.Length)].Attack();
            }
        }
        levelTime -= Time.DeltaTime;
        if (timeText != null) timeText.Value = FormatTime(levelTime);
        if (levelTime <= 0f) EndGame(true);
    }

    /// <summary>Whole seconds and hundredths of the time left, as "19:57"; never below "00:00".</summary>
    public static string FormatTime(float seconds)
    {
        var hundredths = (int)(MathF.Max(0f, seconds) * 100f + 0.0001f);
        // Made every frame: the numbers are written straight into the text, not boxed for a format call.
        Span<char> text = stackalloc char[16];
        (hundredths / 100).TryFormat(text, out var n, "00", CultureInfo.InvariantCulture);
        text[n++] = ':';
        (hundredths % 100).TryFormat(text[n..], out var written, "00", CultureInfo.InvariantCulture);
        return new string(text[..(n + written)]);
    }

    public void EndGame(bool isWin)
    {
        gameState = 2;
        StartCoroutine(IEEndGame(isWin));
    }

    public void GameOver() => EndGame(false);

    public IEnumerator IEEndGame(bool isWin)
    {
        // From here the run's result is on its way to the hub; a restart now would lose it.
        retryButton?.GameObject.SetActive(false);
        if (!isWin)
        {
            foreach (var imposter in imposters) imposter.animationHandle?.animator?.SetFloat("speed", 0f);
            LossBeat.Of(this).Begin(LoseReasons.Caught, false, loseDelay);
            yield break;
        }

        var runner = player!.Transform;
        var wall = new Vector3(0f, 0f, runner.Position.Z + wallAhead);
        if (endObstacle != null)
        {
            endObstacle.Transform.Position = wall;
            endObstacle.SetActive(true);
        }
        var next = CurrentMap + 1;
        CurrentMap = next >= levelTemplates.Length ? 0 : next;
        cameraHandle?.CameraEnd(wall);
        foreach (var imposter in imposters) imposter.Die(wall);
        runner.JumpTo(runner.Position + new Vector3(0f, 0f, flipDistance), flipHeight, 1, flipSeconds).SetEase(Ease.Linear);
        player.animator?.PlayAnimation("Flip", 0.1f);
        yield return new WaitForSeconds(2f);
        runner.RotateTo(new Vector3(0f, 180f, 0f), turnSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(2f);
        PlaySound("CrowdCheer", 1f);
        cameraHandle?.Transform.MoveTo(runner.Position + winCameraOffset, 1f);
        runner.RotateTo(Vector3.Zero, turnSeconds).SetEase(Ease.Linear);
        player.animator?.PlayAnimation("Dance", 0.1f);
        yield return new WaitForSeconds(1f);
        HubLink.ShowFireworks();
        yield return new WaitForSeconds(1f);
        HubLink.CompleteGame();
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh run.</summary>
    public void OnClickReplay() => HubLink.Retry(InitializeGame);

    public void OnClickNext() { }

    public void OnClickSkip() { }

    /// <summary>The first clip of <see cref="sounds"/> with that name, once; no such clip, no sound.</summary>
    public void PlaySound(string clipName, float volume)
    {
        var clip = Array.Find(sounds, c => c.Name == clipName);
        if (clip != null) audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>Runs <paramref name="callBack"/> after <paramref name="time"/> seconds of game time.</summary>
    /// <summary>Shows the swipe hint again for a moment, after a tap that moved no lane.</summary>
    public void ShowSwipeHint()
    {
        if (ingameTutorial == null) return;
        ingameTutorial.SetActive(true);
        CancelInvoke(nameof(HideSwipeHint));
        Invoke(nameof(HideSwipeHint), swipeHintSeconds);
    }

    void HideSwipeHint() => ingameTutorial?.SetActive(false);

    public void Delay(float time, Action callBack) => StartCoroutine(IEDelay(time, callBack));

    static IEnumerator IEDelay(float time, Action callBack)
    {
        yield return new WaitForSeconds(time);
        callBack();
    }
}
