using Engine;

namespace Escape;

/// <summary>
/// The maps of the stealth escape, one per level, as data. Every map is the same walled floor, x from -6 to 6 and
/// z from 0 (the player's side) to 20 (the elevator's wall); walls, guards and traps inside it differ.
/// </summary>
public static class StealthLevels
{
    /// <summary>A wall block: its centre on the floor and its size across (x) and deep (z), in units.</summary>
    public readonly record struct Wall(float X, float Z, float Width, float Depth);

    /// <summary>
    /// A guard: where it stands, the way it faces (degrees, 0 = +z), the loop it walks (none for a watcher), its
    /// walking speed (units per second), aim time (seconds), half cone width (degrees) and view range (units).
    /// </summary>
    public sealed record Guard(Vector3 Start, float Yaw, Vector3[] Patrol, float Speed, float AimSeconds, float HalfAngle, float Range)
    {
        public TypeEnemies Type => Patrol.Length == 0 ? TypeEnemies.Idle : TypeEnemies.Chase;
    }

    public enum TrapKind { Bear, Spinner, Saw }

    /// <summary>A trap: a bear trap where it lies, a spinning bar (speed in degrees per second) or a saw sliding between points.</summary>
    public sealed record Trap(TrapKind Kind, Vector3 Position, float Speed = 0f, Vector3[]? Points = null);

    /// <summary>One map: the clock (seconds), where the player starts, and what stands inside the walls.</summary>
    public sealed record Layout(float Seconds, Vector3 PlayerStart, Wall[] Walls, Guard[] Guards, Trap[] Traps);

    static Vector3 P(float x, float z) => new(x, 0f, z);

    public static readonly Layout[] Layouts =
    {
        // 1: a watcher by the lift and one guard pacing the middle corridor; both can be taken from behind.
        new(40f, P(3.5f, 1.5f),
            new[] { new Wall(-2f, 7f, 8.5f, 0.5f), new Wall(2f, 13f, 8.5f, 0.5f) },
            new[]
            {
                new Guard(P(-4.5f, 10f), 90f, new[] { P(4.5f, 10f), P(-4.5f, 10f) }, 1.6f, 0.85f, 30f, 6.5f),
                new Guard(P(-4f, 17.5f), 90f, System.Array.Empty<Vector3>(), 0f, 0.85f, 30f, 6.5f),
            },
            new[] { new Trap(TrapKind.Bear, P(1.5f, 4f)) }),

        // 2: two walkers on the floor's two halves and a spinning bar in the way.
        new(45f, P(-4.5f, 1f),
            new[] { new Wall(1.5f, 6.5f, 9f, 0.5f), new Wall(-1.5f, 13.5f, 9f, 0.5f), new Wall(0f, 10f, 0.5f, 3f) },
            new[]
            {
                new Guard(P(-0.5f, 4f), 90f, new[] { P(4f, 4f), P(-0.5f, 4f) }, 1.4f, 0.7f, 25f, 5.5f),
                new Guard(P(4.5f, 9f), 0f, new[] { P(4.5f, 11.5f), P(2.5f, 11.5f), P(2.5f, 8.5f), P(4.5f, 8.5f) }, 1.5f, 0.85f, 35f, 6.5f),
                new Guard(P(4.5f, 18f), 270f, System.Array.Empty<Vector3>(), 0f, 0.85f, 30f, 6.5f),
            },
            new[] { new Trap(TrapKind.Spinner, P(-3.5f, 10f), 120f), new Trap(TrapKind.Bear, P(-5f, 15.5f)) }),

        // 3: a saw sweeping the entrance corridor and watchers over the last stretch.
        new(45f, P(0f, 1.5f),
            new[] { new Wall(-3.5f, 5f, 5.5f, 0.5f), new Wall(3.5f, 5f, 5.5f, 0.5f), new Wall(0f, 11f, 7f, 0.5f), new Wall(-4.5f, 15.5f, 3.5f, 0.5f) },
            new[]
            {
                new Guard(P(-4.5f, 8f), 90f, new[] { P(4.5f, 8f), P(-4.5f, 8f) }, 1.8f, 0.85f, 35f, 6.5f),
                new Guard(P(5f, 14f), 270f, System.Array.Empty<Vector3>(), 0f, 0.9f, 30f, 7f),
                new Guard(P(-2f, 18.5f), 90f, new[] { P(2.5f, 18.5f), P(-2f, 18.5f) }, 1.2f, 0.75f, 30f, 6f),
            },
            new[] { new Trap(TrapKind.Saw, P(-3f, 3f), 2.5f, new[] { P(3f, 3f), P(-3f, 3f) }), new Trap(TrapKind.Spinner, P(3.5f, 16.5f), 150f) }),

        // 4: four guards and every kind of trap.
        new(50f, P(-4.5f, 1.5f),
            new[] { new Wall(0f, 4.5f, 0.5f, 4f), new Wall(-2f, 9f, 8.5f, 0.5f), new Wall(2.5f, 14f, 7.5f, 0.5f) },
            new[]
            {
                new Guard(P(3f, 2f), 0f, new[] { P(3f, 7f), P(5f, 7f), P(5f, 2f), P(3f, 2f) }, 1.5f, 0.85f, 35f, 6.5f),
                new Guard(P(-5f, 11.5f), 90f, new[] { P(5f, 11.5f), P(-5f, 11.5f) }, 1.9f, 0.7f, 30f, 5.5f),
                new Guard(P(-4.5f, 16f), 135f, System.Array.Empty<Vector3>(), 0f, 0.55f, 30f, 5f),
                new Guard(P(5f, 16f), 225f, System.Array.Empty<Vector3>(), 0f, 0.55f, 25f, 5f),
            },
            new[]
            {
                new Trap(TrapKind.Bear, P(-2f, 6f)), new Trap(TrapKind.Saw, P(-5f, 7.2f), 2f, new[] { P(-1f, 7.2f), P(-5f, 7.2f) }),
                new Trap(TrapKind.Spinner, P(0f, 16.8f), 110f),
            }),
    };
}
