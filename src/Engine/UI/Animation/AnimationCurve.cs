namespace Engine;

/// <summary>A value over time through keys: before the first key the first value holds, after the last the last value holds.</summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, KeyInterpolation.Linear), new Keyframe(t1, v1, KeyInterpolation.Linear));

    /// <summary>From (t0, v0) to (t1, v1), starting and ending at rest.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key in time order; a key at the same time as an existing one replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        var i = keys.FindIndex(k => MathF.Abs(k.Time - key.Time) < 1e-6f);
        if (i >= 0) { keys[i] = key; return; }
        var at = keys.FindIndex(k => k.Time > key.Time);
        if (at < 0) keys.Add(key);
        else keys.Insert(at, key);
    }

    public void AddKey(float time, float value, KeyInterpolation interpolation = KeyInterpolation.Smooth) => AddKey(new Keyframe(time, value, interpolation));

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 0;
        while (keys[i + 1].Time < time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 1e-9f) return b.Value;
        var t = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant:
                return a.Value;
            case KeyInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * t;
            default:
                // Cubic Hermite; slopes from the neighbours, flat at the ends so motion starts and stops at rest.
                var m0 = Slope(i) * span;
                var m1 = Slope(i + 1) * span;
                var t2 = t * t;
                var t3 = t2 * t;
                return (2f * t3 - 3f * t2 + 1f) * a.Value + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * b.Value + (t3 - t2) * m1;
        }
    }

    float Slope(int i)
    {
        if (i <= 0 || i >= keys.Count - 1) return 0f;
        var before = keys[i - 1];
        var after = keys[i + 1];
        var span = after.Time - before.Time;
        return span <= 1e-9f ? 0f : (after.Value - before.Value) / span;
    }
}
