/*
 * Follows floating numbers from Show through rise and fade to their return to the pool, and checks
 * prewarming and named styles. Time passes only through run.Run, so a test places itself at a
 * chosen point of a number's life, as a share of the style's Seconds where it can.
 */
using Engine;

namespace Engine.Tests.Effects;

public class FloatingNumberTests
{
    [Fact]
    public void A_number_rises_from_its_point_faces_the_camera_fades_and_is_reused()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // A tilted camera makes the facing check below mean something; an unrotated number would
        // pass against an unrotated camera.
        camera.Transform.WorldRotation = Rotation.Euler(new Vector3(30f, 45f, 0f));
        var at = new Vector3(1f, 2f, 3f);
        var number = FloatingNumbers.Show("25", at, Color.Red)!;
        Assert.Equal("25", number.Text!.Text);
        Assert.Equal(at, number.Transform.Position);

        var style = FloatingNumbers.FindStyle(FloatingNumbers.DefaultStyle)!;
        run.Run(style.Seconds * 0.3);
        // At 30% of its life the number has passed 30% of its rise, so it climbs faster than
        // linearly at first, and it is still opaque.
        Assert.True(number.Transform.Position.Y > at.Y + style.Rise * 0.3f);
        Assert.Equal(at.X, number.Transform.Position.X);
        Assert.Equal(1f, number.Text.Color.A);
        Assert.True(Quaternion.Dot(camera.Transform.WorldRotation, number.Transform.WorldRotation) > 0.9999f);

        // Now at 0.3 + 0.55 = 0.85 of its life: partly faded, and no higher than the full rise.
        run.Run(style.Seconds * 0.55);
        Assert.InRange(number.Text.Color.A, 0.01f, 0.99f);
        Assert.True(number.Transform.Position.Y <= at.Y + style.Rise + 1e-4f);
        // The total of 1.05 lies past the end, so the number is hidden.
        run.Run(style.Seconds * 0.2);
        Assert.False(number.GameObject.ActiveInHierarchy);

        var next = FloatingNumbers.Show("7", Vector3.Zero, Color.Blue)!;
        // The same object comes back, so text colour and position must be set afresh.
        Assert.Same(number, next);
        Assert.Equal(Color.Blue, next.Text!.Color);
        Assert.Equal(Vector3.Zero, next.Transform.Position);
    }

    [Fact]
    public void Numbers_made_ahead_are_the_ones_shown()
    {
        using var run = new HeadlessRunner();
        FloatingNumbers.Prewarm(3);
        var pool = ObjectPool.Find(FloatingNumbers.PoolName)!;
        // The true argument includes inactive objects, without which parked numbers would not be
        // found.
        var parked = pool.Transform.GetComponentsInChildren<FloatingNumber>(true).ToHashSet();
        Assert.Equal(3, parked.Count);

        var shown = new[] { "1", "2", "3" }.Select(n => FloatingNumbers.Show(n, Vector3.Zero, Color.Red)!).ToList();

        Assert.Equal(parked, shown.ToHashSet());
        Assert.All(shown, n => Assert.True(n.GameObject.ActiveInHierarchy));
        Assert.Equal(3, pool.Transform.GetComponentsInChildren<FloatingNumber>(true).Length);
    }

    [Fact]
    public void Styles_set_the_rise_and_an_unknown_style_shows_as_the_default_with_one_warning()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        FloatingNumbers.AddStyle(new FloatingNumberStyle("big") { Rise = 4f, Seconds = 2f, Height = 1f });
        var big = FloatingNumbers.Show("100", Vector3.Zero, Color.White, "big")!;
        var odd = FloatingNumbers.Show("1", Vector3.Zero, Color.White, "nope")!;
        FloatingNumbers.Show("2", Vector3.Zero, Color.White, "nope");
        Assert.NotSame(big, odd);
        Assert.Single(log.Lines, l => l.Contains("nope"));
        // "big" is at 1.5 of its 2 seconds and past 3 of its 4 units, while "nope", shown in the
        // default style, has already ended.
        run.Run(1.5);
        Assert.True(big.Transform.Position.Y > 3f);
        Assert.False(odd.GameObject.ActiveInHierarchy);
    }
}
