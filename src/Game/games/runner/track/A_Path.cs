using Engine;

namespace Orvan;

/// <summary>
/// A trigger volume on the track that sets the steering's edges when the player enters it; a death volume also
/// kills the player and drops it out of the world. The edges limit later sideways motion, not the position now.
/// </summary>
public sealed class A_Path : Behaviour
{
    const float deathFallSeconds = 1f;

    public OnPathPlay OnPath;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag) || PlayerMovementX.Instance is not { } steering) return;
        var (left, right) = OnPath switch
        {
            OnPathPlay.Left => (-7f, -4f),
            OnPathPlay.Right => (4f, 7f),
            OnPathPlay.PathT => (-2f, 2f),
            _ => (-6f, 6f),
        };
        steering.edgeLeft = left;
        steering.edgeRight = right;
        if (OnPath != OnPathPlay.Death) return;
        PlayerManager.Instance?.Die();
        PlayerJumping.Instance?.CheckDie(deathFallSeconds);
    }
}
