namespace Engine;

/// <summary>
/// The engine's shared random numbers: one xorshift128 stream behind one lock, reseedable for deterministic tests.
/// A reseed starts a new stream for the code that reseeded and the threads and tasks it starts afterwards, so that
/// a seeded test draws the same sequence whatever runs beside it; code that never reseeds draws from one process stream.
/// </summary>
public static class Rng
{
    static readonly State shared = new(Random.Shared.Next());
    static readonly AsyncLocal<State?> seeded = new();

    static State Current => seeded.Value ?? shared;

    /// <summary>Restarts the stream; the same seed always gives the same sequence of draws.</summary>
    public static void InitState(int seed) => seeded.Value = new State(seed);

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when maxExclusive &lt;= minInclusive.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        var stream = Current;
        lock (stream)
        {
            // Lemire's multiply-and-reject: unbiased for every span, rarely draws twice.
            ulong product = stream.NextUInt() * span;
            if ((uint)product < span)
            {
                uint threshold = (uint)((0x1_0000_0000UL - span) % span);
                while ((uint)product < threshold) product = stream.NextUInt() * span;
            }
            return (int)(minInclusive + (long)(product >> 32));
        }
    }

    /// <summary>A uniform float between min and max, both ends inclusive, in either order.</summary>
    public static float Range(float min, float max) => Blend(min, max, Value);

    /// <summary>A uniform float in [0, 1], both ends inclusive.</summary>
    public static float Value
    {
        get
        {
            var stream = Current;
            uint bits;
            lock (stream) bits = stream.NextUInt();
            return UnitFromBits(bits);
        }
    }

    /// <summary>A uniform point inside or on the circle of radius 1.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point inside or on the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point on the sphere of radius 1 (length 1 within float rounding).</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                float lengthSquared = p.LengthSquared();
                // Points near the centre lose direction precision when scaled up.
                if (lengthSquared > 1e-4f) return p / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>The point at t in [0, 1] from min to max: exactly min at 0 and exactly max at 1, never outside them.</summary>
    internal static float Blend(float min, float max, float t)
    {
        // The two-sided form cannot overflow where max - min would.
        float result = (1f - t) * min + t * max;
        return Math.Clamp(result, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>Maps 32 random bits to [0, 1] so that both 0 and 1 are reachable.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    // One xorshift128 state; drawn from under a lock on itself.
    sealed class State
    {
        uint x, y, z, w;

        public State(int seed)
        {
            // SplitMix spreads neighbouring seeds apart and never leaves the xorshift state all zero.
            ulong s = (ulong)(uint)seed;
            x = NextSplitMix(ref s);
            y = NextSplitMix(ref s);
            z = NextSplitMix(ref s);
            w = NextSplitMix(ref s) | 1u;
        }

        public uint NextUInt()
        {
            uint t = x ^ (x << 11);
            x = y;
            y = z;
            z = w;
            w = w ^ (w >> 19) ^ t ^ (t >> 8);
            return w;
        }

        static uint NextSplitMix(ref ulong state)
        {
            ulong v = state += 0x9E3779B97F4A7C15UL;
            v = (v ^ (v >> 30)) * 0xBF58476D1CE4E5B9UL;
            v = (v ^ (v >> 27)) * 0x94D049BB133111EBUL;
            return (uint)((v ^ (v >> 31)) >> 32);
        }
    }
}
