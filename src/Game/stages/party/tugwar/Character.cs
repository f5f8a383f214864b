using Engine;

namespace TW;

/// <summary>
/// One team member on the carrier: it pulls, cheers or falls; dragged over the pit's edge it drops, and once it
/// lands on the pit floor it dies as a ragdoll. Every enable puts it back where it stood.
/// </summary>
public sealed class Character : Behaviour
{
    public const float GroundRadius = 0.5f;
    public const string LoseTag = "Lose";

    public HumanoidRagdoll? ragdoll;
    public Rigidbody? body;
    public Vector3 startPos;
    public Quaternion startRot;
    public Animator? m_Animtor;
    public bool m_Grounded;
    public Transform? m_GroundCheck;
    public int m_WhatIsGround;
    public ParticleSystem? FxDead;
    public bool isDead;
    public Transform? startParent;

    // Asked every frame of a fall; a member's limbs and the pit floor are far fewer.
    readonly Collider[] touching = new Collider[32];

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
        startRot = Transform.LocalRotation;
        startParent = Transform.Parent;
    }

    protected override void OnEnable()
    {
        GetRagdoll(true);
        if (startParent != null && Transform.Parent != startParent) Transform.SetParent(startParent, false);
        Transform.LocalPosition = startPos;
        Transform.LocalRotation = startRot;
        if (m_Animtor != null)
        {
            Tweens.Kill(m_Animtor.Transform);
            m_Animtor.Transform.LocalPosition = Vector3.Zero;
            m_Animtor.Transform.LocalRotation = Quaternion.Identity;
        }
        if (body != null)
        {
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        foreach (var c in GameObject.GetComponents<Collider>()) c.Enabled = true;
        m_Animtor?.Rebind();
        isDead = false;
        FxDead?.Stop(true, true);
    }

    protected override void Update()
    {
        // Only a member on its way down can reach the pit floor.
        if (m_GroundCheck == null || isDead || (IsStanding && ragdoll is not { IsOn: true })) return;
        m_Grounded = false;
        var found = Physics.OverlapSphereNonAlloc(m_GroundCheck.Position, GroundRadius, touching, m_WhatIsGround);
        for (var i = 0; i < found; i++)
            if (!touching[i].Transform.IsChildOf(Transform)) m_Grounded = true;
        if (!m_Grounded) return;
        TugWarBoard.PlaySound("Death", 0.8f);
        if (FxDead != null)
        {
            FxDead.GameObject.SetActive(true);
            FxDead.Transform.Position = m_GroundCheck.Position;
            FxDead.Play();
        }
        isDead = true;
        // Its collider is off since the fall began: held where it landed, so the ragdoll lies on the floor.
        if (body != null) body.IsKinematic = true;
        GetRagdoll(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != LoseTag) return;
        foreach (var c in GameObject.GetComponents<Collider>()) c.Enabled = false;
        Transform.SetParent(TugWarBoard.Instance?.Transform, true);
        m_Animtor?.SetBool("IsFalling", true);
        if (body != null)
        {
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.None;
        }
        GetComponent<MainCharacter>()?.aura?.Stop(true, true);
    }

    /// <summary>Animated when <paramref name="isEnable"/>, a ragdoll otherwise; the bones' bodies.</summary>
    public IReadOnlyList<Rigidbody> GetRagdoll(bool isEnable)
    {
        if (m_Animtor != null) m_Animtor.Enabled = isEnable;
        // The bones get their bodies the first time the member falls: twenty teams' worth of them following the
        // animation would cost the pull far more than the fall needs.
        if (ragdoll == null && !isEnable && m_Animtor != null) ragdoll = m_Animtor.GameObject.AddComponent<HumanoidRagdoll>();
        if (ragdoll == null) return Array.Empty<Rigidbody>();
        if (isEnable && ragdoll.IsOn) ragdoll.TurnOff();
        else if (!isEnable && !ragdoll.IsOn) ragdoll.TurnOn();
        return ragdoll.Bodies;
    }

    /// <summary>Still on the carrier and on its feet.</summary>
    public bool IsStanding => !isDead && body is { IsKinematic: true };
}
