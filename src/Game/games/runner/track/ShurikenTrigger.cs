using Engine;

namespace Orvan;

/// <summary>A trigger across the road that fires its star launchers once, when the player runs into it.</summary>
public sealed class ShurikenTrigger : Behaviour
{
    public Shuriken[] shurikens = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null) return;
        foreach (var launcher in shurikens) launcher.ActiveShuriken();
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
