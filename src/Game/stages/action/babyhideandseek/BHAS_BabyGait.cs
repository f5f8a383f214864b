using Engine;

namespace BHAS;

/// <summary>Lets the baby's figure toddle while its body moves and stand while it rests.</summary>
public sealed class BHAS_BabyGait : Behaviour
{
    public Animator? anim;

    Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (anim == null || body == null) return;
        var v = body.Velocity;
        anim.SetFloat("Speed", MathF.Sqrt(v.X * v.X + v.Z * v.Z));
    }
}
