using Engine;

namespace Portal;

/// <summary>The player's target points, where the robots run to.</summary>
public static class StaticVariable
{
    public static Transform[] PlayerTrans { get => playerTransValue.Value; set => playerTransValue.Value = value; }
    static readonly WorldValue<Transform[]> playerTransValue = new(Array.Empty<Transform>());
}
