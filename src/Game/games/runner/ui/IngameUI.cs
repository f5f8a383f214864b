using Engine;

namespace Orvan;

/// <summary>The run's display: the progress bar and the power meter.</summary>
public sealed class IngameUI : Behaviour
{
    public UIController? uiController;
    public Image? fillBar;
    public Image? powerBar;

    public void Init(UIController controller) => uiController = controller;
}
