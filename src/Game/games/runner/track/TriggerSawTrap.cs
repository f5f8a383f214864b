using Engine;

namespace Orvan;

/// <summary>A trigger across the road that raises its saws one after another, once, when the player runs into it.</summary>
public sealed class TriggerSawTrap : Behaviour
{
    const float riseStep = 0.2f;

    public Saw[] saws = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null) return;
        for (var i = 0; i < saws.Length; i++) saws[i].Active(riseStep * i);
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
