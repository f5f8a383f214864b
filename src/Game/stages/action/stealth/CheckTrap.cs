using Engine;

namespace Escape;

/// <summary>
/// The player's trap sensor: anything tagged "trap" it meets kills the player. The revive shield holds traps off,
/// since the player stands again inside the trap that killed it.
/// </summary>
public sealed class CheckTrap : Behaviour
{
    public const string TrapTag = "trap";

    public PlayerController? playerCtroll;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(TrapTag) && playerCtroll is { isDead: false, isRevive: false }) playerCtroll.Death(false, LoseReasons.Trapped);
    }
}
