using Engine;
using mygame.sdk;

namespace Portal;

/// <summary>
/// The portal stage's control: swaps in the stage's collision matrix, loads the level, and hands the play's one
/// result to the hub a moment after the win or loss event.
/// </summary>
public sealed class GameManager : BaseMiniGameManager
{
    public enum GAME_STATE { PLAYING = 0, PAUSE = 1 }

    const float winDelay = 2f;
    const float loseDelay = 0.75f;

    public static GameManager? Instance => World.Registered<GameManager>();

    public GAME_STATE gameState = GAME_STATE.PLAYING;

    public Action<object?>? actionWin, actionLose;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        actionLose = _ => LoseProcess();
        actionWin = _ => WinProcess();
        HubLink.LoadCollisionMatrix(PhysicMatrixAssets.PortalName);
        this.RegisterListener(EventID.onLose, actionLose);
        this.RegisterListener(EventID.onWin, actionWin);
        LevelManager.Instance?.LoadLevel();
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance())
        {
            if (actionLose != null) EventDispatcher.Instance.RemoveListener(EventID.onLose, actionLose);
            if (actionWin != null) EventDispatcher.Instance.RemoveListener(EventID.onWin, actionWin);
        }
        HubLink.LoadCollisionMatrix(PhysicMatrixAssets.DefaultName);
    }

    // The level manager and its waves drive this stage; the kit's generic play controls have no meaning here.
    const string drivenByLevels = "the portal stage is driven by its level manager, not by the generic play controls";

    public override void startGame() => throw new NotSupportedException(drivenByLevels);
    public override void pauseGame() => throw new NotSupportedException(drivenByLevels);
    public override void resumeGame() => throw new NotSupportedException(drivenByLevels);
    public override void retryGame() => throw new NotSupportedException(drivenByLevels);

    /// <summary>The level is won; a play already decided keeps its first result.</summary>
    public void WinProcess()
    {
        if (gameState == GAME_STATE.PAUSE) return;
        PlayEffect(s => s.effWin);
        gameState = GAME_STATE.PAUSE;
        StartCoroutine(IEDelay(winDelay, HubLink.CompleteGame));
    }

    /// <summary>A robot reached the player; a play already decided keeps its first result.</summary>
    public void LoseProcess()
    {
        if (gameState == GAME_STATE.PAUSE) return;
        PlayEffect(s => s.effLose);
        gameState = GAME_STATE.PAUSE;
        LossBeat.Of(this).Begin(LoseReasons.Caught, false, loseDelay);
    }

    static void PlayEffect(Func<Portal_SoundManager, AudioClip?> clip)
    {
        if (PortalManager.Instance?.soundManager is { } sounds) sounds.playSoundFx(clip(sounds));
    }
}
