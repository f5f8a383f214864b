using Engine;

namespace TW;

/// <summary>
/// One rope segment: held still in its place whenever it becomes active, free to fall once cut. Until the cut it
/// touches nothing, so the segments riding the carrier cost the physics no contacts.
/// </summary>
public sealed class Rope : Behaviour
{
    public Vector3 m_InitPos;
    public Quaternion startRot;
    public Rigidbody? m_Rigid;
    public Collider? m_Collider;

    protected override void Awake()
    {
        m_InitPos = Transform.LocalPosition;
        startRot = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        if (m_Rigid != null) m_Rigid.IsKinematic = true;
        if (m_Collider != null) m_Collider.Enabled = false;
        Transform.LocalPosition = m_InitPos;
        Transform.LocalRotation = startRot;
    }
}
