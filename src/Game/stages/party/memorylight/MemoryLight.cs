using System.Collections;
using Engine;

namespace ML;

/// <summary>
/// The memory light: flashes sequences of the three balls, then checks the player's presses against them. Every
/// sequence repeated in a play wins, one wrong press loses; wins make the sequences longer and, later, more.
/// </summary>
public sealed class MemoryLight : Behaviour
{
    public const string LightCountKey = "mllight_count";
    public const string StageCountKey = "mlstage_memory_light";
    public const int FirstLightCount = 3;
    public const int FirstStageCount = 2;
    public const int MaxLightCount = 6;
    public const int MaxStageCount = 4;

    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "HideSeekTry";

    public const string FocusText = "FOCUS ON THOSE LIGHT!";
    public const string RepeatText = "NOW REPEAT IT!";

    const int colorCount = 3;
    const float flareGap = 1f;
    const float firstWait = 4f;
    const float nextWait = 1f;
    const float nextSequenceDelay = 0.5f;
    const float groupRiseDelay = 2f;
    const float groupRiseSeconds = 1f;
    const float turnSeconds = 1f;
    const float endDelay = 1f;
    static readonly Vector3 groupStart = new(0f, 0f, 1f);

    /// <summary>How the instruction answers a press that cannot count yet (scale punch, seconds).</summary>
    const float nudgePunch = 0.4f;
    const float nudgeSeconds = 0.45f;

    /// <summary>After a wrong press, the right ball flares this many times, this far apart (s), while the camera turns to the loss.</summary>
    const int answerFlares = 3;
    const float answerGap = 0.8f;
    const float answerDelay = 0.4f;

    /// <summary>0 waiting for the start, 3 a sequence is prepared and shown, 1 the player repeats, 2 ended.</summary>
    public int gameState;

    public MLCharacter? player;
    public MLCamera? mlCamera;
    public List<MLLightBall> lightBalls = new();
    public Transform? lightGroup;

    /// <summary>The template of one progress marker.</summary>
    public Template? stepTemplate;
    public Transform? stepHolder;
    public List<MLStep> steps = new();

    /// <summary>The colour indices of the current sequence.</summary>
    public int[] stepLevel = Array.Empty<int>();

    /// <summary>Index of the next expected light.</summary>
    public int currentStep;

    /// <summary>1-based number of the current sequence.</summary>
    public int currentStage;

    public Button? startButton;
    public Text? stageText;
    public Text? tut;
    public GameObject? ingameUI;
    public Button? retryButton;

    public AudioClip? biteSound;
    public AudioClip? winSound;
    public AudioClip? loseSound;
    public AudioSource? audioSource;

    /// <summary>Lights in every sequence; read from and written to its key on every access.</summary>
    public static int LightCount
    {
        get => PlayerPrefs.GetInt(LightCountKey, FirstLightCount);
        set => PlayerPrefs.SetInt(LightCountKey, value);
    }

    /// <summary>Sequences in a play; read from and written to its key on every access.</summary>
    public static int StageCount
    {
        get => PlayerPrefs.GetInt(StageCountKey, FirstStageCount);
        set => PlayerPrefs.SetInt(StageCountKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        foreach (var ball in lightBalls) ball.memoryLight = this;
        startButton?.OnClick.AddListener(OnClickPlay);
        retryButton?.OnClick.AddListener(OnRetryLevel);
    }

    protected override void Start() => PreLevel();

    /// <summary>Resets the stage for a new play: nothing of an earlier play keeps running.</summary>
    public void PreLevel()
    {
        StopAllCoroutines();
        CancelInvoke();
        if (lightGroup != null) Tweens.Kill(lightGroup);
        mlCamera?.ResetCamera();
        if (tut != null) tut.Value = "";
        if (lightGroup != null) lightGroup.LocalPosition = groupStart;
        startButton?.GameObject.SetActive(true);
        ingameUI?.SetActive(false);
        retryButton?.GameObject.SetActive(true);

        if (player != null)
        {
            player.ResetCharacter();
            Tweens.Kill(player.Transform);
            player.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }
        ShowProgress(0);
        gameState = 0;
        currentStage = 1;
        GenStage();
    }

    public void OnClickPlay()
    {
        if (gameState == 2 || startButton == null || !startButton.GameObject.ActiveSelf) return;
        mlCamera?.CamInGame();
        lightGroup?.MoveLocalYTo(groupStart.Y + 1f, groupRiseSeconds).SetDelay(groupRiseDelay).SetEase(Ease.Linear);
        ingameUI?.SetActive(true);
        startButton.GameObject.SetActive(false);
        player?.Transform.RotateTo(Vector3.Zero, turnSeconds).SetEase(Ease.Linear);
        StageHubLink.CloseIngameOverlay();
        ShowLevel(firstWait);
    }

    /// <summary>While the balls rise and the sequence is shown, a press cannot count: the instruction to watch answers it.</summary>
    protected override void Update()
    {
        if (gameState != 3 || startButton == null || startButton.GameObject.ActiveSelf || tut == null) return;
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUI(0)) return;
        var text = tut.Transform;
        Tweens.Kill(text);
        text.LocalScale = Vector3.One;
        text.PunchScale(new Vector3(nudgePunch), nudgeSeconds);
    }

    /// <summary>A ball was pressed: it counts only while the player repeats.</summary>
    public void OnLightClick(int color)
    {
        // A press while the sequence is shown shakes its ball, so the player sees it was heard but does not count yet.
        if (gameState == 3 && startButton != null && !startButton.GameObject.ActiveSelf)
        {
            foreach (var ball in lightBalls)
                if (ball.lightColor == color) ball.Refuse();
            return;
        }
        if (gameState != 1) return;
        Flare(color);
        if (Ball(color) is { } pressed) player?.Press(pressed.Transform.Position);
        // Between the last light of a sequence and the next one a press only flares.
        if (currentStep >= stepLevel.Length) return;
        CheckStep(color);
    }

    public void CheckStep(int color)
    {
        if (stepLevel[currentStep] == color)
        {
            if (currentStep < steps.Count) steps[currentStep].SetColor(color);
            currentStep++;
            if (currentStep >= stepLevel.Length) CheckStage();
            return;
        }
        PlaySound(loseSound, 1f);
        gameState = 2;
        if (tut != null) tut.Value = "";
        StartCoroutine(ShowAnswer(stepLevel[currentStep], currentStep < steps.Count ? steps[currentStep] : null));
        StartCoroutine(IEEndGame(false));
    }

    /// <summary>
    /// The ball that was right lights up again and again, and the progress marker of the missed light blinks its
    /// colour, so the loss shows what the press should have been from any view.
    /// </summary>
    IEnumerator ShowAnswer(int color, MLStep? marker)
    {
        yield return new WaitForSeconds(answerDelay);
        for (var i = 0; i < answerFlares; i++)
        {
            Flare(color);
            marker?.SetColor(color);
            yield return new WaitForSeconds(answerGap / 2f);
            if (i < answerFlares - 1) marker?.Reseto();
            yield return new WaitForSeconds(answerGap / 2f);
        }
    }

    /// <summary>A sequence was repeated: the next one comes, or the play is won. True when the play is won.</summary>
    public bool CheckStage()
    {
        var stages = StageCount;
        ShowProgress(currentStage);
        if (currentStage < stages)
        {
            player?.Cheer();
            currentStage++;
            Invoke(nameof(GenStage), nextSequenceDelay);
            ShowLevel(nextWait);
            return false;
        }
        gameState = 2;
        if (tut != null) tut.Value = "";
        StartCoroutine(IEEndGame(true));
        return true;
    }

    /// <summary>A new sequence as long as the light count: ascending runs red, yellow, green, each from a random colour.</summary>
    public void GenStage()
    {
        currentStep = 0;
        gameState = 3;
        var count = LightCount;
        while (steps.Count < count && stepTemplate != null && stepHolder != null)
        {
            var marker = stepTemplate.Instantiate(stepHolder).GetComponent<MLStep>();
            if (marker == null) break;
            steps.Add(marker);
        }
        for (var i = 0; i < steps.Count; i++)
        {
            steps[i].Reseto();
            steps[i].GameObject.SetActive(i < count);
        }
        stepLevel = new int[count];
        var c = Rng.Range(0, colorCount);
        for (var i = 0; i < count; i++)
        {
            stepLevel[i] = c;
            c++;
            if (c >= colorCount) c = Rng.Range(0, colorCount);
        }
    }

    public void ShowLevel(float timeDelay) => StartCoroutine(IEShowLevel(timeDelay));

    IEnumerator IEShowLevel(float timeDelay)
    {
        if (tut != null) tut.Value = FocusText;
        yield return new WaitForSeconds(timeDelay);
        foreach (var color in stepLevel)
        {
            Flare(color);
            if (Ball(color) is { } lit) player?.Watch(lit.Transform.Position);
            yield return new WaitForSeconds(flareGap);
        }
        // The prompt stays for the whole of the player's turn.
        if (tut != null) tut.Value = RepeatText;
        gameState = 1;
    }

    void Flare(int color)
    {
        foreach (var ball in lightBalls)
            if (ball.lightColor == color) ball.Flare();
    }

    MLLightBall? Ball(int color) => lightBalls.FirstOrDefault(b => b.lightColor == color);

    void ShowProgress(int done)
    {
        if (stageText != null) stageText.Value = "<color=#00ff00ff>" + done + "</color>/" + StageCount;
    }

    public void EndGame(bool isWin) => StartCoroutine(IEEndGame(isWin));

    public IEnumerator IEEndGame(bool isWin)
    {
        // From here the play's result is on its way to the hub; a restart now would lose it.
        retryButton?.GameObject.SetActive(false);
        if (!isWin) StageHubLink.LoseBegins();
        yield return new WaitForSeconds(endDelay);
        if (isWin)
        {
            mlCamera?.CamEndGame();
            PlaySound(winSound, 1f);
            player?.Transform.RotateTo(new Vector3(0f, 180f, 0f), 0.5f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(0.5f);
            player?.Dance();
            yield return new WaitForSeconds(1.5f);
            StageHubLink.ShowFireworks();
            yield return new WaitForSeconds(1.5f);
            RaiseDifficulty();
            StageHubLink.CompleteGame();
        }
        else
        {
            mlCamera?.CamLose();
            yield return new WaitForSeconds(1.5f);
            PlaySound(biteSound, 1f);
            player?.Die();
            yield return new WaitForSeconds(3f);
            StageHubLink.LoseGame();
        }
    }

    /// <summary>One more light after a win; at the most lights, one more sequence instead, up to the most sequences.</summary>
    static void RaiseDifficulty()
    {
        var lights = LightCount + 1;
        if (lights > MaxLightCount)
        {
            lights = MaxLightCount;
            StageCount = Math.Min(StageCount + 1, MaxStageCount);
        }
        LightCount = lights;
    }

    /// <summary>Plays a clip once on the stage's source; a clip that is not set plays nothing.</summary>
    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip != null) audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh play.</summary>
    public void OnRetryLevel() => StageHubLink.Retry(RetryPlacement, PreLevel);

    public void OnNextLevel() { }

    public void OnSkipLevel() { }
}
