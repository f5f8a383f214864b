/// <summary>One module of a track: its kind, its extent and the resource path of its template.</summary>
public sealed class ModuleInfo
{
    public ModuleType type = ModuleType.Module;

    /// <summary>Extent along the track's direction, in world units.</summary>
    public float length;

    /// <summary>Lateral offset a turning module adds, in world units.</summary>
    public float width;

    /// <summary>Yaw change of a turning module, in degrees.</summary>
    public float turnAngle;

    public string pathRes = "Modules/";
}
