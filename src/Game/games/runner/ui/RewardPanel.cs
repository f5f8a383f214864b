using Engine;

namespace Orvan;

/// <summary>The panel that closes a battle: titled for a victory or a defeat, with the way back to the menu.</summary>
public sealed class RewardPanel : Behaviour
{
    public const string VictoryTitle = "VICTORY!";
    public const string DefeatTitle = "DEFEAT";

    public Text? title;
    public ButtonController? continueBtn;

    protected override void Awake() => continueBtn?.OnClick.AddListener(Continue);

    public void SetReward(bool isWin)
    {
        if (title != null) title.Value = isWin ? VictoryTitle : DefeatTitle;
        GameObject.SetActive(true);
    }

    void Continue() => UIController.Instance?.OnBackToMenu();
}
