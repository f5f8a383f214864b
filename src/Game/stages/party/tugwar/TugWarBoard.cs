using System.Collections;
using Engine;
using Hub;

namespace TW;

/// <summary>
/// The tug of war: a tap with the sweeping marker near the middle of the bar gives the player's team a short pull
/// towards its side; without one the enemy drags the carrier slowly the other way. Past 7 units one team wins, the
/// blade cuts the rope and the losers drop into the pit; after 40 seconds both teams drop and the play is lost.
/// </summary>
public sealed class TugWarBoard : Behaviour
{
    public const string LevelKey = "tow_level";

    /// <summary>How far the carrier must be dragged for a team to win (units).</summary>
    public const float WinDistance = 7f;

    /// <summary>The clock in hundredths of a second.</summary>
    public const float StartClock = 4000f;

    public const float StrongPull = 0.3f, WeakPull = 0.1f;
    public const float EnemyDrift = 0.3f;
    public const int TeamSize = 10;

    const float finishSeconds = 1f;
    const float bladeSeconds = 0.2f;
    const float loserToBladeSeconds = 0.3f;
    static readonly Vector3 bladeCut = new(-0.16f, 1f, -16.4613f);

    public static TugWarBoard? Instance => World.Registered<TugWarBoard>();

    public Camera? mainCam;
    public bool isTest;
    public bool startPull;
    public Transform? ObjMove;
    public float fillNum;
    public float fillBarSpeed = 0.5f;
    public float turnTimer;
    public float timeCountDown;
    public float timePull;
    public float power = 3f;
    public List<Animator> listAnim = new();
    public Transform? rope;
    public Transform? cutRope;
    public Transform? cam;
    public Transform[] admixPos = Array.Empty<Transform>();
    public Tween? camMove;
    public Tween? camRot;
    public bool isDefeat;

    /// <summary>What ended a lost pull (dragged over, or the time up), for the hub's lose panel.</summary>
    string loseReason = "";

    public Transform? PlayerGroup;
    public Transform? EnemyGroup;
    public GameCompTug? gameComp;

    Vector3 carrierStart;

    /// <summary>The win's last shot, once the rivals have dropped: the winning team seen from the pit's edge.</summary>
    public Vector3 winShotPosition;
    public Vector3 winShotAngles;

    /// <summary>Seconds after the cut before the camera turns from the rivals' drop to the winners.</summary>
    public float winShotDelay;
    Routine? result;

    /// <summary>The player's level in this stage, from 1; a win raises it with no upper bound.</summary>
    public static int currentLevel
    {
        get => PlayerPrefs.GetInt(LevelKey, 1);
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        if (ObjMove != null) carrierStart = ObjMove.LocalPosition;
    }

    protected override void OnEnable()
    {
        startPull = false;
        isDefeat = false;
        timeCountDown = StartClock;
        timePull = 0f;
        fillNum = 0f;
        fillBarSpeed = Math.Min(0.5f + 0.2f * currentLevel, 1.5f);
        camMove?.Kill();
        camRot?.Kill();
        if (result != null) StopCoroutine(result);
        result = null;
        if (ObjMove != null)
        {
            Tweens.Kill(ObjMove);
            ObjMove.LocalPosition = carrierStart;
        }
        UITugWar.Instance?.UpdateFill(0f);
        UITugWar.Instance?.UpdateClock(timeCountDown);
        UITugWar.Instance?.UpdateGauge(0f);
    }

    protected override void Start()
    {
        HubLink.PlayMusic("TugOfWarBgSound", true);
        HubLink.StartBoards(mainCam, cam, admixPos);
    }

    public void TapToStart()
    {
        if (startPull) return;
        HubLink.PlayMusic("hey_heyBgSound", false);
        startPull = true;
        var ui = UITugWar.Instance;
        ui?.TapFaster?.GameObject.SetActive(false);
        ui?.inGamePannel?.SetActive(true);
        listAnim.Clear();
        foreach (var group in new[] { PlayerGroup, EnemyGroup })
            if (group != null) listAnim.AddRange(group.GetComponentsInChildren<Animator>());
        foreach (var animator in listAnim)
        {
            animator.Transform.Parent?.SetParent(ObjMove, true);
            animator.Play("Pull");
        }
        StageHubLink.CloseIngameOverlay();
        HubLink.PreloadAds();
    }

    protected override void Update()
    {
        if (!startPull || ObjMove == null) return;
        var dt = Time.DeltaTime;
        var z = ObjMove.LocalPosition.Z;
        if (MathF.Abs(z) > WinDistance || timeCountDown <= 0f) FinishGame(timeCountDown, z);

        if (Input.GetMouseButtonDown(0))
        {
            var f = fillNum;
            if (f is >= 0.45f and <= 0.55f) timePull = StrongPull;
            else if (f is >= 0.35f and < 0.45f or > 0.55f and <= 0.65f) timePull = WeakPull;
            fillNum = 0f;
            UITugWar.Instance?.OnClickDown();
        }

        if (turnTimer > 0f) turnTimer -= dt;
        if (turnTimer <= 0f) fillNum += fillBarSpeed * dt;
        if (fillNum < 0f)
        {
            fillNum = 0f;
            fillBarSpeed = MathF.Abs(fillBarSpeed);
        }
        else if (fillNum > 1f)
        {
            fillNum = 1f;
            fillBarSpeed = -MathF.Abs(fillBarSpeed);
        }
        UITugWar.Instance?.UpdateFill(fillNum);

        if (timePull > 0f)
        {
            timePull = MathF.Max(0f, timePull - dt);
            ObjMove.Position -= new Vector3(0f, 0f, MathF.Abs(power) * dt);
        }
        else ObjMove.Position += new Vector3(0f, 0f, EnemyDrift * dt);

        timeCountDown -= 100f * dt;
        UITugWar.Instance?.UpdateClock(timeCountDown);
        UITugWar.Instance?.UpdateGauge(ObjMove.LocalPosition.Z - carrierStart.Z);
    }

    /// <summary>The end of the pull: the camera shot, the blade, the falls, then the result.</summary>
    public void FinishGame(float t, float z)
    {
        HubLink.StopAudio();
        startPull = false;
        if (t <= 0f || z >= 0f)
        {
            loseReason = t <= 0f ? LoseReasons.TimeUp : LoseReasons.PulledIn;
            StageHubLink.LoseBegins(false, loseReason);
        }
        if (cam == null) return;
        Tweens.Kill(cam);
        if (t > 0f)
        {
            var (zc, ry) = z < 0f ? (-8.37f, 43.659f) : (5.8f, 134.3f);
            cam.MoveLocalTo(new Vector3(-18.35f, 19.9f, zc), finishSeconds);
            cam.RotateLocalTo(new Vector3(41.148f, ry, 2.102f), finishSeconds).OnComplete(() => Cut(() =>
            {
                var won = z < 0f;
                if (!won) HubLink.PlaySound("AppError", 1f);
                for (var i = 0; i < listAnim.Count; i++)
                {
                    var playerSide = i < TeamSize;
                    if (playerSide == won) listAnim[i].SetBool("Victory", true);
                    else LoseEntry(listAnim[i]);
                }
                isDefeat = !won;
                RopeFalling();
                result = StartCoroutine(SetCamFinish(won));
            }));
            return;
        }
        cam.MoveTo(new Vector3(-28.8825f, 56.29581f, 1.53f), finishSeconds);
        cam.RotateTo(new Vector3(41.148f, 91.982f, 2.102f), finishSeconds).OnComplete(() => Cut(() =>
        {
            HubLink.PlaySound("AppError", 1f);
            foreach (var animator in listAnim) LoseEntry(animator);
            isDefeat = true;
            RopeFalling();
            result = StartCoroutine(SetCamFinish(false));
        }));
    }

    void Cut(Action cut)
    {
        HubLink.PlaySound("sword_sound", 1f);
        if (cutRope == null)
        {
            cut();
            return;
        }
        Tweens.Kill(cutRope);
        cutRope.MoveLocalTo(bladeCut, bladeSeconds).SetEase(Ease.Linear).OnComplete(cut);
    }

    /// <summary>A member still standing on the losing side: pulled to the blade and dropped as a ragdoll (in test mode it only sulks).</summary>
    void LoseEntry(Animator animator)
    {
        var member = animator.GetComponentInParent<Character>();
        if (member == null || !member.IsStanding) return;
        if (isTest)
        {
            animator.Play("Sad");
            return;
        }
        if (cutRope == null) return;
        animator.Transform.MoveTo(cutRope.Position, loserToBladeSeconds).OnComplete(() => member.GetRagdoll(false));
    }

    public void RopeFalling()
    {
        if (rope == null) return;
        foreach (var segment in rope.Children)
        {
            if (segment.GameObject.GetComponent<Collider>() is { } collider) collider.Enabled = true;
            if (segment.GameObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        }
    }

    public IEnumerator SetCamFinish(bool win)
    {
        UITugWar.Instance?.inGamePannel?.SetActive(false);
        if (!win && timeCountDown > 0f && cam != null)
        {
            camMove = cam.MoveLocalTo(new Vector3(-1f, 6f, -4f), finishSeconds);
            camRot = cam.RotateLocalTo(new Vector3(23.5f, -357.3f, 2.102f), finishSeconds);
        }
        if (win)
        {
            yield return new WaitForSeconds(winShotDelay);
            if (cam != null)
            {
                camMove = cam.MoveLocalTo(winShotPosition, finishSeconds);
                camRot = cam.RotateLocalTo(winShotAngles, finishSeconds);
            }
            yield return new WaitForSeconds(3f - winShotDelay);
            StageHubLink.ShowFireworks();
            gameComp?.GameObject.SetActive(true);
            yield return new WaitForSeconds(1f);
            HubLink.PlaySound("Victory", 1f);
            StageHubLink.CompleteGame();
            currentLevel += 1;
        }
        else
        {
            yield return new WaitForSeconds(4f);
            StageHubLink.LoseGame(false, loseReason);
        }
        result = null;
    }

    /// <summary>The stage's retry: the hub's retry rule, then the start of a fresh pull.</summary>
    public void RestartLevel() => StageHubLink.Retry(HubLink.RetryPlacement, resetGame);

    public void resetGame()
    {
        isDefeat = false;
        HubLink.PlayMusic("TugOfWarBgSound", true);
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        var ui = UITugWar.Instance;
        ui?.TapFaster?.GameObject.SetActive(true);
        ui?.inGamePannel?.SetActive(false);
    }

    /// <summary>Test mode's replay after a win.</summary>
    public void NextLevel()
    {
        GameObject.SetActive(false);
        HubLink.ShowFull("next_game_completed");
        GameMaster.Instance?.Delay(1f, () =>
        {
            HubLink.PlayMusic("TugOfWarBgSound", true);
            GameObject.SetActive(true);
            UITugWar.Instance?.TapFaster?.GameObject.SetActive(true);
        });
    }

    public static void PlaySound(string name, float volume) => HubLink.PlaySound(name, volume);
}
