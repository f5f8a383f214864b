/*
 * Carries robots and throwables from one portal's trigger volume to the other in two exits.
 * Entering an open portal untags the body, stamps its startPortal with this portal's type and
 * makes it a trigger so it can sink through the surface. Leaving the same portal hands it to the
 * manager's TeleportProcess and lists it here; leaving the other one clears the stamp and makes it
 * solid again. SetFly closes this portal and releases whatever is still listed.
 */
using Engine;

namespace Portal;

/// <summary>
/// One portal of the pair with its trigger volume: while the pair is open, a robot or throwable that falls into it
/// passes through its surface and is thrown out of the other portal.
/// </summary>
public sealed class Portal : Behaviour
{
    /// <summary>
    /// On a robot or throwable, NONE means it is not in transit; otherwise startPortal names the
    /// portal it entered.
    /// </summary>
    public enum TYPE_PORTAL { BLUE_PORTAL = 0, YELLOW_PORTAL = 1, NONE = 2 }

    public TYPE_PORTAL typePortal;
    public PortalManager? portalManager;

    /// <summary>The push given to what comes out of the other portal (continuous force over one step).</summary>
    public int force = 5000;

    /// <summary>The pair is open.</summary>
    public bool isActivePortal;

    /// <summary>
    /// Filled when a robot leaves this portal by teleport, not when it enters, and emptied only by
    /// SetFly, so robots already released on the far side stay listed until then.
    /// </summary>
    public List<Enemy> listEnemyInPortal = new();
    public List<ThrowableObjects> listThrowableObjInPortal = new();
    public bool startWave = true;

    /// <summary>
    /// Moves and turns the portal but leaves isActivePortal alone, so placing it does not open it.
    /// </summary>
    public void PortalCreate(Vector3 _position, Vector3 _direction)
    {
        if (portalManager?.soundManager is { } sounds) sounds.playSoundFx(sounds.effCreatePortal);
        Transform.Position = _position;
        Transform.EulerAngles = _direction;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActivePortal) Take(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Catches bodies already inside when the portal opens, whose enter event was ignored while
        // it was closed.
        if (isActivePortal && startWave) Take(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isActivePortal) return;
        EnemyExitHandle(other);
        ThrowObjEXitHandle(other);
    }

    void Take(Collider other)
    {
        if (other.GameObject.CompareTag(TagCons.ENEMY))
        {
            var enemy = RootOf(other);
            if (enemy == null || !enemy.isActive) return;
            // Without the tag, later stay events and the other portal's volume skip this body. An
            // inactive robot returned above and keeps its tag.
            other.GameObject.Tag = TagCons.UNTAGGED;
            EnemyEnterHandle(enemy);
        }
        else if (other.GameObject.CompareTag(TagCons.TRAP))
        {
            other.GameObject.Tag = TagCons.UNTAGGED;
            ThrowObjEnterHandle(other.GetComponent<ThrowableObjects>());
        }
    }

    public void EnemyEnterHandle(Enemy? enemy)
    {
        if (enemy == null || enemy.IsDestroyed || !enemy.isActive) return;
        // Runs even for a robot already in transit; only the steps after the stamp check are
        // limited to one entry.
        enemy.EnemySafe();
        if (enemy.startPortal != TYPE_PORTAL.NONE) return;
        enemy.StopMovement();
        enemy.isFly = false;
        enemy.startPortal = typePortal;
        enemy.EnableRagdoll();
        enemy.EnableTrigger();
    }

    public void ThrowObjEnterHandle(ThrowableObjects? obj)
    {
        if (obj == null || obj.startPortal != TYPE_PORTAL.NONE) return;
        obj.isFly = false;
        obj.startPortal = typePortal;
        if (obj.col != null) obj.col.IsTrigger = true;
        if (obj.rigid != null) obj.rigid.IsKinematic = false;
    }

    /// <summary>The robot whose root body this collider is; its limbs link to it too but never pass a portal alone.</summary>
    static Enemy? RootOf(Collider other)
    {
        var enemy = other.GetComponent<RootCollision>()?.enemy;
        return enemy != null && enemy.rootRigids != null && other.AttachedRigidbody == enemy.rootRigids ? enemy : null;
    }

    public void EnemyExitHandle(Collider other)
    {
        var enemy = RootOf(other);
        if (enemy == null || !enemy.isActive) return;
        // A robot stamped BLUE_PORTAL that leaves blue matches and is teleported; when it then
        // leaves yellow it differs, so it is released here.
        if (enemy.startPortal != typePortal)
        {
            enemy.startPortal = TYPE_PORTAL.NONE;
            other.GameObject.Tag = TagCons.ENEMY;
            enemy.isFly = true;
            enemy.DisableTrigger();
            return;
        }
        enemy.DisableRagdoll();
        portalManager?.TeleportProcess(typePortal, enemy);
        listEnemyInPortal.Add(enemy);
        enemy.ReCheck();
    }

    public void ThrowObjEXitHandle(Collider other)
    {
        var obj = other.GetComponent<ThrowableObjects>();
        if (obj == null) return;
        if (obj.startPortal != typePortal)
        {
            obj.startPortal = TYPE_PORTAL.NONE;
            other.GameObject.Tag = TagCons.TRAP;
            obj.isFly = true;
            if (obj.col != null) obj.col.IsTrigger = false;
            return;
        }
        // Kinematic keeps gravity and forces off the object as it is handed over.
        if (obj.rigid != null) obj.rigid.IsKinematic = true;
        portalManager?.TeleportProcess(typePortal, obj);
        listThrowableObjInPortal.Add(obj);
    }

    /// <summary>Releases what passed the pair: solid, tagged again and flying; the pair is closed.</summary>
    public void SetFly()
    {
        // Exit events are ignored once the portal is closed, so a body still inside the far volume
        // would otherwise stay an untagged trigger. Repeating this for one already released sets
        // the same values again.
        foreach (var enemy in listEnemyInPortal)
        {
            if (enemy == null || enemy.IsDestroyed) continue;
            enemy.startPortal = TYPE_PORTAL.NONE;
            if (enemy.rootRigids != null) enemy.rootRigids.GameObject.Tag = TagCons.ENEMY;
            enemy.isFly = true;
            enemy.DisableTrigger();
        }
        foreach (var obj in listThrowableObjInPortal)
        {
            if (obj == null || obj.IsDestroyed) continue;
            obj.startPortal = TYPE_PORTAL.NONE;
            obj.GameObject.Tag = TagCons.TRAP;
            obj.isFly = true;
            if (obj.col != null) obj.col.IsTrigger = false;
        }
        listEnemyInPortal.Clear();
        listThrowableObjInPortal.Clear();
        isActivePortal = false;
    }
}
