using Engine;

namespace CutCandy;

/// <summary>The outline a candy's needle follows: its waypoints in world space, in the order the needle passes them.</summary>
public sealed class CandyPath : Behaviour
{
    public List<Transform> points = new();
}
