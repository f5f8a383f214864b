using Engine;
using mygame.sdk;

namespace Escape;

/// <summary>An ad board anchor of a map: the board takes its position and rotation.</summary>
public sealed class AdmixPosition
{
    public Transform? pos;
    public Vector3 scale = Vector3.One;
    public AdCanvasSize admixType;

    /// <summary>Handed to the board's own flag of the same meaning.</summary>
    public bool disableOther;
}
