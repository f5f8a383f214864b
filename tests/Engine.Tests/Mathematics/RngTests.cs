/*
 * Tests the random generator Rng for range limits, even spread, repeatability and use from several
 * threads. Most tests seed it with InitState first, so the statistical checks see the same draws
 * on each run. UnitFromBits and Blend are tested directly, because random draws would rarely hit
 * the exact ends. Two thread tests belong together: a thread started without the caller's
 * execution context leaves the seeded sequence alone, while tasks that inherit the context share
 * it.
 */
namespace Engine.Tests.Mathematics;

public class RngTests
{
    /// <summary>
    /// The widest range in the coverage test has six values, so with this many draws a reachable
    /// value is practically certain to appear.
    /// </summary>
    const int Draws = 20_000;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(10, 11)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Int_range_reaches_every_value_from_min_to_just_below_max(int min, int max)
    {
        Rng.InitState(1234);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(Rng.Range(min, max));
        // The upper bound is exclusive: for -3 and 3 the expected set is -3 to 2.
        Assert.Equal(Enumerable.Range(0, max - min).Select(k => min + k), seen.Order());
    }

    /// <summary>
    /// An empty or reversed range does not throw; it returns min.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_range_gives_min_when_max_is_not_above_it(int min, int max)
    {
        Assert.Equal(min, Rng.Range(min, max));
    }

    [Fact]
    public void Int_range_over_the_full_span_stays_inside_and_covers_both_halves()
    {
        Rng.InitState(7);
        // The span is 2^32 - 1, which overflows a signed int, where max - min would wrap to -1 and
        // look like an empty range.
        var draws = Enumerable.Range(0, Draws).Select(_ => Rng.Range(int.MinValue, int.MaxValue)).ToArray();
        Assert.DoesNotContain(int.MaxValue, draws);
        Assert.Contains(draws, d => d < -1_000_000_000);
        Assert.Contains(draws, d => d > 1_000_000_000);
    }

    [Fact]
    public void Int_range_is_not_biased_towards_low_values()
    {
        Rng.InitState(99);
        var counts = new int[3];
        for (int i = 0; i < 30_000; i++) counts[Rng.Range(0, 3)]++;
        // Each value is expected 10,000 times with a standard deviation of about 82, so the margin
        // of 500 leaves roughly six deviations.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
    }

    /// <summary>
    /// The rows pair up inputs that differ only in their lowest eight bits, and those bits do not
    /// change the result. Both 0 and 1 can be reached, so the interval is closed.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0xFFu, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(0xFFFFFF00u, 1f)]
    public void Unit_value_reaches_both_ends(uint bits, float expected)
    {
        Assert.Equal(expected, Rng.UnitFromBits(bits));
    }

    /// <summary>
    /// The plain formula min + (max - min) * t would miss some ends. For -7 and 1e-7 the difference
    /// rounds to 7, so t = 1 would give 0 and not 1e-7.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-7f, 1e-7f)]
    [InlineData(5f, -5f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    [InlineData(float.MaxValue, float.MaxValue)]
    public void Float_range_reaches_exactly_both_ends(float min, float max)
    {
        Assert.Equal(min, Rng.Blend(min, max, 0f));
        Assert.Equal(max, Rng.Blend(min, max, 1f));
    }

    [Fact]
    public void Float_range_over_the_whole_float_line_does_not_overflow()
    {
        // Here max - min exceeds the float range and would become infinity, so the blend has to
        // avoid that subtraction.
        Assert.Equal(0f, Rng.Blend(-float.MaxValue, float.MaxValue, 0.5f));
        Assert.True(float.IsFinite(Rng.Blend(-float.MaxValue, float.MaxValue, 0.25f)));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, -2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(5f, -5f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void Float_range_stays_between_its_ends(float a, float b)
    {
        Rng.InitState(42);
        for (int i = 0; i < Draws; i++)
        {
            float v = Rng.Range(a, b);
            // Min and Max are needed because the ends may be given in descending order, as in 5 to
            // -5.
            Assert.True(v >= Math.Min(a, b) && v <= Math.Max(a, b), $"{v} outside [{a}, {b}]");
        }
    }

    [Fact]
    public void Value_stays_in_the_unit_interval_and_spreads_across_it()
    {
        Rng.InitState(3);
        var values = Enumerable.Range(0, Draws).Select(_ => Rng.Value).ToArray();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.48, 0.52);
        Assert.Contains(values, v => v < 0.01f);
        Assert.Contains(values, v => v > 0.99f);
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_another_seed_does_not()
    {
        // Alternates float and int draws, so the repeat check covers a mix of both kinds from one
        // seed.
        static float[] Sequence(int seed)
        {
            Rng.InitState(seed);
            return Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? Rng.Value : Rng.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Sequence(5), Sequence(5));
        Assert.NotEqual(Sequence(5), Sequence(6));
        Assert.NotEqual(Sequence(0), Sequence(-1));
    }

    [Fact]
    public void A_seeded_sequence_is_not_disturbed_by_draws_of_unrelated_code()
    {
        Rng.InitState(21);
        var alone = Enumerable.Range(0, 6).Select(_ => Rng.Range(0, 1_000_000)).ToArray();

        Rng.InitState(21);
        var mixed = Enumerable.Range(0, 3).Select(_ => Rng.Range(0, 1_000_000)).ToList();
        var other = new Thread(() => { for (var i = 0; i < 1000; i++) _ = Rng.Value; });
        // Suppressing the flow keeps the new thread from inheriting this test's execution context.
        // Its 1000 draws then do not advance the seeded sequence, and the last three numbers match
        // the undisturbed run.
        using (ExecutionContext.SuppressFlow()) other.Start();
        other.Join();
        mixed.AddRange(Enumerable.Range(0, 3).Select(_ => Rng.Range(0, 1_000_000)));

        Assert.Equal(alone, mixed);
    }

    [Fact]
    public void Points_inside_the_circle_and_sphere_stay_within_radius_one_and_fill_every_quadrant()
    {
        Rng.InitState(11);
        var circle = Enumerable.Range(0, 4000).Select(_ => Rng.InsideUnitCircle).ToArray();
        var sphere = Enumerable.Range(0, 4000).Select(_ => Rng.InsideUnitSphere).ToArray();

        Assert.All(circle, p => Assert.True(p.Length() <= 1f));
        Assert.All(sphere, p => Assert.True(p.Length() <= 1f));
        Assert.Equal(4, circle.Select(p => (p.X > 0, p.Y > 0)).Distinct().Count());
        Assert.Equal(8, sphere.Select(p => (p.X > 0, p.Y > 0, p.Z > 0)).Distinct().Count());
        // A circle of radius sqrt(0.5) has half the area of the unit circle, so an even spread
        // puts about 2000 of 4000 points inside. Drawing the radius evenly would put about 2828
        // there and crowd the centre.
        Assert.InRange(circle.Count(p => p.Length() < MathF.Sqrt(0.5f)), 1800, 2200);
    }

    [Fact]
    public void Points_on_the_sphere_have_length_one_and_average_to_the_centre()
    {
        Rng.InitState(12);
        var points = Enumerable.Range(0, 4000).Select(_ => Rng.OnUnitSphere).ToArray();
        Assert.All(points, p => Assert.InRange(p.Length(), 1f - 1e-5f, 1f + 1e-5f));
        var mean = points.Aggregate(Vector3.Zero, (s, p) => s + p) / points.Length;
        // The mean of 4000 independent unit vectors typically has a length near 1 / sqrt(4000),
        // about 0.016, so 0.05 allows for chance but not for a clear lean to one side.
        Assert.True(mean.Length() < 0.05f, $"mean {mean}");
    }

    public static TheoryData<string> Draws_of_each_kind => new() { "int", "value" };

    [Theory]
    [MemberData(nameof(Draws_of_each_kind))]
    public async Task Draws_from_many_threads_take_each_step_of_the_stream_exactly_once(string kind)
    {
        // A double holds any int or float exactly, so one delegate type serves both kinds without
        // losing differences.
        Func<double> draw = kind == "int" ? () => Rng.Range(int.MinValue, int.MaxValue) : () => Rng.Value;
        Rng.InitState(2024);
        var sequential = Enumerable.Range(0, 8000).Select(_ => draw()).Order().ToArray();

        Rng.InitState(2024);
        // Task.Run carries the execution context along, so the eight tasks draw from the one
        // stream seeded above, 8 times 1000 in total.
        var parts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
            Enumerable.Range(0, 1000).Select(_ => draw()).ToArray())));

        // Which task gets which draw is not fixed, so both sides are sorted. A step taken twice or
        // skipped would still change the sorted list.
        Assert.Equal(sequential, parts.SelectMany(p => p).Order());
    }
}
