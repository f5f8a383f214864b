using Engine;

/// <summary>The scene's ambient light as a stage found it, so that the stage can give it back when it leaves.</summary>
public readonly record struct StageAmbient(AmbientMode Mode, Color Sky, Color Equator, Color Ground)
{
    /// <summary>The ambient light now.</summary>
    public static StageAmbient Current =>
        new(RenderSettings.AmbientMode, RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor, RenderSettings.AmbientGroundColor);

    /// <summary>Puts this ambient light on the scene.</summary>
    public void Apply()
    {
        RenderSettings.AmbientMode = Mode;
        RenderSettings.AmbientSkyColor = Sky;
        RenderSettings.AmbientEquatorColor = Equator;
        RenderSettings.AmbientGroundColor = Ground;
    }
}
