namespace tolvex.smasher;

/// <summary>Angles on the arena's ground, in degrees from +X toward +Z.</summary>
public static class ArenaMath
{
    /// <summary>The signed angle of the direction (dx, dz): acos(dx / length), negative toward -Z; 0 for no direction.</summary>
    public static float AngleOf(float dx, float dz)
    {
        var length = MathF.Sqrt(dx * dx + dz * dz);
        if (length < 1e-15f) return 0f;
        var angle = MathF.Acos(Math.Clamp(dx / length, -1f, 1f)) * 180f / MathF.PI;
        return dz < 0f ? -angle : angle;
    }
}
