using Engine;

namespace SB;

/// <summary>The parent of the bullets in flight, so that they leave the cannon that fired them.</summary>
public sealed class BulletHolder : Behaviour
{
    /// <summary>The latest created holder's transform; null when there is none.</summary>
    public static Transform? bulletHolder => World.Registered<BulletHolder>()?.Transform;

    protected override void Awake() => World.Current.Registry.Set(this);
}
