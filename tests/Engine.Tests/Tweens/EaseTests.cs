/*
 * Checks the easing functions as plain math, then once through a running tween.
 * EaseFunctions.Evaluate maps normalised time 0..1 to progress, and the tests compare it with
 * fixed ends, small steps between samples and known curve values. Two theories draw their cases
 * from AllEases, which reads the enum, so a new Ease member joins them without an edit here. The
 * last test swaps the built-in ease for an AnimationCurve and steps a HeadlessRunner to see the
 * curve move a transform.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so the general rules below also cover an ease that has no row in
    /// the tables of expected values.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_and_stays_near_its_range(Ease ease)
    {
        var previous = EaseFunctions.Evaluate(ease, 0f);
        for (var i = 1; i <= 1000; i++)
        {
            // The sampling step and the 0.05 limit belong together. OutCirc is the steepest start:
            // its first step is sqrt(1 - 0.999²), about 0.0447. With 500 samples the same step
            // would be about 0.063 and a correct curve would fail.
            var v = EaseFunctions.Evaluate(ease, i / 1000f);
            // The range is wider than 0..1 because back and elastic eases leave it on purpose.
            Assert.InRange(v, -0.5f, 1.5f);
            // No jumps between neighbouring samples: a wrong branch boundary shows up as a step.
            Assert.True(MathF.Abs(v - previous) < 0.05f, $"{ease} jumps at {i / 1000f}: {previous} -> {v}");
            previous = v;
        }
    }

    /// <summary>
    /// Two of the less obvious rows: InOutSine at 0.25 is (1 - cos(pi/4)) / 2 = 0.1464466, and
    /// OutBounce at 0.5 is 7.5625 x (0.5 - 1.5/2.75)² + 0.75 = 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Eases_have_their_textbook_midpoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    // Values of the usual closed forms (elastic periods 2 pi / 3 and, in-out, 2 pi / 4.5; back 1.70158 and 1.70158 x 1.525).
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f, 0.968750f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f, 0.237305f)]
    [InlineData(Ease.OutQuint, 0.762695f, 0.968750f, 0.999023f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.500000f, 0.933013f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f, 0.988031f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void Every_ease_matches_the_textbook_curve_at_the_quarters(Ease ease, float quarter, float half, float threeQuarters)
    {
        // In and Out rows mirror each other, Out(t) = 1 - In(1 - t), which helps when checking a
        // new row: InSine 0.076120 at a quarter pairs with OutSine 0.923880 at three quarters.
        Assert.Equal(quarter, EaseFunctions.Evaluate(ease, 0.25f), 4);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 4);
        Assert.Equal(threeQuarters, EaseFunctions.Evaluate(ease, 0.75f), 4);
    }

    [Fact]
    public void Back_and_elastic_overshoot_their_end()
    {
        // One sample beyond the range is enough to pass. The samples run from 0.01 to 0.99,
        // leaving out the ends, where the value is meant to be exactly 0 or 1.
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f) > 1f);
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.InBack, i / 100f) < 0f);
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.OutElastic, i / 100f) > 1f);
    }

    [Fact]
    public void A_custom_curve_drives_a_tween_through_its_keys()
    {
        // The curve's value is used as progress, so 1 means on the target and 0 means at the
        // start. Halfway through, the middle key puts X at 10; at the end the last key brings it
        // back to 0, although the tween has completed.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

        using var run = new HeadlessRunner();
        var go = new GameObject("c");
        go.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(curve);
        run.Run(0.5);
        Assert.Equal(10f, go.Transform.Position.X, 1);
        run.Run(0.6);
        Assert.Equal(0f, go.Transform.Position.X, 3);
    }
}
