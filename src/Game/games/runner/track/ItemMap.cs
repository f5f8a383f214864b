using Engine;

namespace Orvan;

/// <summary>The root of a track module: its length along the run (+z) and its height change, in world units.</summary>
public sealed class ItemMap : Behaviour
{
    public float length;
    public float lastPosY;

    /// <summary>Difficulty tag 1 to 3, for the designer; the build does not read it.</summary>
    public int hardLevel = 1;
}
