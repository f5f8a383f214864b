using System.Collections;
using Engine;

namespace ThrowMarbles;

/// <summary>
/// The marbles: five marbles, one pit. The marble in hand is flicked at the pit; each throw is resolved once it
/// has settled, a marble in the pit wins, and the fifth miss loses. After the first win the ground with the pit
/// lies somewhere else every play.
/// </summary>
public sealed class ThrowMarblesController : Behaviour
{
    public const string CounterKey = "CountDiffThrowMarblesGame";
    public const int Spares = 4;

    /// <summary>What the lose panel says: every marble thrown and none in the pit.</summary>
    public const string MissedTitle = "NO MARBLE IN THE PIT!";
    const float marbleScale = 0.1f;
    const float endSeconds = 2f;
    const float endTurnSeconds = 1f;
    static readonly Vector3 winTurn = new(0f, -120f, 0f);
    static readonly Vector3 loseTurn = new(0f, -160f, 0f);

    public static ThrowMarblesController? Instance => World.Registered<ThrowMarblesController>();

    public UIThrowMarblesController? uIThrowMarblesController;
    public bool isDefeat;
    public Animator? animatorPlayer;

    /// <summary>Where the marble in hand hangs; its local position is taken as the world position.</summary>
    public Transform? positionSpawn;
    public List<Transform> listMarbles = new();

    /// <summary>The ground piece that holds the pit, and how far a play after a win may shift it (metres).</summary>
    public Transform? positionGround;
    public Vector2 groundShiftX = new(-0.75f, 0.5f);
    public Vector2 groundShiftZ = new(0f, 2.5f);

    public Vector3 savePositionGround;
    public Vector3[] savePositionMarble = Array.Empty<Vector3>();

    /// <summary>Spare marbles left, and the index of the marble in hand (−1 before the first).</summary>
    public int amountMarble;
    public int indexMarble = -1;

    /// <summary>Set by every win: from then on the ground is shifted for every play.</summary>
    public static int countDiffThrowMarblesGame
    {
        get => PlayerPrefs.GetInt(CounterKey, 0);
        set => PlayerPrefs.SetInt(CounterKey, value);
    }

    public DragMarble MarbleInHand => listMarbles[indexMarble].GetComponent<DragMarble>()!;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        if (positionGround != null) savePositionGround = positionGround.Position;
        savePositionMarble = listMarbles.Select(m => m.Position).ToArray();
    }

    protected override void Start() => InitGame();

    /// <summary>A play set up: the character idle, four spares, the ground placed, the marbles back and the first in hand.</summary>
    public void InitGame()
    {
        StopAllCoroutines();
        if (animatorPlayer != null)
        {
            animatorPlayer.Play("Idle");
            Tweens.Kill(animatorPlayer.Transform);
            animatorPlayer.Transform.EulerAngles = Vector3.Zero;
        }
        amountMarble = Spares;
        indexMarble = -1;
        if (positionGround != null && countDiffThrowMarblesGame != 0)
            positionGround.Position = savePositionGround + new Vector3(Rng.Range(groundShiftX.X, groundShiftX.Y), 0f, Rng.Range(groundShiftZ.X, groundShiftZ.Y));
        for (var i = 0; i < listMarbles.Count; i++)
        {
            var marble = listMarbles[i];
            marble.GameObject.SetActive(false);
            marble.Position = savePositionMarble[i];
            marble.GetComponent<DragMarble>()?.ResetMarble();
        }
        StageHubLink.PlayMusic("TugOfWarBgSound");
        uIThrowMarblesController?.Init();
        uIThrowMarblesController?.SetImgMarbles(Spares);
        SetActiveMarblesPlayer();
    }

    public void StartGame() => SetActiveMarblesPlayer();

    /// <summary>The next marble in hand at the spawn point, small, and shown.</summary>
    public void SetActiveMarblesPlayer()
    {
        indexMarble++;
        if (indexMarble >= listMarbles.Count || positionSpawn == null) return;
        var marble = listMarbles[indexMarble];
        marble.Position = positionSpawn.LocalPosition;
        marble.SetParent(Transform.Parent, true);
        marble.LocalScale = new Vector3(marbleScale);
        marble.GameObject.SetActive(true);
    }

    /// <summary>Resolves one settled throw: a marble in the pit wins; otherwise the next marble, or after the fifth the last look at the pit.</summary>
    public void CheckCountMarble()
    {
        var camera = CameraThrowMarbles.Instance;
        var pit = BallPit.Instance;
        if (pit != null && pit.CheckWin())
        {
            Win();
            camera?.MoveToTargetEndGame(1f);
            return;
        }
        amountMarble--;
        if (amountMarble >= 0)
        {
            SetActiveMarblesPlayer();
            uIThrowMarblesController?.SetImgMarbles(amountMarble);
            return;
        }
        camera?.MoveToTargetEndGame(1f);
        if (pit != null && pit.CheckWin()) Win();
        else Lose();
    }

    public void Win()
    {
        StageHubLink.StopSounds();
        uIThrowMarblesController?.OnResult();
        countDiffThrowMarblesGame = 1;
        StartCoroutine(IE_DelayWin());
    }

    public void Lose()
    {
        StageHubLink.StopSounds();
        StageHubLink.PlaySound("AppError");
        uIThrowMarblesController?.OnResult();
        isDefeat = true;
        StageHubLink.LoseBegins(false, MissedTitle);
        StartCoroutine(IE_DelayLose());
    }

    IEnumerator IE_DelayWin()
    {
        isDefeat = false;
        yield return new WaitForSeconds(endSeconds);
        StageHubLink.StopSounds();
        StageHubLink.PlaySound("Victory");
        animatorPlayer?.Play("Dance" + Rng.Range(1, 4));
        animatorPlayer?.Transform.RotateLocalTo(winTurn, endTurnSeconds);
        yield return new WaitForSeconds(1.5f);
        StageHubLink.ShowFireworks();
        yield return new WaitForSeconds(1.5f);
        uIThrowMarblesController?.ShowPanelEndGame(true);
    }

    IEnumerator IE_DelayLose()
    {
        yield return new WaitForSeconds(endSeconds);
        StageHubLink.StopSounds();
        StageHubLink.PlaySound("gun_rifle_shot_04");
        animatorPlayer?.Play("Falling 2");
        animatorPlayer?.Transform.RotateLocalTo(loseTurn, endTurnSeconds);
        yield return new WaitForSeconds(3f);
        uIThrowMarblesController?.ShowPanelEndGame(false);
    }
}
