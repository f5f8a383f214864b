/*
 * Drives TrailRenderer by moving its object and stepping a headless world, then reads Points to
 * see what was recorded. A position is sampled during a step, so a test sets the position first
 * and steps afterwards. Points run from oldest to newest, and they leave by age, by Clear, or
 * never arrive while emitting or the component is off.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void Trail_records_a_point_each_time_its_object_has_moved_far_enough()
    {
        using var run = new HeadlessRunner();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.MinVertexDistance = 0.5f;
        // The first step records the starting point at x = 0. Distance is then measured from the
        // last recorded point: 0.3 is short of 0.5, 0.6 is enough, and 1.2 lies 0.6 beyond that.
        run.Step();
        Assert.Single(trail.Points);

        trail.Transform.Position = new Vector3(0.3f, 0, 0);
        run.Step();
        Assert.Single(trail.Points);

        trail.Transform.Position = new Vector3(0.6f, 0, 0);
        run.Step();
        trail.Transform.Position = new Vector3(1.2f, 0, 0);
        run.Step();
        Assert.Equal(new[] { 0f, 0.6f, 1.2f }, trail.Points.Select(p => p.Position.X));
        Assert.True(trail.Points[0].Time < trail.Points[1].Time);
    }

    [Fact]
    public void Points_older_than_the_trail_time_drop_off_the_tail()
    {
        using var run = new HeadlessRunner();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.01f;
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            run.Step();
        }
        var now = run.World.Time.Seconds;
        Assert.All(trail.Points, p => Assert.True(now - p.Time < 0.5));
        // Half a second keeps about 30 of the 60 points, and the range allows for one at either
        // edge. The newest sits at 59 * 0.1 = 5.9.
        Assert.InRange(trail.Points.Count, 29, 31);
        Assert.Equal(5.9f, trail.Points[^1].Position.X, 3);
    }

    [Fact]
    public void A_trail_that_stops_emitting_ages_away_and_clear_empties_it()
    {
        using var run = new HeadlessRunner();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            run.Step();
        }
        trail.Emitting = false;
        trail.Transform.Position = new Vector3(50, 0, 0);
        run.Step();
        Assert.DoesNotContain(trail.Points, p => p.Position.X == 50f);
        // 0.3 s is longer than the 0.25 s trail time, so even the newest point has expired.
        run.Run(0.3);
        Assert.Empty(trail.Points);

        trail.Emitting = true;
        run.Step(3);
        Assert.NotEmpty(trail.Points);
        trail.Clear();
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void A_disabled_trail_records_nothing()
    {
        using var run = new HeadlessRunner();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        // Disabled before the first step, so not even the starting point is recorded.
        trail.Enabled = false;
        trail.Transform.Position = new Vector3(3, 0, 0);
        run.Step(5);
        Assert.Empty(trail.Points);
    }
}
