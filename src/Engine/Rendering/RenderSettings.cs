/*
 * Forwards each property to the environment object held by the current world's render registry,
 * keeping no state of its own, so a value set here belongs to that world and not to the process.
 */
namespace Engine;

/// <summary>Static access to the current world's fog and ambient light.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Resolved anew on every read and write, never cached: after World.Current changes, the same
    /// property reaches the new world's environment, and values set earlier stay with the old one.
    /// </summary>
    static RenderEnvironment E => World.Current.GetSystem<RenderRegistry>().Environment;

    public static bool Fog { get => E.Fog; set => E.Fog = value; }
    public static Color FogColor { get => E.FogColor; set => E.FogColor = value; }
    public static FogMode FogMode { get => E.FogMode; set => E.FogMode = value; }
    public static float FogStartDistance { get => E.FogStartDistance; set => E.FogStartDistance = value; }
    public static float FogEndDistance { get => E.FogEndDistance; set => E.FogEndDistance = value; }
    public static float FogDensity { get => E.FogDensity; set => E.FogDensity = value; }
    public static Color AmbientLight { get => E.AmbientLight; set => E.AmbientLight = value; }
    public static AmbientMode AmbientMode { get => E.AmbientMode; set => E.AmbientMode = value; }
    public static Color AmbientSkyColor { get => E.AmbientSkyColor; set => E.AmbientSkyColor = value; }
    public static Color AmbientEquatorColor { get => E.AmbientEquatorColor; set => E.AmbientEquatorColor = value; }
    public static Color AmbientGroundColor { get => E.AmbientGroundColor; set => E.AmbientGroundColor = value; }
}
