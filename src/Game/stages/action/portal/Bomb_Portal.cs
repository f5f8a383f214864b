using Engine;

namespace Portal;

/// <summary>
/// A bomb: thrown out of a portal it explodes on impact and breaks every active robot, box and bomb within its
/// radius; a bomb caught in a blast sets off its own.
/// </summary>
public sealed class Bomb_Portal : ThrowableObjects
{
    public ParticleSystem? exploisionFX;

    /// <summary>Reach of the blast, units.</summary>
    public float radius = 12f;

    public int force = 120;
    public GameObject? BombDetack;
    public GameObject? bombObj;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isDestroy && isFly && Breaks(collision.GameObject)) ExploisionHandle();
    }

    public override void ExploisionHandle()
    {
        if (isDestroy) return;
        if (PortalManager.Instance?.soundManager is { } sounds) sounds.playSoundFx(sounds.effBombExplode);
        if (col != null) col.Enabled = false;
        if (rigid != null) rigid.IsKinematic = true;
        if (exploisionFX != null)
        {
            exploisionFX.GameObject.SetActive(true);
            exploisionFX.Play();
        }
        bombObj?.SetActive(false);
        isDestroy = true;
        BombDetack?.SetActive(true);

        var centre = Transform.Position;
        var struck = new HashSet<Enemy>();
        foreach (var other in Physics.OverlapSphere(centre, radius))
        {
            if (other.GetComponent<RootCollision>()?.enemy is { } robot)
            {
                // A robot's limbs all link to it: it takes the blast once.
                if (!struck.Add(robot)) continue;
                robot.EnableRagdoll();
                robot.rootRigids?.AddExplosionForce(force, centre, radius);
                robot.DieProcess();
            }
            else if (other.GetComponent<Box>() is { } box) box.ExploisionHandle();
            else if (other.GetComponent<Bomb_Portal>() is { } bomb) bomb.ExploisionHandle();
        }
    }
}
