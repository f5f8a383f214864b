/*
 * Turns a tween's linear progress into eased progress with stateless arithmetic. Evaluate clamps
 * the input, settles both ends itself and picks a formula; longer curves go to private helpers,
 * which rely on that clamping. Several curves are derived by mirroring another as 1 - f(1 - t), so
 * changing InBack, OutElastic or OutBounce also changes its mirror.
 */
namespace Engine;

/// <summary>Pure ease curves: every one maps 0 to 0 and 1 to 1; Back and Elastic overshoot in between.</summary>
public static class EaseFunctions
{
    const float BackOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value of progress <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Outside 0..1 the Circ curves would take the root of a negative number and return NaN.
        t = Mathf.Clamp01(t);
        // Some formulas miss their ends slightly: InExpo would give 2^-10, about 0.001, at 0, and
        // OutElastic about 1.0005 at 1.
        if (t == 0f || t == 1f) return t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f ? InBackStrong(2f * t) / 2f : 1f - InBackStrong(2f - 2f * t) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5; with power 2, 0.25 gives 0.125 and
    /// 0.75 gives 0.875.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Negative until t reaches about 0.63, dipping to about -0.1 near t = 0.42.
    /// </summary>
    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    // The in-out form uses a larger overshoot so each half bends as far as the single-sided curve.
    static float InBackStrong(float t)
    {
        // Dips to about -0.2, which the caller's halving brings back to about -0.1.
        const float s = BackOvershoot * 1.525f;
        return (s + 1f) * t * t * t - s * t * t;
    }

    static float OutElastic(float t)
    {
        // Multiplies the angle, so one full swing takes 0.3 of the progress.
        const float period = 2f * MathF.PI / 3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * period) + 1f;
    }

    // Each half swings with a longer period than the single-sided curves, so the middle joins smoothly.
    static float InOutElastic(float t)
    {
        const float period = 2f * MathF.PI / 4.5f;
        // The 11.125 offset puts the sine at -1 when t is 0.5, where both branches then give 0.5.
        var swing = MathF.Sin((20f * t - 11.125f) * period);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * swing) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * swing / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        // Since n equals d squared, every arc meets its neighbour at exactly 1; the later arcs
        // bottom out at 0.75, 0.9375 and 0.984375.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
