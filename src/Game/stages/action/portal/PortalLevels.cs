using Engine;

namespace Portal;

/// <summary>
/// The portal stage's level data: the fighting waves of each level, each played in a room of its own down one long
/// hall, with the robots' spawn spots, the bombs and boxes on the shelves and whether the wave teaches the gun.
/// Positions are in the room's frame: x across (walls at ±<see cref="RoomHalfWidth"/>), z from the room's entrance.
/// </summary>
public static class PortalLevels
{
    public const float RoomHalfWidth = 7f;
    public const float RoomLength = 36f;

    /// <summary>How far from the middle bombs and boxes wait on the shelves: bombs on facing shelves are within one blast of each other.</summary>
    public const float ShelfX = 5.9f;
    public const float ShelfTop = 2.4f;

    /// <summary>A robot of kind <paramref name="Kind"/> at (x, z), running to player point <paramref name="Target"/> unless it stands.</summary>
    public readonly record struct Robot(int Kind, float X, float Z, int Target, bool Runs = true);

    public enum ThrowableKind { Bomb, Box }

    /// <summary>A bomb or box on the left (x &lt; 0) or right shelf at depth z.</summary>
    public readonly record struct Throwable(ThrowableKind Kind, bool Left, float Z);

    /// <summary>A wave: its robots, its bombs and boxes, whether it teaches the gun, and the line shown until its first pair of portals opens.</summary>
    public readonly record struct WavePlan(Robot[] Robots, Throwable[] Throwables, bool Tutorial = false, string? Hint = null);

    /// <summary>The tutorial's line for each of its markers, in order.</summary>
    public static readonly string[] TutorialHints = { "TAP THE RING ON THE FLOOR", "NOW TAP THE RING ON THE WALL" };

    static Throwable Bomb(bool left, float z) => new(ThrowableKind.Bomb, left, z);
    static Throwable Box(bool left, float z) => new(ThrowableKind.Box, left, z);

    /// <summary>Levels 1 to 4. Level 1 teaches the gun on one slow robot; level 2 opens with a pair of bombs; later rooms add robots, standing guards, boxes and more bombs.</summary>
    public static IReadOnlyList<WavePlan[]> Levels { get; } = new[]
    {
        new[]
        {
            new WavePlan(new[] { new Robot(0, 0f, 30f, 1) }, Array.Empty<Throwable>(), Tutorial: true),
        },
        new[]
        {
            new WavePlan(new[] { new Robot(0, -2.5f, 30f, 0), new Robot(0, 2.5f, 34f, 2) }, new[] { Bomb(true, 27f), Bomb(false, 28f) },
                Hint: "TWO ROBOTS! CATCH EACH ONE: A FLOOR PORTAL IN ITS WAY, THEN A WALL. BOMBS BLOW UP TOO!"),
            new WavePlan(new[] { new Robot(0, 0f, 29f, 1), new Robot(1, -3f, 33f, 0), new Robot(0, 3f, 33f, 2) },
                new[] { Bomb(true, 24f) }),
        },
        new[]
        {
            new WavePlan(new[] { new Robot(0, -2f, 30f, 0), new Robot(0, 2f, 31f, 2) }, new[] { Box(true, 22f), Box(false, 22f) }),
            new WavePlan(new[] { new Robot(1, -3f, 30f, 0), new Robot(1, 0f, 31f, 1), new Robot(0, 3f, 30f, 2), new Robot(0, 0f, 34f, 1) },
                new[] { Bomb(true, 26f), Bomb(false, 27f) }),
            new WavePlan(new[] { new Robot(0, -3f, 26f, 0, false), new Robot(0, 3f, 27f, 2, false), new Robot(1, 0f, 33f, 1) },
                new[] { Box(true, 21f) }),
        },
        new[]
        {
            new WavePlan(new[] { new Robot(1, -3f, 30f, 0), new Robot(1, 3f, 30f, 2), new Robot(0, 0f, 33f, 1) }, new[] { Bomb(false, 25f) }),
            new WavePlan(new[] { new Robot(0, -2f, 25f, 0, false), new Robot(1, 2f, 31f, 2), new Robot(1, -2f, 33f, 0) },
                new[] { Box(true, 20f), Bomb(false, 26f) }),
            new WavePlan(new[] { new Robot(1, -4f, 30f, 0), new Robot(1, -1.3f, 32f, 1), new Robot(1, 1.3f, 32f, 1), new Robot(1, 4f, 30f, 2) },
                new[] { Bomb(true, 25f), Bomb(true, 29f), Bomb(false, 27f) }),
        },
    };
}
