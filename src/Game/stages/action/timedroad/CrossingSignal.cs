using Engine;

namespace CrossRoad;

/// <summary>
/// The line painted before one row of the road: green while a walk started now, or within a moment, clears the row,
/// red while it would meet the row's shuttle or glove.
/// </summary>
public sealed class CrossingSignal : Behaviour
{
    const float sampleSeconds = 1f / 30f;
    const float startStepSeconds = 0.1f;

    public ObsMove? shuttle;
    public Boxing? glove;

    /// <summary>The row's danger band along world z: the obstacle's depth widened by the character's half and a margin.</summary>
    public float bandNear, bandFar;

    /// <summary>A shuttle hits while its centre is nearer than this to the character's x.</summary>
    public float shuttleReach;

    /// <summary>The world x of the glove's road edge, and how far across it reaches at full punch.</summary>
    public float gloveEdge, gloveLength;

    /// <summary>The character's half width with a margin, for the glove's reach.</summary>
    public float characterHalf;

    /// <summary>How long after the light a start must still be safe: a player reacts, then walks.</summary>
    public float leadSeconds;

    public MeshRenderer? lamp;
    public Color goColor, waitColor, idleColor;

    /// <summary>Lit for the row the character faces next.</summary>
    public bool Lit { get; private set; }

    /// <summary>Green: walking on now, or a moment later, crosses the row untouched.</summary>
    public bool Go { get; private set; }

    public void Idle()
    {
        Lit = Go = false;
        Paint(idleColor);
    }

    /// <summary>Lights the row for a character standing or walking at <paramref name="from"/> at <paramref name="speed"/>.</summary>
    public void Light(Vector3 from, float speed)
    {
        Lit = true;
        Go = speed > 0f && ClearFrom(from, speed);
        Paint(Go ? goColor : waitColor);
    }

    bool ClearFrom(Vector3 from, float speed)
    {
        var enter = MathF.Max(0f, (bandNear - from.Z) / speed);
        var exit = MathF.Max(0f, (bandFar - from.Z) / speed);
        for (var start = 0f; start <= leadSeconds + 0.001f; start += startStepSeconds)
            for (var t = start + enter; t <= start + exit + 0.001f; t += sampleSeconds)
                if (HitsAt(t, from.X)) return false;
        return true;
    }

    bool HitsAt(float seconds, float x)
    {
        if (shuttle != null && MathF.Abs(shuttle.XAfter(seconds) - x) < shuttleReach) return true;
        return glove != null && glove.ReachAfter(seconds) * gloveLength > MathF.Abs(gloveEdge - x) - characterHalf;
    }

    void Paint(Color color)
    {
        if (lamp?.Material is { } material && material.Color != color) material.Color = color;
    }
}
