using Engine;

namespace Engine.Tests.Tweening;

public class EaseTests
{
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
            var v = EaseFunctions.Evaluate(ease, i / 1000f);
            Assert.InRange(v, -0.5f, 1.5f);
            // No jumps between neighbouring samples: a wrong branch boundary shows up as a step.
            Assert.True(MathF.Abs(v - previous) < 0.05f, $"{ease} jumps at {i / 1000f}: {previous} -> {v}");
            previous = v;
        }
    }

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

    [Fact]
    public void Back_and_elastic_overshoot_their_end()
    {
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f) > 1f);
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.InBack, i / 100f) < 0f);
        Assert.Contains(Enumerable.Range(1, 99), i => EaseFunctions.Evaluate(Ease.OutElastic, i / 100f) > 1f);
    }

    [Fact]
    public void A_custom_curve_drives_a_tween_through_its_keys()
    {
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
