namespace Engine;

/// <summary>One world's fog and ambient light, read by the host every frame.</summary>
public sealed class RenderEnvironment
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public FogMode FogMode { get; set; } = FogMode.Linear;

    /// <summary>Distance in front of the camera where linear fog begins.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Distance where linear fog hides everything.</summary>
    public float FogEndDistance { get; set; } = 300f;

    /// <summary>Thickness of exponential fog per world unit.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public AmbientMode AmbientMode { get; set; } = AmbientMode.Flat;

    /// <summary>Light that reaches every lit surface from all sides in flat mode; the same value as <see cref="AmbientSkyColor"/>.</summary>
    public Color AmbientLight { get => AmbientSkyColor; set => AmbientSkyColor = value; }

    /// <summary>Ambient light from above (trilight), or from everywhere (flat).</summary>
    public Color AmbientSkyColor { get; set; } = new(0.36f, 0.38f, 0.44f);

    /// <summary>Ambient light reaching surfaces that face sideways (trilight only).</summary>
    public Color AmbientEquatorColor { get; set; } = new(0.36f, 0.38f, 0.44f);

    /// <summary>Ambient light reaching surfaces that face down (trilight only).</summary>
    public Color AmbientGroundColor { get; set; } = new(0.36f, 0.38f, 0.44f);
}
