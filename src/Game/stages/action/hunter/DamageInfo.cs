using System.Numerics;

namespace HG;

/// <summary>A blow: how much damage and from which direction.</summary>
public readonly record struct DamageInfo(float damage, Vector3 direction);
