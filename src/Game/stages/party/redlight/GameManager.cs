using System.Collections;
using Engine;

namespace HideAndSeek;

/// <summary>
/// The red-light race's control: the play's state, the wheel skill held between plays, the hand-back of the result
/// to the hub and the one second chance.
/// </summary>
public sealed class GameManager : Behaviour
{
    const string skillKey = "my_skill_hideseek";
    const float loseDelay = 0.3f;
    const float fireworksDelay = 1f;
    const float winDelay = 2f;
    const float skillTimeBonus = 15f;

    public static GameManager? Instance => World.Registered<GameManager>();

    public LuckySpin? luckySpin;

    /// <summary>The held skill; an empty piece when none.</summary>
    public WheelPiece skill = new();

    /// <summary>The button that opens the skill wheel.</summary>
    public GameObject? boosterBtn;

    public SkillButton? skillButton;
    public Player? player;

    /// <summary>Anchors of the in-world ad boards.</summary>
    public List<Transform> admixPos = new();

    public Camera? mainCam;

    /// <summary>Nominal running time of one green phase, from which the racers' plans are drawn.</summary>
    public float durationMoveByTurn;

    /// <summary>The names and flags the racers draw from.</summary>
    public List<string> allName = new();
    public List<Texture2D> flags = new();

    public GameState stateGame { get; set; } = GameState.Waiting;

    /// <summary>The second chance is still to be had.</summary>
    public bool IsSeconChance = true;

    /// <summary>Speed factor of the current light cycle.</summary>
    public float speed = 1f;

    public bool isDefeat;

    /// <summary>What ended the run, for the hub's lose panel.</summary>
    string loseReason = "";

    /// <summary>The held skill as stored between plays: the JSON of a wheel piece, or empty.</summary>
    public string currentSkill
    {
        get => PlayerPrefs.GetString(skillKey, "");
        set => PlayerPrefs.SetString(skillKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        if (luckySpin != null) luckySpin.onComplete = OnSpinComplete;
        skillButton?.button?.OnClick.AddListener(UseSkill);
        skill = StageSkill.Restore(currentSkill, luckySpin, boosterBtn);
        OnSpinComplete(skill);
        HubLink.SetSecondChance(OnSecondChance);
        IsSeconChance = true;
        PlaceBoards();
    }

    void PlaceBoards()
    {
        var target = player?.Transform;
        foreach (var anchor in admixPos)
        {
            var board = HubLink.GenBoard(anchor.Position, target);
            if (board != null) board.EulerAngles = new Vector3(0f, 180f, 0f);
        }
        HubLink.StartBoards(mainCam);
    }

    public bool IsPlaying() => stateGame == GameState.Playing;

    /// <summary>The wheel's result (or the restored skill): the skill button shows it and slides to the right edge.</summary>
    public void OnSpinComplete(WheelPiece piece)
    {
        skill = piece;
        if (!StageSkill.Show(piece, skillButton, boosterBtn)) return;
        Invoke(nameof(HideWheel), 0.5f);
        currentSkill = skill.ToJson();
    }

    void HideWheel() => luckySpin?.Deactive();

    /// <summary>Uses the held skill once: 1 adds time, 2 speed, 3 a shield, 4 invisibility.</summary>
    public void UseSkill()
    {
        Debug.Log(skill.label + " used");
        switch (skill.id)
        {
            case 1:
                UIManager.Instance?.timer?.AddTime(skillTimeBonus);
                break;
            case 2:
                player?.ActiveSkill(1);
                break;
            case 3:
                player?.ActiveSkill(3);
                break;
            case 4:
                player?.ActiveSkill(2);
                break;
        }
        skill = new WheelPiece();
        skillButton?.GameObject.SetActive(false);
        currentSkill = "";
    }

    /// <summary>Starts a play: the camera swoops behind the runner, then the first green light and the clock.</summary>
    public void OnStartGame()
    {
        HubLink.CloseIngameOverlay();
        var begin = () =>
        {
            LevelManager.Instance?.OnUnlookAt(true);
            UIManager.Instance?.OnStartGame();
            stateGame = GameState.Playing;
        };
        if (CameraFollow.Instance is { } follow) follow.MoveToPlayer(begin);
        else begin();
    }

    public void OnAIUpdateMoving() => LevelManager.Instance?.OnAIUpdateMoving(durationMoveByTurn);

    /// <summary>The play ends again for the reason it ended before (the stage's revive panel given up).</summary>
    public void OnLoseGame() => OnLoseGame(loseReason);

    /// <summary>The runner died: the play ends and the hub hears of it a moment later, with what ended it.</summary>
    public void OnLoseGame(string reason)
    {
        loseReason = reason;
        stateGame = GameState.EndGame;
        HubLink.LoseBegins(IsSeconChance, reason);
        if (IsSeconChance) LevelManager.Instance?.OnPauseGame();
        Invoke(nameof(DelayShowLose), loseDelay);
    }

    void DelayShowLose()
    {
        isDefeat = true;
        UIManager.Instance?.OnLoseGame(IsSeconChance, loseReason);
    }

    /// <summary>The revive the hub runs after a granted reward: once per play, from where the runner fell.</summary>
    public void OnSecondChance()
    {
        IsSeconChance = false;
        LevelManager.Instance?.OnRevive();
        stateGame = GameState.Playing;
        LevelManager.Instance?.marrowenDoll?.Refesh();
        // The giant has turned away: the revived runner starts on a fresh green, not in the rest of the red it died in.
        UIManager.Instance?.timer?.RestartCycle();
        LevelManager.Instance?.RestartGreen();
    }

    /// <summary>The runner has danced past its end mark: fireworks, then the win goes to the hub.</summary>
    public void OnCompleteGame()
    {
        isDefeat = false;
        stateGame = GameState.EndGame;
        StartCoroutine(IEDelay());
        Invoke(nameof(ShowCompleteUI), winDelay);
    }

    IEnumerator IEDelay()
    {
        yield return new WaitForSeconds(fireworksDelay);
        HubLink.ShowFireworks();
    }

    void ShowCompleteUI() => UIManager.Instance?.OnCompleteGame();

    /// <summary>Back to the start menu with a fresh level; for a restart button of the stage.</summary>
    public void OnRestart()
    {
        LevelManager.Instance?.PutAllPool();
        UIManager.Instance?.HideInGame();
        stateGame = GameState.Waiting;
        CameraFollow.Instance?.Reset();
        UIManager.Instance?.OnShowMenu();
        LevelManager.Instance?.LoadLevel();
    }

    /// <summary>Counts a finished play on the skill wheel.</summary>
    public void CountPlay()
    {
        if (luckySpin != null) luckySpin.PlayCount += 1;
    }
}
