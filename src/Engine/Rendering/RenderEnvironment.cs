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

    /// <summary>Light that reaches every lit surface from all sides.</summary>
    public Color AmbientLight { get; set; } = new(0.36f, 0.38f, 0.44f);
}
