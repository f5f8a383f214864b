using Engine;

namespace Escape;

/// <summary>What the stage reads of a map: its board anchors and its guards.</summary>
public sealed class ObjectMap : Behaviour
{
    public AdmixPosition[] admixPositions = [];
    public Enemy[] enemies = [];

    /// <summary>Fills <see cref="enemies"/> with every guard below the map, for a map's author.</summary>
    public void GetAllEnemy() => enemies = GetComponentsInChildren<Enemy>(true);
}
