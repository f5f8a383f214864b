using Engine;

namespace FT;

/// <summary>A moving trap of the course: touching it ends the run unless the kind says otherwise.</summary>
public class FTTrap : Behaviour
{
    public virtual void HitPlayer(FTPlayer player) => player.DieOfTrap(LossBeat.Seconds, LoseReasons.Trapped);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is { } player) HitPlayer(player);
    }
}
