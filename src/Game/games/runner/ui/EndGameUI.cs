using Engine;

namespace Orvan;

/// <summary>The end panels: the result panel after a battle and the lose panel after a death on the track.</summary>
public sealed class EndGameUI : Behaviour
{
    public UIController? uiController;
    public RewardPanel? endPanel;
    public GameObject? losePanel;

    /// <summary>The lose panel's title, which says what ended the run.</summary>
    public Text? loseTitle;

    /// <summary>The battle's how-to-fight hint, shown for the first levels.</summary>
    public GameObject? tutorial;

    public void Init(UIController controller) => uiController = controller;

    public void DeactiveAllPanel()
    {
        endPanel?.GameObject.SetActive(false);
        losePanel?.SetActive(false);
    }
}
