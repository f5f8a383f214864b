using Engine;

namespace HideAndSeek;

/// <summary>
/// The race's level data: the obstacle layout of each of the five level templates (season 1 to 5; later seasons
/// draw one of them), and the season tables of the clock and of the light cycle's speed factor.
/// </summary>
public static class RedLightLevels
{
    public enum PropKind { HayBale, Crate, Barrel, Drone }

    /// <summary>One object of a layout: where it stands (its base centre), how it is turned and its size.</summary>
    public readonly record struct Prop(PropKind Kind, Vector3 Position, float Yaw, Vector3 Size);

    static Prop Hay(float x, float z, float yaw = 0f) => new(PropKind.HayBale, new Vector3(x, 0f, z), yaw, new Vector3(1.8f, 1.1f, 1.1f));
    static Prop Crate(float x, float z, float yaw = 0f, float size = 1.2f) => new(PropKind.Crate, new Vector3(x, 0f, z), yaw, new Vector3(size));
    static Prop Barrel(float x, float z) => new(PropKind.Barrel, new Vector3(x, 0f, z), 0f, new Vector3(0.9f, 1.2f, 0.9f));
    static Prop Drone(float x, float y, float z) => new(PropKind.Drone, new Vector3(x, y, z), 0f, new Vector3(1f));

    /// <summary>The five layouts. Season 1 keeps the middle lane free, so a runner who never steers still gets through.</summary>
    public static IReadOnlyList<Prop[]> Layouts { get; } = new[]
    {
        new[]
        {
            Hay(-6f, -31f), Hay(6.5f, -24f, 10f), Hay(-11f, -16f, -8f), Hay(11.5f, -37f), Hay(-14f, -41f, 15f),
            Hay(14f, -12f), Hay(-4.5f, -9f, 5f), Crate(9f, -8f, 20f),
            Drone(-3f, 8f, -22f),
        },
        new[]
        {
            Hay(-5f, -33f), Crate(3f, -27f, 15f), Crate(3.9f, -26.6f, -10f, 0.9f), Hay(-9f, -20f, -12f), Hay(10f, -35f, 6f),
            Crate(-2.8f, -15f, 30f), Hay(7f, -12f), Barrel(-12f, -28f), Barrel(-12.8f, -27.2f), Barrel(13f, -18f),
            Drone(4f, 9f, -28f),
        },
        new[]
        {
            Barrel(-0.6f, -26f), Barrel(0.6f, -26f), Hay(-6f, -36f, 4f), Hay(6f, -32f, -4f), Crate(-9f, -22f, 12f),
            Crate(9f, -18f, -12f), Hay(-3f, -13f), Hay(4f, -9f, 8f), Barrel(-13f, -10f), Barrel(13f, -40f),
            Drone(-5f, 8.5f, -18f),
        },
        new[]
        {
            Crate(0f, -34f, 45f), Hay(-4f, -28f), Hay(4f, -28f), Crate(-8f, -21f, 10f), Crate(8f, -21f, -10f),
            Barrel(-1.2f, -16f), Barrel(1.2f, -16f), Hay(-10f, -38f, 8f), Hay(10f, -11f, -6f), Crate(-5f, -8f, 25f),
            Barrel(6f, -6.5f), Drone(2f, 9f, -30f), Drone(-6f, 10f, -12f),
        },
        new[]
        {
            Hay(-2.5f, -38f), Hay(2.5f, -33f), Hay(-2.5f, -28f), Hay(2.5f, -23f), Crate(-7f, -30f, 15f), Crate(7f, -26f, -15f),
            Barrel(0f, -17f), Crate(-5f, -12f), Crate(5f, -12f), Hay(-11f, -20f, 30f), Hay(11f, -36f, -30f),
            Barrel(-0.8f, -7f), Barrel(0.8f, -7f), Drone(0f, 9f, -20f),
        },
    };

    /// <summary>Seconds on the clock at the start of a play: 35 in season 1, 32 in season 2, then drawn (35, 32 or 30).</summary>
    public static float ClockSeconds(int season)
    {
        if (season <= 1) return 35f;
        if (season == 2) return 32f;
        var r = Rng.Range(0, 100);
        return r < 50 ? 35f : r > 85 ? 30f : 32f;
    }

    /// <summary>A light cycle's speed factor from a draw of 0..99: 1 for 0..69, 1.5 for 70..90, 1.25 for 91..99.</summary>
    public static float SpeedFactor(int draw) => draw <= 69 ? 1f : draw <= 90 ? 1.5f : 1.25f;
}
