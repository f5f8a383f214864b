using System.Collections;
using Engine;

namespace Orvan;

/// <summary>
/// The arena at the end of the track: when the player runs in it walls the arena in, walks the player to the
/// fighting place and starts the battle, decides it when the last enemy falls or the player does, and plays the
/// ending before the result panel opens.
/// </summary>
public sealed class EndGameBattle : Singleton<EndGameBattle>
{
    const string battleMusic = "BG_Boss";
    static readonly Vector3 battleOffset = new(0f, 20f, -20f);
    const float battleOffsetTime = 3f;
    const float battleDragX = 1f;
    const float lookSeconds = 0.75f;
    const float walkSeconds = 0.85f;

    static readonly Vector3 victoryFacing = new(0f, 180f, 0f);
    const float victoryTurnSeconds = 0.5f;
    const float confettiHeight = 15f;
    static readonly Vector3 victoryOffset = new(0f, 7.5f, -15f);
    const float victoryOffsetTime = 2f;
    const float victoryFieldOfView = 55f;
    const float victoryZoomSeconds = 2f;
    const float victoryTilt = 20f;
    const float resultDelay = 3f;

    /// <summary>The living enemies of this battle.</summary>
    public List<IDamage> listEnemy = new();

    /// <summary>Where the player is walked to: its world z.</summary>
    public Transform? playerAnchor;

    public int battleState = -1;

    /// <summary>The arena's walls, raised when the battle is prepared.</summary>
    public GameObject[] wall = [];

    public ParticleSystem? confettiFX;
    public PlayerManager? playerManager;

    /// <summary>The player has run in: music, camera, walls, and the walk to the fighting place.</summary>
    public void PrepareBattle()
    {
        battleState = 0;
        playerManager = PlayerManager.Instance;
        AudioManager.Instance?.Stop();
        AudioManager.Instance?.Play(battleMusic, 1f, true);
        if (CameraController.Instance is { virtualCamera: { } follow } rig && playerManager != null)
        {
            follow.smoothDragX = battleDragX;
            rig.SetCameraOffset(battleOffset, battleOffsetTime);
            follow.Transform.TurnToFace(playerManager.Transform.Position, lookSeconds);
        }
        foreach (var w in wall) w.SetActive(true);
        if (playerManager == null || playerAnchor == null) return;
        playerManager.Transform.MoveZTo(playerAnchor.Position.Z, walkSeconds).SetEase(Ease.Linear).OnComplete(StartBattle);
    }

    /// <summary>The fight begins; an arena with nobody to fight is won at once.</summary>
    public void StartBattle()
    {
        if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.ENDGAME;
        UIController.Instance?.battleUI?.StatusBossHPBar(false);
        playerManager?.EnableEndGameFight(this);
        UIController.Instance?.OnBattle();
        if (listEnemy.Count == 0) CheckBattleState();
    }

    /// <summary>Victory when no enemy is left, defeat when the player has no health left.</summary>
    public void CheckBattleState()
    {
        if (listEnemy.Count == 0)
        {
            if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.MENU;
            if (playerManager?.playerAnimationHandle?.animator is { } body)
            {
                body.SetFloat("horizontal", 0f);
                body.SetFloat("vertical", 0f);
            }
            StartCoroutine(EndBattle(true));
            LevelController.Instance?.FinishLevel();
        }
        else if (playerManager is { health: <= 0f })
        {
            if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.MENU;
            StartCoroutine(EndBattle(false));
        }
    }

    IEnumerator EndBattle(bool isWin)
    {
        var player = playerManager;
        if (isWin && player != null)
        {
            yield return new WaitForSeconds(1f);
            player.Transform.RotateTo(victoryFacing, victoryTurnSeconds).SetEase(Ease.Linear);
            if (confettiFX != null) confettiFX.Transform.Position = player.Transform.Position + new Vector3(0f, confettiHeight, 0f);
            yield return new WaitForSeconds(0.8f);
            AudioManager.Instance?.Stop();
            yield return new WaitForSeconds(0.2f);
            confettiFX?.Play();
            player.isLockOn = false;
            AudioManager.Instance?.PlayOneShot("CrowdCheer", 1f);
            player.playerAnimationHandle?.PlayAnimation("Dance" + Rng.Range(1, 5), false);
            if (CameraController.Instance is { virtualCamera: { } follow } rig)
            {
                follow.m_FiewOfView(victoryFieldOfView, victoryZoomSeconds);
                rig.SetCameraOffset(victoryOffset, victoryOffsetTime);
                follow.m_LookAt(player.Transform);
                var turn = Transform.WorldRotation;
                rig.SetAngleCamera(new Vector3(victoryTilt, turn.Y, turn.Z), 1f);
            }
        }
        if (player?.controller is { } capsule)
        {
            capsule.Enabled = false;
            capsule.DetectCollisions = true;
        }
        UIController.Instance?.barUIBattle?.SetActive(false);
        yield return new WaitForSeconds(resultDelay);
        UIController.Instance?.OnFinishBattle(isWin);
    }
}
