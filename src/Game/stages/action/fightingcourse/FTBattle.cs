/*
 * Moves the arena fight through its stages by writing battleState, which the fighters and the
 * camera read to decide what they may do. OnPreBattle starts the walk tweens and a delayed
 * StartBattle; the player's tween ends in OnArrived, which sets the idle poses and the side view.
 * The fight ends by one of two routes: Update counts down once a health reaches zero, or a
 * finishing blow comes in through SetUpCameraFinish. Both set battleState to 2 before the result
 * is played out, so the route that comes second finds the fight decided and does nothing.
 */
using System.Collections;
using Engine;

namespace FT;

/// <summary>
/// The arena behind the course: both fighters walk to their marks, the camera turns to the side view and the fight
/// starts 4 s after the walk-in began. A finishing blow ends it 2 s later; a knock-out by ordinary hits after 4 s.
/// </summary>
public sealed class FTBattle : Behaviour
{
    public const float WalkInSeconds = 3f;
    public const float StartSeconds = 4f;
    public const float KnockOutSeconds = 4f;
    public const float FinishSeconds = 2f;
    public const float WinWalkSeconds = 15f;
    public const float FireworksSeconds = 1.5f;
    public const float ReportWinSeconds = 3f;

    public FTPlayer? player;
    public FTEnemy? enemy;
    public Transform? playerAnchor, enemyAnchor, camAnchor, endAnchor;
    public Transform? playerEndBlowAnchor, enemyEndBlowAnchor;
    /// <summary>
    /// Seconds left before a knock-out by ordinary hits is settled; it runs down only in frames
    /// where a fighter's health is zero or less.
    /// </summary>
    public float countDownEnd;
    public FightingGame? fightingGame;

    /// <summary>-1 built, 0 walking in, 0.5 on the marks, 1 fighting, 1.5 a fighter is staggered, 2 over.</summary>
    public float battleState = -1f;

    protected override void Awake() => battleState = -1f;

    public void OnPreBattle(FTPlayer _player)
    {
        player = _player;
        battleState = 0f;
        countDownEnd = KnockOutSeconds;
        fightingGame = FightingGame.Instance;
        player.animatorHandle?.PlayAnimation("Walk", 0.1f, 1, false);
        enemy?.animatorHandle?.PlayAnimation("Walk", 0.1f, 1, false);
        if (enemy != null)
        {
            // Each fighter needs its target and this battle before the first blow: without a
            // target SendDamage reaches nobody, and without a battle the player's taps are not
            // read.
            player.OnPreBattle(enemy, this);
            enemy.OnPreBattle(player, this);
        }
        // Leaving state 1 stops the player's own update from running him forward and draining his
        // health, which would pull against the walk tween below.
        if (fightingGame != null) fightingGame.gameState = 2;
        if (enemy != null && enemyAnchor != null) enemy.Transform.MoveTo(enemyAnchor.Position, WalkInSeconds).SetEase(Ease.Linear);
        if (playerAnchor != null)
        {
            player.Transform.TurnToFace(playerAnchor.Position, 1f).SetEase(Ease.Linear);
            player.Transform.MoveTo(playerAnchor.Position, WalkInSeconds).SetEase(Ease.Linear).OnComplete(OnArrived);
        }
        // Timed from the start of the walk, not from its end: 3 s of walking leave 1 s on the
        // marks before the fight opens.
        StartCoroutine(IEDelay(StartSeconds, StartBattle));
    }

    void OnArrived()
    {
        battleState = 0.5f;
        fightingGame?.enemyHBBar?.Transform.Parent?.GameObject.SetActive(true);
        if (player == null) return;
        player.Transform.EulerAngles = Vector3.Zero;
        enemy?.animatorHandle?.PlayAnimation("Fighting Idle", 0.1f, 0, false);
        if (player.weapon != null) player.animatorHandle?.PlayAnimation(player.weapon.weaponName + "_Idle", 0f, 0, false);
        else player.animatorHandle?.PlayAnimation("Fighting Idle", 0.1f, 0, false);
        player.animatorHandle?.PlayAnimation("Empty", 0.1f, 1, false);
        enemy?.animatorHandle?.PlayAnimation("Empty", 0.1f, 1, false);
        SetUpCamera();
    }

    public void SetUpCamera()
    {
        if (fightingGame == null) return;
        var hint = fightingGame.endTutorial;
        hint?.SetActive(true);
        StartCoroutine(IEDelay(1f, () => hint?.SetActive(false)));
        if (camAnchor != null) fightingGame.cameraController?.SetUpCameraEndBattle(camAnchor.Position, new Vector3(0f, -90f, 0f));
    }

    public void StartBattle()
    {
        if (battleState >= 2f) return;
        battleState = 1f;
        if (enemy != null) enemy.active = true;
    }

    protected override void Update()
    {
        // Health at zero does not end the fight at once: the 4 s run out first, and a finishing
        // blow in that time sets state 2 and stops the count here. If both fighters are at zero,
        // the player loses.
        if (battleState == 2f || player == null || enemy == null) return;
        if (player.currentHealth > 0f && enemy.currentHealth > 0f) return;
        countDownEnd -= Time.DeltaTime;
        if (countDownEnd > 0f) return;
        battleState = 2f;
        EndBattle(player.currentHealth > 0f);
    }

    /// <summary>A fighter strikes its finishing blow: the camera takes the blow's shot and the fight ends.</summary>
    public void SetUpCameraFinish(bool isPlayer)
    {
        // Checked here as well as in OnFinish, or a late blow would still move the camera.
        if (battleState == 2f) return;
        var pose = isPlayer ? playerEndBlowAnchor : enemyEndBlowAnchor;
        if (pose != null) fightingGame?.cameraController?.CameraFinishBlow(pose.Position, pose.EulerAngles);
        OnFinish(isPlayer);
    }

    public void OnFinish(bool isWin)
    {
        if (battleState == 2f) return;
        battleState = 2f;
        var loser = isWin ? (FTCharacter?)enemy : player;
        if (fightingGame?.cameraController is { } camera)
        {
            camera.target = loser?.lookAtTransform;
            camera.lookAtTime = FinishSeconds;
        }
        // A knock-out is the player's loss from the blow on; the finishing pause plays it out.
        if (isWin) StartCoroutine(IEDelay(FinishSeconds, () => EndBattle(true)));
        else LossBeat.Of(this).Begin(LoseReasons.KnockedOut, false, FinishSeconds);
    }

    /// <summary>
    /// Must run once per fight, since a win raises currentLevel; the callers see to that through
    /// battleState. The delays count from this call, so after a finishing blow the hub hears of the
    /// win at 2 + 3 = 5 s, while the 15 s walk is still under way.
    /// </summary>
    public void EndBattle(bool isWin)
    {
        if (!isWin)
        {
            // The knock-out by ordinary hits has already been shown through its count-down.
            LossBeat.Of(this).Begin(LoseReasons.KnockedOut, false, 0f);
            return;
        }
        if (player != null)
        {
            var runner = player;
            runner.animatorHandle?.PlayAnimation("Walk", 0.1f, 1, false);
            if (endAnchor != null)
                runner.Transform.MoveTo(endAnchor.Position, WinWalkSeconds).SetEase(Ease.Linear).OnComplete(() =>
                {
                    runner.animatorHandle?.PlayAnimation("Empty", 0.1f, 1, false);
                    runner.Animator?.SetFloat("speed", 0f);
                    runner.Transform.RotateTo(new Vector3(0f, 180f, 0f), 0.5f);
                });
        }
        if (fightingGame != null) fightingGame.currentLevel += 1;
        StartCoroutine(IEDelay(FireworksSeconds, HubLink.ShowFireworks));
        StartCoroutine(IEDelay(ReportWinSeconds, HubLink.CompleteGame));
    }

    public static IEnumerator IEDelay(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }
}
