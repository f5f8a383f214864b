using Engine;

/// <summary>
/// Turns a walker pushed straight at a door jamb, a table's edge or a shelf a little off it, so that it walks round
/// instead of wedging where it touched: sliding alone cannot help against a face met head on or a concave corner.
/// </summary>
public sealed class Swerve
{
    /// <summary>What the walker steers round.</summary>
    public int blockers;

    /// <summary>The walker's radius and how far ahead it looks (units).</summary>
    public float bodyRadius = 0.3f;
    public float lookAhead = 0.45f;

    /// <summary>The turns (degrees, nearest first) tried to either side when the way is blocked.</summary>
    public float[] turns = [15f, 30f, 45f, 60f, 75f, 90f];

    // The side last turned to, tried first of two equal turns, so that the walker does not turn back and forth in a corner.
    float side = 1f;

    /// <summary>The way to walk from <paramref name="foot"/> for a wish along the level unit <paramref name="way"/>.</summary>
    public Vector3 Steer(Vector3 foot, Vector3 way)
    {
        if (blockers == 0 || !Blocked(foot, way)) return way;
        foreach (var turn in turns)
            for (var i = 0; i < 2; i++)
            {
                var s = i == 0 ? side : -side;
                var turned = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * turn * MathF.PI / 180f));
                if (Blocked(foot, turned)) continue;
                side = s;
                return turned;
            }
        return way;
    }

    // A slightly thinner sphere at the body's middle, so that a wall the walker already touches on its side does not count.
    bool Blocked(Vector3 foot, Vector3 way) =>
        Physics.SphereCast(foot + new Vector3(0f, bodyRadius + 0.05f, 0f), bodyRadius * 0.9f, way, out _, lookAhead, blockers, QueryTriggerInteraction.Ignore);
}
