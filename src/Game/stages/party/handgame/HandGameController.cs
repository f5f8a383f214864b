/*
 * Drives a match as a chain of callbacks. InitGame resets poses, table and level and asks the UI
 * for the bot's panel; after the bot's arrow stops, its panel invokes ActionTurn, which brings up
 * the player's, and the player's stop leads to ActionCheckWin, which compares the two hands and
 * passes a result code to the UI. Win, Lose, Draw and TwoLose each play out one outcome. The
 * stored count of wins picks the arrows' base speed through HandGameLevels.
 */
using Engine;

namespace HandGame;

/// <summary>
/// The match: the two characters and the table, the turn order (the bot's hand first, then the player's), the
/// difficulty from the wins so far, and the comparison of the two hands.
/// </summary>
public sealed class HandGameController : Behaviour
{
    public enum LevelOfDifficult { Easy = 0, Medium = 1, Hard = 2, Extreme = 3, Crazed = 4, Pro = 5, Hacker = 6 }

    public const string CountKey = "CountDiffHandGame";
    public const int MaxCount = 6;
    public const int Drawn = 1, Won = 2, Lost = 3;

    /// <summary>Degrees per second the arrows gain with every draw of a match.</summary>
    public const float DrawSpeedBonus = 50f;

    const float tableSeconds = 1f;
    const float tableAwayX = -3f;
    const float turnSeconds = 1f;
    static readonly Vector3 danceTurn = new(0f, -160f, 0f);

    public static HandGameController? Instance => World.Registered<HandGameController>();

    /// <summary>The difficulty level of the match in play.</summary>
    public static int levelOfDifficult { get => levelOfDifficultValue.Value; set => levelOfDifficultValue.Value = value; }
    static readonly WorldValue<int> levelOfDifficultValue = new();

    public UIHandGameController? uiHandGame;
    public Action? ActionTurn;
    public Action? ActionCheckWin;
    public Animator? animatorPlayer;
    public Animator? animatorBot;
    public Transform? table;

    /// <summary>Matches won, read from and written to its key on every access.</summary>
    public static int countDiffHandGame
    {
        get => PlayerPrefs.GetInt(CountKey, 0);
        set => PlayerPrefs.SetInt(CountKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        ActionTurn = TurnPlayer;
        ActionCheckWin = CheckWin;
    }

    protected override void Start() => HubLink.PlayMusic("TugOfWarBgSound", true);

    public void InitGame()
    {
        Idle();
        TurnBot();
        SetDifficult();
        MoveTableX(0f);
    }

    public void Idle()
    {
        if (animatorPlayer != null)
        {
            // Win may still be turning the player; a live tween would overwrite the rotation reset
            // below.
            Tweens.Kill(animatorPlayer.Transform);
            animatorPlayer.Transform.WorldRotation = Quaternion.Identity;
        }
        animatorPlayer?.Play("Idle");
        animatorBot?.Play("Idle");
    }

    public void TurnBot() => uiHandGame?.ActivePanelHand(false);

    public void TurnPlayer() => uiHandGame?.ActivePanelHand(true);

    public void SetDifficult() => levelOfDifficult = (int)HandGameLevels.ForWins(countDiffHandGame);

    /// <summary>1 a draw, 2 the player wins, 3 the player loses.</summary>
    public static int Result(TypeHand player, TypeHand bot)
    {
        // Equal hands are settled first, so a pair outside the three winning ones can only be a
        // loss: player Paper against bot Rock gives 2, player Rock against bot Paper gives 3.
        if (player == bot) return Drawn;
        var beats = (player, bot) is (TypeHand.Scissors, TypeHand.Paper) or (TypeHand.Rock, TypeHand.Scissors) or (TypeHand.Paper, TypeHand.Rock);
        return beats ? Won : Lost;
    }

    public void CheckWin()
    {
        if (uiHandGame?.handCheckPlayer == null || uiHandGame.handCheckBot == null) return;
        uiHandGame.ShowPanelEndGame(Result(uiHandGame.handCheckPlayer.typeHand, uiHandGame.handCheckBot.typeHand), false);
    }

    public void Win()
    {
        HubLink.PlaySound("Victory");
        MoveTableX(tableAwayX);
        animatorPlayer?.Play(Dance());
        animatorPlayer?.Transform.RotateLocalTo(danceTurn, turnSeconds).SetEase(Ease.Linear);
        animatorBot?.Play("Falling 2");
        // Capped at 6, where ForWins already answers Hacker. The new count takes effect at the
        // next SetDifficult: a first win stores 1, which then selects Medium, 200 degrees per
        // second before any bonus.
        countDiffHandGame = Math.Min(countDiffHandGame + 1, MaxCount);
    }

    public void Lose()
    {
        HubLink.PlaySound("AppError");
        MoveTableX(tableAwayX);
        animatorPlayer?.Play("Falling 2");
        animatorBot?.Play(Dance());
    }

    public void Draw()
    {
        animatorPlayer?.Play("Draw");
        animatorBot?.Play("Draw");
        // A panel reads the bonus when its Init sets the speed, so a running arrow keeps its pace.
        // At Easy, two draws from a bonus of 0 give 150 + 2 * 50 = 250 degrees per second.
        BaseCheckHand.SPEED_BONUS_TIME += DrawSpeedBonus;
    }

    public void TwoLose()
    {
        animatorPlayer?.Play("Falling 2");
        animatorBot?.Play("Falling 2");
    }

    /// <summary>
    /// The upper bound is exclusive: Dance1, Dance2 or Dance3.
    /// </summary>
    static string Dance() => "Dance" + Rng.Range(1, 4);

    void MoveTableX(float x)
    {
        if (table == null) return;
        // Drops a slide still under way, so two tweens don't pull the table towards different
        // places.
        Tweens.Kill(table);
        table.MoveXTo(x, tableSeconds);
    }
}
