namespace Engine;

/// <summary>
/// The surface of a collider: friction (static while the surfaces grip, dynamic once they slide), bounciness, and
/// rolling resistance, which slows a rolling ball or marble until it rests. Colliders without one use a new material's values.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>The surface of colliders that name none; never handed out, so no caller can change it.</summary>
    internal static readonly PhysicsMaterial Standard = new("Default");

    public PhysicsMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>Friction that a resting or gripping contact can hold before it slides.</summary>
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>0 keeps nothing of an impact's speed, 1 bounces back with all of it.</summary>
    public float Bounciness { get; set; }

    /// <summary>Share of the contact's load that resists rolling, times the roller's radius, as a braking torque.</summary>
    public float RollingResistance { get; set; } = 0.01f;

    public PhysicsMaterialCombine FrictionCombine { get; set; } = PhysicsMaterialCombine.Average;

    public PhysicsMaterialCombine BounceCombine { get; set; } = PhysicsMaterialCombine.Average;

    /// <summary>The values a touching pair uses; friction and rolling resistance follow the friction mode.</summary>
    internal static void Combine(PhysicsMaterial a, PhysicsMaterial b, out float staticFriction, out float dynamicFriction, out float bounce, out float rolling)
    {
        var friction = (PhysicsMaterialCombine)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine);
        var bounceMode = (PhysicsMaterialCombine)Math.Max((int)a.BounceCombine, (int)b.BounceCombine);
        staticFriction = Mix(a.StaticFriction, b.StaticFriction, friction);
        dynamicFriction = Mix(a.DynamicFriction, b.DynamicFriction, friction);
        rolling = Mix(a.RollingResistance, b.RollingResistance, friction);
        bounce = Math.Clamp(Mix(a.Bounciness, b.Bounciness, bounceMode), 0f, 1f);
    }

    static float Mix(float a, float b, PhysicsMaterialCombine mode)
    {
        a = MathF.Max(0f, a);
        b = MathF.Max(0f, b);
        return mode switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
