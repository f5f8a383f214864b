using Engine;

namespace Orvan;

/// <summary>A brick wall that bursts apart whenever the player runs into it.</summary>
public sealed class WallControler : Behaviour
{
    /// <summary>Its children are the bricks.</summary>
    public Transform? Wall;
    public float force = 20f;
    public float radius = 10f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerManager.PlayerTag)) KnockBack();
    }

    /// <summary>Frees every brick and blows it away from the wall's centre.</summary>
    public void KnockBack()
    {
        if (Wall == null) return;
        foreach (var brick in Wall.Children)
        {
            if (brick.GameObject.GetComponent<Rigidbody>() is not { } body) continue;
            body.IsKinematic = false;
            body.AddExplosionForce(force, Transform.Position, radius);
        }
    }
}
