using Engine;

namespace Orvan;

/// <summary>Three floats as the battle table writes them.</summary>
public sealed class SpawnPosition
{
    public float x, y, z;

    public Vector3 ToVector3() => new(x, y, z);
}
