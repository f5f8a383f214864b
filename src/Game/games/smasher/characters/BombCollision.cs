using Engine;

namespace tolvex.smasher;

/// <summary>Hands every touch of a bomb's collider to its bomb, trigger or solid, on entering and while it lasts.</summary>
public sealed class BombCollision : Behaviour
{
    public WeaponBomb? mBomb;

    protected override void OnTriggerEnter(Collider other) => mBomb?.checkCollision(other.GameObject);

    protected override void OnTriggerStay(Collider other) => mBomb?.checkCollision(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => mBomb?.checkCollision(collision.GameObject);

    protected override void OnCollisionStay(Collision collision) => mBomb?.checkCollision(collision.GameObject);
}
