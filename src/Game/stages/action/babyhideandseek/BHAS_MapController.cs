using System.Collections;
using Engine;

namespace BHAS;

/// <summary>One house: its grown-ups, their waypoints, the baby's start and the clock.</summary>
public sealed class BHAS_MapController : Behaviour
{
    const float waypointSnap = 2f;

    public List<BHAS_EnemyAI> enemyAIs = new();
    public Transform[] enemyMovePos = [];
    public Transform? startPoint;
    public int enemyAmount;

    /// <summary>Seconds left on the clock.</summary>
    public int timePlay;

    static BHAS_GameController? Game => BHAS_GameController.Instance;

    // The grown-ups take their waypoints before their own first frame, where they pick their first target.
    protected override void Awake()
    {
        foreach (var enemy in enemyAIs) enemy.listMovePos = enemyMovePos;
    }

    protected override void Start()
    {
        // A waypoint a little off the walkable area (beside a piece of furniture) would be a target nobody reaches.
        foreach (var point in enemyMovePos)
            if (NavMesh.SamplePosition(point.Position, out var hit, waypointSnap)) point.Position = hit.Position;
        if (Game?.playerManager is { } player && startPoint != null)
        {
            player.Transform.Position = startPoint.Position;
            player.Transform.WorldRotation = startPoint.WorldRotation;
            if (player.playerMovement?.objRotate is { } pivot) pivot.LocalRotation = Quaternion.Identity;
            player.playerMovement?.RotateView(Vector3.Zero);
        }
        enemyAmount = enemyAIs.Count;
        Game?.uiManager?.ResetSkull();
        Game?.uiManager?.UpdateTime(timePlay);
    }

    public void StartClock() => StartCoroutine(DecreaseTime());

    /// <summary>One second of the clock; it starts the next second itself, so it stops once play has ended.</summary>
    public IEnumerator DecreaseTime()
    {
        var game = Game;
        if (game == null || game.state != BHAS_State.INGAME) yield break;
        yield return new WaitForSeconds(1f);
        var ui = game.uiManager;
        if (ui == null || !ui.TutorialShown) timePlay -= 1;
        ui?.UpdateTime(timePlay);
        if (timePlay > 0 || game.state == BHAS_State.GAMEOVER)
        {
            StartCoroutine(DecreaseTime());
            yield break;
        }
        var sounds = game.soundManager;
        sounds?.stopSoundBG();
        sounds?.playSoundFx(sounds.effLose);
        game.state = BHAS_State.GAMEOVER;
        LossBeat.Of(this).Begin(LoseReasons.TimeUp, false, 1f);
    }

    /// <summary>A grown-up was knocked down: the last one wins the play at once.</summary>
    public void OnEnemyDeath()
    {
        enemyAmount -= 1;
        if (enemyAmount > 0) return;
        var game = Game;
        if (game == null) return;
        game.state = BHAS_State.GAMEOVER;
        HubLink.CompleteGame();
        game.soundManager?.stopSoundBG();
        game.soundManager?.playSoundFx(game.soundManager.effWin);
    }
}
