using Engine;

namespace Bumblerun;

/// <summary>
/// What the player and the bots share: a capsule moved by explicit moves, a slow sink whenever nothing holds it up,
/// the humanoid body with its animator and ragdoll, and the dust and hit effects.
/// </summary>
public abstract class BaseCharacter : Behaviour
{
    public enum BotStatus { Run = 0, Idle = 1, Dead = 2, Falling = 3 }

    /// <summary>Downward speed a character starts sinking at, units per second.</summary>
    const float sinkStart = -2f;
    const float gravityScale = 1.25f;

    public Transform? bodyTransform;
    public Animator? anim;
    public CharacterController? controller;
    public Vector3 m_Velocity;
    public float m_Gravity = 9.8f;
    /// <summary>The body's ragdoll; built at the first switch to it, since bones that follow the animation cost every step.</summary>
    public HumanoidRagdoll? m_rbRagDoll;
    public ParticleSystem? fxDust;
    public ParticleSystem? fx_Hit;
    public BotStatus botStatus = BotStatus.Idle;

    /// <summary>Pit entries since the last hit effect.</summary>
    public int count;

    protected override void Awake()
    {
        anim ??= GetComponentInChildren<Animator>();
        bodyTransform = anim?.Transform;
        controller ??= GetComponent<CharacterController>();
        m_rbRagDoll ??= GetComponentInChildren<HumanoidRagdoll>();
        GetRagdoll(true);
    }

    /// <summary>True: animated, the body's bones follow the animator; false: a ragdoll.</summary>
    public void GetRagdoll(bool isEnable)
    {
        if (anim != null) anim.Enabled = isEnable;
        if (isEnable)
        {
            m_rbRagDoll?.TurnOff();
            return;
        }
        m_rbRagDoll ??= bodyTransform?.GameObject.AddComponent<HumanoidRagdoll>();
        m_rbRagDoll?.TurnOn();
        // The bones fall on their own now; a capsule dragged after them would only stir them.
        if (controller != null) controller.Enabled = false;
    }

    /// <summary>Sinks the character a little over two units a second; the floor under it stops the move.</summary>
    public void AutoFall()
    {
        if (m_Velocity.Y < 0f) m_Velocity.Y = sinkStart;
        m_Velocity.Y += -gravityScale * m_Gravity * Time.DeltaTime;
        controller?.Move(m_Velocity * Time.DeltaTime);
    }

    public void OnVictory() => anim?.Play("Victory");

    protected void CrossFade(string state) => anim?.CrossFadeInFixedTime(state, 0.1f);

    /// <summary>The landing sounds and dust of entering the floor volume.</summary>
    protected void Land(float volume)
    {
        HubLink.PlaySound("Woo_" + Rng.Range(1, 5), volume);
        HubLink.PlaySound("ConnectAllies");
        fxDust?.Play();
    }

    /// <summary>Counts a pit entry; every second one shows the hit effect.</summary>
    protected void CountPitEntry()
    {
        count++;
        if (count < 2) return;
        fx_Hit?.Play();
        count = 0;
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    protected void Face(Vector3 direction)
    {
        if (bodyTransform == null || direction.LengthSquared() < 1e-10f) return;
        bodyTransform.WorldRotation = Rotation.LookRotation(direction);
    }
}
