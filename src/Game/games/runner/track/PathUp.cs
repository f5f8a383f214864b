using Engine;

namespace Orvan;

/// <summary>The foot of a climb: the player who comes climbs along its points in order.</summary>
public sealed class PathUp : Behaviour
{
    /// <summary>The climb's points, in order.</summary>
    public Transform[] path = [];

    /// <summary>Their positions, taken on use.</summary>
    public Vector3[] pathMove = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag) || PlayerJumping.Instance is not { } jumping) return;
        pathMove = path.Select(p => p.Position).ToArray();
        jumping.PlayerUp(pathMove);
    }
}
