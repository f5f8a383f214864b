using Engine;

namespace SB;

/// <summary>
/// A runner of the cannon dodge: a capsule moved on the ground, the body on the humanoid rig with its animator, and
/// the ragdoll a bullet knocks it over into. Dead runners take no more steps.
/// </summary>
public abstract class Character : Behaviour
{
    /// <summary>Impulse per body of the skeleton for each unit of the bullet's direction.</summary>
    public const float KnockImpulse = 100f;

    /// <summary>The runners stand two and a half times a person's height, so their bones weigh more than the rig's.</summary>
    const float boneMassScale = 3f;
    const float boneDrag = 0.6f;
    const float boneAngularDrag = 3f;

    /// <summary>Seconds after a knock when the fallen body is laid to rest, so that it stops costing physics steps.</summary>
    public const float SettleSeconds = 1.5f;

    public CharacterController? character;
    public Animator? m_Animator;

    /// <summary>Set on a win: the runner stops where it is.</summary>
    public bool stopDodge;

    /// <summary>Units per second.</summary>
    public float speed;

    public bool isDead;

    /// <summary>The skeleton's bodies; empty until the first knock builds the ragdoll.</summary>
    public Rigidbody[] m_RbRagDoll = [];

    public HumanoidRagdoll? ragdoll;
    public BlobShadow? shadow;

    protected static ShootingBattle? Manager => ShootingBattle.m_Instance;

    protected override void Update()
    {
        if (!isDead) DoUpdate();
    }

    public virtual void DoUpdate() { }

    public virtual void HandleMovement() { }

    public virtual void HandleIdle() { }

    /// <summary>
    /// True: animated, the skeleton (when built) kinematic. False: a ragdoll, every body of the skeleton pushed along
    /// <paramref name="direction"/>.
    /// </summary>
    public void GetRagdoll(bool isEnable, Vector3 direction)
    {
        if (m_Animator != null) m_Animator.Enabled = isEnable;
        if (isEnable)
        {
            ragdoll?.TurnOff();
            return;
        }
        // Built when first needed: bones that follow the animation cost every physics step.
        if (ragdoll == null && m_Animator != null)
        {
            ragdoll = m_Animator.GameObject.AddComponent<HumanoidRagdoll>();
            m_RbRagDoll = ragdoll.Bodies.ToArray();
            foreach (var body in m_RbRagDoll)
            {
                body.Mass *= boneMassScale;
                body.Drag = boneDrag;
                body.AngularDrag = boneAngularDrag;
            }
        }
        ragdoll?.TurnOn();
        foreach (var body in m_RbRagDoll) body.AddForce(direction * KnockImpulse, ForceMode.Impulse);
    }

    /// <summary>A bullet's touch, from the runner's trigger or from the bullet's sweep along its flight.</summary>
    public virtual void HitBy(Bullet bullet)
    {
    }

    /// <summary>A bullet's hit: the cry, the ragdoll along the bullet's flight and no more capsule. False when already down.</summary>
    protected bool Knock(Bullet bullet)
    {
        if (isDead) return false;
        Manager?.PlaySound("Die" + Rng.Range(0, 3), 1f);
        GetRagdoll(false, bullet.direction);
        isDead = true;
        if (character != null) character.Enabled = false;
        if (shadow != null) shadow.Enabled = false;
        Invoke(nameof(Settle), SettleSeconds);
        return true;
    }

    /// <summary>Lays the fallen body to rest; a runner that bumps into it wakes it again.</summary>
    public void Settle()
    {
        foreach (var body in m_RbRagDoll) body.Sleep();
    }

    protected void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-10f) Transform.Forward = direction;
    }

    protected static Bullet? BulletOf(Collider other) =>
        other.GameObject.CompareTag(Bullet.BulletTag) ? other.GetComponent<Bullet>() : null;
}
