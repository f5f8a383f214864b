using Engine;

namespace Portal;

/// <summary>The link from a robot's root body to its robot: contacts and trigger entries go to the robot.</summary>
public sealed class RootCollision : Behaviour
{
    public Enemy? enemy;

    protected override void OnCollisionEnter(Collision collision) => enemy?.RootCollisionEnter(collision);

    protected override void OnCollisionStay(Collision collision) => enemy?.RootCollisionEnter(collision);

    protected override void OnTriggerEnter(Collider other) => enemy?.RootTriggerEnter(other);
}
