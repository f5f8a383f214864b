using System.Collections;
using Engine;

namespace SwapBowl;

/// <summary>
/// The swap bowls: two marbles slide under one bowl, the bowls are swapped in pairs about a pivot, and the player
/// picks the bowl with the marbles. Wins raise the level of later plays: more bowls, more and faster swaps.
/// </summary>
public sealed class BowlsController : Behaviour
{
    public enum LevelOfDifficultBowls
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
        Extreme = 3,
        Crazed = 4,
        Pro = 5,
        Hacker = 6,
    }

    public const string CounterKey = "CountDiffBowlsGame";
    public const string Music = "TugOfWarBgSound";

    const float hideDelay = 2f;
    const float shuffleDelay = 2f;
    const float settleDelay = 0.1f;
    const float marbleSpeed = 1.5f;
    const float endDelay = 2f;
    /// <summary>After a wrong choice, the seconds before the bowl with the marbles opens too, so the player sees where they were.</summary>
    const float revealDelay = 0.6f;
    const float endTurnSeconds = 1f;
    static readonly Vector3 endTurn = new(0f, -160f, 0f);
    static readonly float[] threeRow = { -0.45f, 0f, 0.45f };
    static readonly float[] fourRow = { -0.6f, -0.2f, 0.2f, 0.6f };

    /// <summary>What lasts for one run of the app: the level of the last play.</summary>
    sealed class RunState
    {
        public int? level;
    }

    public static BowlsController? Instance => World.Registered<BowlsController>();

    public UIBowlsController? uiBowlsController;

    /// <summary>Swaps of the play and seconds of one swap, set at every play start.</summary>
    public int countSwap = 10;
    public float duration = 0.5f;

    public List<Bowls> listBowls = new();

    /// <summary>Bowls in play, 3 or 4.</summary>
    public int amountBowls;

    public List<Transform> listMarbles = new();
    public List<Vector3> positionOriginMarbles = new();

    /// <summary>What the marbles rest under before a play.</summary>
    public Transform? ingameTransform;

    public Animator? animatorPlayer;
    public Animator? animatorBot;

    /// <summary>Ends the marbles' glide when the shuffle is over.</summary>
    public bool stopMoveToBowls;

    /// <summary>The stage's own root, which takes the bowls and marbles a pivot or a bowl lets go of.</summary>
    public Transform? stageRoot;

    public Transform StageRoot => stageRoot ?? Transform.Root;

    /// <summary>The level of the current play; the level of the last play in this run of the app.</summary>
    public static int levelOfDifficult
    {
        get => Run.level ?? (int)LevelOfDifficultBowls.Hacker;
        private set => Run.level = value;
    }

    static RunState Run
    {
        get
        {
            var registry = World.Current.Registry;
            var state = registry.Get<RunState>();
            if (state == null) registry.Set(state = new RunState());
            return state;
        }
    }

    /// <summary>The win counter behind the level.</summary>
    public static int countDifficutBowls
    {
        get => PlayerPrefs.GetInt(CounterKey, 0);
        set => PlayerPrefs.SetInt(CounterKey, value);
    }

    public static void SetLevelOfDifficult(int level) => levelOfDifficult = level;

    public static int GetLevelOfDifficult() => levelOfDifficult;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        foreach (var bowl in listBowls) bowl.controller = this;
    }

    /// <summary>Leaving the stage (home, or the hub's next launch) takes its music with it.</summary>
    protected override void OnDestroy() => StageHubLink.StopMusic(Music);

    protected override void Start()
    {
        positionOriginMarbles = listMarbles.Select(m => m.Position).ToList();
        InitGame();
    }

    /// <summary>A play set up: marbles on the table, bowls upside down in a row, the level read anew.</summary>
    public void InitGame()
    {
        StopAllCoroutines();
        Tweens.Kill(Transform);
        stopMoveToBowls = false;
        StageHubLink.PlayMusic(Music);
        Transform.Position = new Vector3(0f, 0f, Transform.Position.Z);
        Transform.LocalRotation = Quaternion.Identity;
        for (var i = 0; i < listMarbles.Count; i++)
        {
            listMarbles[i].SetParent(ingameTransform, true);
            listMarbles[i].Position = positionOriginMarbles[i];
        }
        foreach (var bowl in listBowls)
            if (bowl.GameObject.ActiveInHierarchy)
            {
                bowl.ResetData();
                if (bowl.press != null) bowl.press.Enabled = false;
            }
        SetDifficultBowls();
        var settings = SwapBowlLevels.Levels[levelOfDifficult];
        countSwap = settings.Swaps;
        duration = settings.SwapSeconds;
        SpawnBowls(settings.Bowls);
    }

    /// <summary>The level from the win counter; where the counter keeps the level of the play before, the first play of a run plays <c>Hacker</c>.</summary>
    public void SetDifficultBowls()
    {
        var counter = countDifficutBowls;
        if (counter < 0 || counter >= SwapBowlLevels.LevelOfCounter.Length) return;
        var level = SwapBowlLevels.LevelOfCounter[counter];
        if (level >= 0) levelOfDifficult = level;
    }

    /// <summary>The first <paramref name="amount"/> bowls in a row along x around the controller.</summary>
    public void SpawnBowls(int amount)
    {
        amountBowls = Math.Min(amount, listBowls.Count);
        var row = amountBowls == 3 ? threeRow : fourRow;
        var first = listBowls[0].Transform.Position;
        for (var i = 0; i < listBowls.Count; i++)
        {
            var bowl = listBowls[i];
            if (i >= amountBowls) continue;
            bowl.GameObject.SetActive(true);
            var p = bowl.Transform.Position;
            var keep = i == 1 ? p : first;
            bowl.Transform.Position = new Vector3(Transform.Position.X + row[i], keep.Y, keep.Z);
        }
    }

    /// <summary>Starts a play: the marbles hide under a bowl, then the shuffle.</summary>
    public void StartGame() => StartCoroutine(IE_DelayMoveListMarbles(amountBowls));

    public IEnumerator IE_DelayMoveListMarbles(int lenghtBowls)
    {
        yield return new WaitForSeconds(hideDelay);
        MoveToPositionRandom(listBowls[Rng.Range(0, lenghtBowls)].Transform);
        StartCoroutine(IE_MoveBowls(shuffleDelay, duration, countSwap));
    }

    /// <summary>The marbles become the bowl's children and slide under it.</summary>
    public void MoveToPositionRandom(Transform target)
    {
        foreach (var marble in listMarbles) marble.SetParent(target, true);
        target.GetComponent<Bowls>()?.LiftForMarbles();
        StartCoroutine(GlideMarbles(target));
    }

    IEnumerator GlideMarbles(Transform bowl)
    {
        while (!stopMoveToBowls)
        {
            yield return new WaitForEndOfFrame();
            // Each keeps rolling on the table at its own height, not sinking into it towards the bowl's rim, and
            // beside the other, so that when the bowl lifts two marbles are seen, not one.
            for (var i = 0; i < listMarbles.Count; i++)
            {
                var marble = listMarbles[i];
                var beside = MarbleSpread(i);
                var under = new Vector3(bowl.Position.X + beside.X, marble.Position.Y, bowl.Position.Z + beside.Z);
                marble.Position = Mathf.MoveTowards(marble.Position, under, marbleSpeed * Time.DeltaTime);
            }
        }
    }

    /// <summary>A marble's place beside the pair's middle, as they lay on the table before the play.</summary>
    Vector3 MarbleSpread(int index)
    {
        if (positionOriginMarbles.Count != listMarbles.Count) return Vector3.Zero;
        var middle = Vector3.Zero;
        foreach (var p in positionOriginMarbles) middle += p;
        return positionOriginMarbles[index] - middle / positionOriginMarbles.Count;
    }

    public IEnumerator IE_MoveBowls(float delayTimeMove, float timeSwap, int count)
    {
        yield return new WaitForSeconds(delayTimeMove);
        for (var i = 0; i < count; i++)
        {
            var (a, b) = RandListBowls();
            SetPos(a, b, timeSwap);
            yield return new WaitForSeconds(timeSwap);
        }
        yield return new WaitForSeconds(settleDelay);
        stopMoveToBowls = true;
        foreach (var bowl in listBowls)
            if (bowl.press != null) bowl.press.Enabled = true;
        uiBowlsController?.ShowInstruction(0f, UIBowlsController.ChooseText);
    }

    /// <summary>Two different bowls in play: the first uniform, its partner above or below it with equal chance where both sides exist.</summary>
    public (int, int) RandListBowls()
    {
        var n = amountBowls;
        var a = Rng.Range(0, n);
        int b;
        if (a == 0) b = Rng.Range(1, n);
        else if (a == n - 1) b = Rng.Range(0, n - 1);
        else b = Rng.Range(0, 2) == 1 ? Rng.Range(a + 1, n) : Rng.Range(0, a);
        return (a, b);
    }

    /// <summary>One swap: the pivot stands between the two bowls, takes them and makes a half-turn about the vertical.</summary>
    public void SetPos(int start, int end, float time)
    {
        var root = StageRoot;
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SetParent(root, true);
        Tweens.Kill(Transform);
        var first = listBowls[start].Transform;
        var second = listBowls[end].Transform;
        Transform.Position = (first.Position + second.Position) / 2f;
        first.SetParent(Transform, true);
        second.SetParent(Transform, true);
        var e = Transform.LocalEulerAngles;
        Transform.RotateLocalBy(new Vector3(e.X, 180f, e.Z), time);
    }

    public void Idle()
    {
        animatorBot?.Play("Idle");
        animatorPlayer?.Play("Idle");
        if (animatorPlayer == null) return;
        Tweens.Kill(animatorPlayer.Transform);
        animatorPlayer.Transform.EulerAngles = Vector3.Zero;
    }

    public void Win()
    {
        StageHubLink.StopSounds();
        StageHubLink.PlaySound("Victory");
        EndChoice();
        countDifficutBowls = countDifficutBowls <= 3 ? countDifficutBowls + 1 : 3;
        StartCoroutine(EndRoutine(true));
    }

    public void Lose()
    {
        StageHubLink.StopSounds();
        StageHubLink.PlaySound("AppError");
        EndChoice();
        StartCoroutine(RevealMarbles());
        StartCoroutine(EndRoutine(false));
    }

    IEnumerator RevealMarbles()
    {
        yield return new WaitForSeconds(revealDelay);
        listBowls.FirstOrDefault(b => b.HoldsMarbles)?.Open();
    }

    /// <summary>One choice a play: every bowl closes to presses and goes back under the controller.</summary>
    void EndChoice()
    {
        Tweens.Kill(Transform);
        foreach (var bowl in listBowls)
        {
            if (bowl.press != null) bowl.press.Enabled = false;
            bowl.Transform.SetParent(Transform, true);
        }
        uiBowlsController?.OnChosen();
    }

    IEnumerator EndRoutine(bool isWin)
    {
        if (!isWin) StageHubLink.LoseBegins();
        yield return new WaitForSeconds(endDelay);
        StageHubLink.PlaySound("gun_rifle_shot_04");
        var winner = isWin ? animatorPlayer : animatorBot;
        var loser = isWin ? animatorBot : animatorPlayer;
        loser?.Play("Falling 2");
        winner?.Play("Dance" + Rng.Range(1, 4));
        CameraSwapBowls.Instance?.MoveToTargetEndGame(1f, false);
        animatorPlayer?.Transform.RotateLocalTo(endTurn, endTurnSeconds);
        if (isWin)
        {
            yield return new WaitForSeconds(1f);
            StageHubLink.ShowFireworks();
            yield return new WaitForSeconds(1f);
        }
        else yield return new WaitForSeconds(2f);
        uiBowlsController?.ShowPanelEndGame(isWin);
    }
}
