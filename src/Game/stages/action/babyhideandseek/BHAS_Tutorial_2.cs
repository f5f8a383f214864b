using Engine;

namespace BHAS;

/// <summary>The tutorial's last page: any press closes the tutorial.</summary>
public sealed class BHAS_Tutorial_2 : Behaviour
{
    public GameObject? tutorialPanel;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) tutorialPanel?.SetActive(false);
    }
}
