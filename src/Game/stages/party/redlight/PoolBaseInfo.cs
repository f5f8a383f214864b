using Engine;

namespace HideAndSeek;

/// <summary>A template the pool makes copies of in advance, and how many.</summary>
public sealed class PoolBaseInfo
{
    public Template? poolBase;
    public int startCapacity;
}
