/*
 * Breaks a thrown crate on a qualifying impact and passes the break on: a robot dies, a bomb or
 * another crate runs its own ExploisionHandle.
 */
using Engine;

namespace Portal;

/// <summary>A crate: thrown out of a portal it breaks on impact and breaks the robot or throwable it hits.</summary>
public sealed class Box : ThrowableObjects
{
    public GameObject? objDetack;
    public GameObject? baseObj;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDestroy || !isFly) return;
        var other = collision.GameObject;
        if (!Breaks(other)) return;
        // Breaking itself first matters when the other is a bomb: its blast can reach this crate
        // again, and that call returns on isDestroy.
        ExploisionHandle();
        if (other.CompareTag(TagCons.ENEMY)) RobotOf(collision.Collider)?.DieProcess();
        else if (other.CompareTag(TagCons.TRAP))
        {
            if (other.GetComponent<Bomb_Portal>() is { } bomb) bomb.ExploisionHandle();
            else other.GetComponent<Box>()?.ExploisionHandle();
        }
    }

    public override void ExploisionHandle()
    {
        if (isDestroy) return;
        objDetack?.SetActive(true);
        baseObj?.SetActive(false);
        if (col != null) col.Enabled = false;
        if (rigid != null) rigid.IsKinematic = true;
        isDestroy = true;
    }
}
