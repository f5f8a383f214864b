namespace Engine;

/// <summary>How a tweened value type interpolates, adds a change and measures one.</summary>
internal sealed class ValueOps<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> difference)
{
    public T Lerp(T a, T b, float t) => lerp(a, b, t);

    /// <summary>The value moved on by <paramref name="change"/>.</summary>
    public T Add(T value, T change) => add(value, change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public T Difference(T to, T from) => difference(to, from);
}

internal static class ValueOps
{
    public static readonly ValueOps<float> Float = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    public static readonly ValueOps<Vector2> Vector2 = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    public static readonly ValueOps<Vector3> Vector3 = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    public static readonly ValueOps<Color> Color = new(
        static (a, b, t) => new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t),
        static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        static (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A));

    // Rotations compose: a change is the turn applied in the value's own frame.
    public static readonly ValueOps<Quaternion> Rotation = new(
        static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)),
        static (a, b) => Quaternion.Normalize(a * b),
        static (to, from) => Quaternion.Normalize(Quaternion.Inverse(from) * to));
}
