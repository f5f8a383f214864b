using Engine;

namespace Portal;

/// <summary>A bomb or box that can be sent through the portals; thrown out of one it breaks on impact.</summary>
public abstract class ThrowableObjects : Behaviour
{
    public enum TYPE_OBJECT { BOMB = 0, EMPTY_CASE = 1 }

    public TYPE_OBJECT type;
    public bool isFly;
    public Portal.TYPE_PORTAL startPortal = Portal.TYPE_PORTAL.NONE;
    public Rigidbody? rigid;
    public Collider? col;
    public bool isDestroy;

    /// <summary>Breaks the object.</summary>
    public abstract void ExploisionHandle();

    protected static bool Breaks(GameObject other) =>
        other.CompareTag(TagCons.ENEMY) || other.CompareTag(TagCons.OBS) || other.CompareTag(TagCons.TRAP);

    /// <summary>The robot a collider belongs to, through its root link.</summary>
    protected static Enemy? RobotOf(Component other) => other.GetComponent<RootCollision>()?.enemy ?? other.GetComponent<Enemy>();
}
