using Engine;

namespace Orvan;

/// <summary>The menu's controls: start, the two upgrade buttons, the character button and its two icons, settings and the level text.</summary>
public sealed class MenuUI : Behaviour
{
    public UIController? uiController;
    public ButtonController? startBtn;
    public UpgradeButton? atkUpgradeBtn;
    public UpgradeButton? healthUpgradeBtn;
    public ButtonController? selectCharacterBtn;
    public ButtonController? settingBtn;
    public Text? levelText;

    /// <summary>The icons of the two characters; the chosen one shows.</summary>
    public GameObject[] iconCharacter = [];

    public void Init(UIController controller)
    {
        uiController = controller;
        settingBtn?.OnClick.AddListener(OpenSetting);
    }

    void OpenSetting() => uiController?.settingPanel?.SetActive(true);
}
