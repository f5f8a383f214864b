using System.Collections;
using Engine;

namespace FP;

/// <summary>
/// The flip paper duel: the player and a bot take turns throwing their paper tile at the other's; a tile turned
/// upside down earns the thrower a slap, and the first at zero health loses.
/// </summary>
public sealed class FlipPaper : Behaviour
{
    public enum GameState
    {
        Play = 0,
        Pause = 1,
        Resume = 2,
        None = 3,
    }

    const float musicVolume = 0.5f;

    public static FlipPaper? instance => World.Registered<FlipPaper>();

    public CameraCtrl? cameraCtrl;
    public PlayerCtrl? player;
    public BotCtrl? bot;
    public GameState gameState = GameState.None;

    /// <summary>One result a duel: set when a duellist is knocked out.</summary>
    public bool IsOver { get; private set; }

    protected override void Awake()
    {
        var previous = instance;
        if (previous != null && previous != this) Destroy(previous.GameObject);
        World.Current.Registry.Set(this);
    }

    protected override void OnEnable()
    {
        if (cameraCtrl == null) StartDuel();
        else cameraCtrl.Move2Throw(StartDuel);
    }

    /// <summary>The opening camera move again, then the duel.</summary>
    public void OnStartGame()
    {
        cameraCtrl?.ResetCam();
        OnEnable();
    }

    void StartDuel()
    {
        StageHubLink.PlayMusic("bg_music");
        var music = Hub.AudioManager.Instance?.musicSource;
        if (music != null) music.Volume = musicVolume;
        gameState = GameState.Play;
        UICtrl.instance?.UpdateHpBar();
        player?.HandleTake();
    }

    public void PlaySound(string name) => StageHubLink.PlaySound(name);

    public void OnGameWin()
    {
        IsOver = true;
        StartCoroutine(IE_Win());
    }

    public void OnGameLose()
    {
        IsOver = true;
        StageHubLink.LoseBegins(false, LoseReasons.KnockedOut);
        StartCoroutine(IE_Lose());
    }

    IEnumerator IE_Win()
    {
        yield return new WaitForSeconds(0.5f);
        StageHubLink.ShowFireworks();
        yield return new WaitForSeconds(1f);
        StageHubLink.StopSounds();
        StageHubLink.CompleteGame();
    }

    IEnumerator IE_Lose()
    {
        yield return new WaitForSeconds(1.5f);
        StageHubLink.StopSounds();
        StageHubLink.LoseGame(false, LoseReasons.KnockedOut);
    }
}
