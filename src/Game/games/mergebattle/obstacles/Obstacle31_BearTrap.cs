using Engine;

/// <summary>A bear trap that snaps shut on the first body to step in; its zone then goes dead.</summary>
public sealed class Obstacle31_BearTrap : Obstacle_Trigger_Interface
{
    protected override void OnTriggerEnter(Collider other)
    {
        GetComponentInParent<Animator>()?.Play("BearTrapActive");
        var zone = GetComponent<Collider>();
        if (zone != null) zone.Enabled = false;
    }
}
