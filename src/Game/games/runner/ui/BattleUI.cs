using Engine;

namespace Orvan;

/// <summary>The battle's health bars: the player's and the boss's.</summary>
public sealed class BattleUI : Behaviour
{
    public UIController? uiController;
    public Image? playerHPBar;
    public Image? bossHPBar;

    public void Init(UIController controller) => uiController = controller;

    /// <summary>Shows or hides the whole boss bar.</summary>
    public void StatusBossHPBar(bool active) => bossHPBar?.Transform.Parent?.GameObject.SetActive(active);
}
