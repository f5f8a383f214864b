using Engine;

namespace Portal;

/// <summary>The player's target points, where the robots run to.</summary>
public static class StaticVariable
{
    public static Transform[] PlayerTrans = Array.Empty<Transform>();
}
