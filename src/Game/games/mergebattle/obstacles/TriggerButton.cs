using Engine;

/// <summary>
/// A button on the road that fires its traps once, when a body first presses it (its trigger zone is entered) or
/// when a template's event calls <see cref="OnButtonTriggered"/>.
/// </summary>
public sealed class TriggerButton : Behaviour
{
    public Obstacle_Trigger_Interface[] trapElements = [];
    public bool usingScript;
    public bool buttonEnabled = true;

    public void OnButtonTriggered()
    {
        if (!buttonEnabled) return;
        QVT.HubLink.PlaySound("ButtonTrigger");
        if (usingScript)
            foreach (var trap in trapElements) trap.ChangeTrapStatus();
        buttonEnabled = false;
    }

    protected override void OnTriggerEnter(Collider other) => OnButtonTriggered();
}
