using Engine;

namespace Orvan;

/// <summary>The run's display: the progress bar, the power meter and the HP-plus meter with its full badge.</summary>
public sealed class IngameUI : Behaviour
{
    public UIController? uiController;
    public Image? fillBar;
    public Image? powerBar;
    public Image? fillBarHPPlus;
    public GameObject? powerBarHPPlus;

    public void Init(UIController controller) => uiController = controller;
}
