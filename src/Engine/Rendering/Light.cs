namespace Engine;

/// <summary>A light source; while enabled on an active object it lights every lit surface its kind and range reach.</summary>
public sealed class Light : Behaviour
{
    float range = 10f;
    float intensity = 1f;
    float spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; never negative.</summary>
    public float Intensity { get => intensity; set => intensity = MathF.Max(0f, value); }

    /// <summary>Distance at which a point or spot light fades to nothing.</summary>
    public float Range { get => range; set => range = MathF.Max(1e-3f, value); }

    /// <summary>Full opening of a spot light's cone in degrees (1 to 179); the edge softens over its outer fifth.</summary>
    public float SpotAngle { get => spotAngle; set => spotAngle = Math.Clamp(value, 1f, 179f); }

    /// <summary>The direction the light travels (its object's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
