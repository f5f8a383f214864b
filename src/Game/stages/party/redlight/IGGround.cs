using Engine;

namespace HideAndSeek;

/// <summary>Marks the ground the runners run on.</summary>
public sealed class IGGround : Behaviour
{
}
