namespace Engine;

/// <summary>
/// The random offsets of a shake: a zig-zag of keys, each turned away from the last by up to a random angle,
/// drawn from the engine's seeded random stream so that a seeded run shakes the same way.
/// </summary>
internal sealed class ShakePattern
{
    readonly Vector3[] keys;

    ShakePattern(Vector3[] keys) => this.keys = keys;

    /// <param name="strength">Largest offset per axis.</param>
    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">Degrees (0..180) a direction may stray from straight back.</param>
    /// <param name="fadeOut">Whether the offsets shrink to nothing toward the end.</param>
    public static ShakePattern Create(float seconds, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(MathF.Max(1, vibrato) * MathF.Max(seconds, 0.05f)));
        randomness = Mathf.Clamp(randomness, 0f, 180f);
        // Keys run from the centre, through the swings, back to the centre, so a shake neither starts nor ends with a jump.
        var keys = new Vector3[count + 2];
        var dir = Rng.OnUnitSphere;
        for (var i = 0; i < count; i++)
        {
            var scale = fadeOut ? 1f - (float)i / count : 1f;
            keys[i + 1] = dir * strength * scale;
            // Swing back through the centre, leaning by up to the randomness angle.
            var lean = Rotation.AngleAxis(Rng.Range(-randomness, randomness), Rng.OnUnitSphere);
            dir = Vector3.Normalize(Vector3.Transform(-dir, lean));
        }
        return new ShakePattern(keys);
    }

    /// <summary>The offset at progress 0..1: zero at both ends.</summary>
    public Vector3 At(float progress)
    {
        var f = Mathf.Clamp01(progress) * (keys.Length - 1);
        var i = Math.Min((int)f, keys.Length - 2);
        return Vector3.Lerp(keys[i], keys[i + 1], f - i);
    }
}
