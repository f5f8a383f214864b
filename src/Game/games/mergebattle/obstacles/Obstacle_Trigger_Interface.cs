using Engine;

/// <summary>A trap that a <see cref="TriggerButton"/> fires.</summary>
public class Obstacle_Trigger_Interface : Behaviour
{
    public virtual void ChangeTrapStatus()
    {
    }
}
