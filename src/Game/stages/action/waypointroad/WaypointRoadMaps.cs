using Engine;

namespace WaypointRoad;

/// <summary>A pendulum hanging over the road at <paramref name="At"/>, swinging across a road running at <paramref name="Yaw"/>.</summary>
public sealed record PendulumSpot(Vector3 At, float Yaw, float Seconds, float ID);

/// <summary>A bar turning about a post at the road's edge, <paramref name="Speed"/> degrees per second.</summary>
public sealed record SpinnerSpot(Vector3 At, float Speed);

/// <summary>A hammer whose handle lies across the road at <paramref name="At"/> when down; <paramref name="Yaw"/> turns it with the road.</summary>
public sealed record HammerSpot(Vector3 At, float Yaw, float Seconds, int ID);

/// <summary>A spiked bar that flips between lying across the road and lying off it.</summary>
public sealed record SpikeSpot(Vector3 At, float Yaw, float Seconds, int ID);

/// <summary>A turret beside the road firing across it every <paramref name="Duration"/> seconds.</summary>
public sealed record TurretSpot(Vector3 At, float Yaw, float Duration, float BulletSpeed);

/// <summary>A jump pad at <paramref name="Pad"/> throwing the character over a gap to <paramref name="Land"/>.</summary>
public sealed record JumpSpot(Vector3 Pad, Vector3 Land);

public sealed record WaypointMap(string Name, Vector3[] Waypoints, PendulumSpot[] Pendulums, SpinnerSpot[] Spinners, HammerSpot[] Hammers,
    SpikeSpot[] Spikes, TurretSpot[] Turrets, JumpSpot[] Jumps, Vector3[] Bags, Vector3[] Boards);

/// <summary>The waypoint road's maps in level order; a level past the last plays a random one.</summary>
public static class WaypointRoadMaps
{
    public static readonly WaypointMap[] All =
    {
        new("RoadMap1",
            [new(0f, 0f, 12f), new(10f, 0f, 12f), new(10f, 0f, 26f), new(10f, 0f, 36f)],
            [new(new(0f, 0f, 6f), 0f, 1.4f, 0f)],
            [new(new(7.8f, 0f, 19f), 80f)],
            [], [],
            [new(new(13f, 0.9f, 31f), 180f, 2.2f, 7f)],
            [],
            [new(0f, 0.4f, 9f), new(5f, 0.4f, 12f), new(10f, 0.4f, 23f)],
            [new(-5f, 3f, 6f), new(15f, 3f, 30f)]),
        new("RoadMap2",
            [new(0f, 0f, 10f), new(-10f, 0f, 10f), new(-10f, 0f, 22f), new(-10f, 0f, 34f), new(-10f, 0f, 42f)],
            [new(new(-10f, 0f, 16f), 0f, 1.2f, 1f)],
            [],
            [new(new(-5f, 0f, 10f), 90f, 1f, 0)],
            [new(new(0f, 0f, 5f), 0f, 1.1f, 1)],
            [],
            [new(new(-10f, 0f, 26f), new(-10f, 0f, 32f))],
            [new(-3f, 0.4f, 10f), new(-10f, 0.4f, 38f)],
            [new(5f, 3f, 5f), new(-15f, 3f, 20f)]),
        new("RoadMap3",
            [new(0f, 0f, 8f), new(8f, 0f, 8f), new(8f, 0f, 20f), new(0f, 0f, 20f), new(0f, 0f, 34f)],
            [new(new(8f, 0f, 14f), 0f, 1.1f, 0f), new(new(0f, 0f, 28f), 0f, 1f, 1f)],
            [new(new(-2.2f, 0f, 4.6f), 100f)],
            [new(new(4f, 0f, 20f), 90f, 0.9f, 1)],
            [],
            [new(new(11f, 0.9f, 11f), 180f, 1.8f, 8f)],
            [],
            [new(8f, 0.4f, 17f), new(0f, 0.4f, 31f)],
            [new(-5f, 3f, 14f), new(13f, 3f, 24f)]),
    };
}
