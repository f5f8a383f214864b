using Engine;

namespace HG;

/// <summary>A marker component a hunter scene can carry; it has no behaviour yet.</summary>
public sealed class HGCore : Behaviour { }
