using Engine;

namespace FT;

/// <summary>The arena's entrance: the runner who crosses it walks in to the fight.</summary>
public sealed class FTTriggerBattle : Behaviour
{
    public FTBattle? battle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is not { isDead: false } player) return;
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        battle?.OnPreBattle(player);
    }
}
