using Engine;

namespace Escape;

/// <summary>One level of the map list: the map's template and its clock.</summary>
public sealed class Map
{
    public Template? map;

    /// <summary>Seconds on the clock when the level starts.</summary>
    public float time;
}
