using Engine;

namespace Hub;

/// <summary>
/// The stand-in of a stage whose own template has not come yet: it shows the stage's name and hands the hub a
/// win or a loss from two buttons, as a stage does (the overlay closes on the first press, the fireworks go on
/// for a win, the result follows after a short ending).
/// </summary>
public sealed class PlaceholderStage : Behaviour
{
    /// <summary>Seconds of "ending" between the press and the hand-back.</summary>
    public const float EndingSeconds = 1f;

    public Button? winButton;
    public Button? loseButton;

    /// <summary>The prop that turns on its stand.</summary>
    public Transform? prop;

    bool ended;

    protected override void Awake()
    {
        winButton?.OnClick.AddListener(Win);
        loseButton?.OnClick.AddListener(Lose);
    }

    protected override void Update() => prop?.Rotate(new Vector3(0f, 60f * Time.DeltaTime, 0f));

    /// <summary>Ends the play as a win.</summary>
    public void Win()
    {
        if (!Begin()) return;
        MyUI.Instance?.fxFireWork?.SetActive(true);
        Invoke(nameof(HandBackWin), EndingSeconds);
    }

    /// <summary>Ends the play as a loss.</summary>
    public void Lose()
    {
        if (!Begin()) return;
        GameMaster.Instance?.BeginLose(false);
        Invoke(nameof(HandBackLoss), EndingSeconds);
    }

    bool Begin()
    {
        if (ended) return false;
        ended = true;
        MyUI.Instance?.ingameUI?.Close();
        if (winButton != null) winButton.Interactable = false;
        if (loseButton != null) loseButton.Interactable = false;
        return true;
    }

    void HandBackWin() => GameMaster.Instance?.OnCompleteGame();

    void HandBackLoss() => GameMaster.Instance?.OnLoseGame(false);
}
