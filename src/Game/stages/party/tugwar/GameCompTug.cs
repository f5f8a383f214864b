using Engine;

namespace TW;

/// <summary>The stage's own completion banner after a win: the first time it shows it credits the win's gold.</summary>
public sealed class GameCompTug : Behaviour
{
    const int goldMin = 1_000_000;
    const int goldMax = 4_999_999;

    public Text? money;
    public Button? nextButton;
    bool credited;

    protected override void Awake() => nextButton?.OnClick.AddListener(OnNext);

    protected override void OnEnable()
    {
        if (credited) return;
        credited = true;
        HubLink.AddGold(Rng.Range(goldMin, goldMax + 1));
    }

    void OnNext()
    {
        if (TugWarBoard.Instance is { isTest: true } board) board.NextLevel();
        else GameObject.SetActive(false);
    }
}
