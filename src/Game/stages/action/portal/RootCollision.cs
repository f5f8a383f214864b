using Engine;

namespace Portal;

/// <summary>
/// The link from a robot's body part to its robot, which blasts and boxes follow. The root body's contacts and
/// trigger entries go to the robot; a trailing limb still inside the wall it came out of breaks nothing.
/// </summary>
public sealed class RootCollision : Behaviour
{
    public Enemy? enemy;

    bool OnRoot => enemy?.rootRigids != null && enemy.rootRigids.GameObject == GameObject;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (OnRoot) enemy!.RootCollisionEnter(collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (OnRoot) enemy!.RootCollisionEnter(collision);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (OnRoot) enemy!.RootTriggerEnter(other);
    }
}
