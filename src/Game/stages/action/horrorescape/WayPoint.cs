using Engine;

namespace AX;

/// <summary>A point of the killer's patrol loop, where it waits a moment on arrival.</summary>
public sealed class WayPoint : Behaviour
{
    /// <summary>Seconds the killer waits here.</summary>
    public float idleTime = 1f;

    public Vector3 position => Transform.Position;
}
