using Engine;

namespace CrossRoad;

/// <summary>A shuttle crossing the road at <paramref name="Z"/>, starting at <paramref name="X"/> and heading left.</summary>
public sealed record ShuttleRow(float Z, float X, float Speed);

/// <summary>
/// A glove punching across the road at <paramref name="Z"/> from the right edge (or the left), <paramref name="Seconds"/>
/// per stroke; <paramref name="ID"/> 0 punches first.
/// </summary>
public sealed record GloveRow(float Z, bool FromLeft, float Seconds, int ID, Ease Ease);

public sealed record RoadMap(string Name, ShuttleRow[] Shuttles, GloveRow[] Gloves);

/// <summary>The maps in the order the wins walk through them: each faster and fuller than the one before.</summary>
public static class TimedRoadMaps
{
    public static readonly RoadMap[] All =
    {
        // The first map leaves a second or more of green at each line: slow cars, slow gloves, two of each.
        new("Map1",
            [new(0f, 8f, 1.7f), new(24f, 2f, 2f)],
            [new(12f, false, 2f, 0, Ease.InOutQuad), new(34f, true, 1.9f, 1, Ease.InOutQuad)]),
        new("Map2",
            [new(-2f, 7f, 3f), new(16f, 3f, 3.4f), new(30f, 8.3f, 3.4f)],
            [new(8f, true, 1.6f, 0, Ease.InOutQuad), new(23f, false, 1.5f, 1, Ease.InOutQuad), new(38f, false, 1.5f, 0, Ease.InOutQuad)]),
        new("Map3",
            [new(-2f, 2f, 5f), new(10f, 8f, 5.5f), new(22f, 5f, 5.5f), new(36f, 1.3f, 6f)],
            [new(4f, false, 1.1f, 1, Ease.OutQuad), new(16f, true, 1f, 0, Ease.OutQuad), new(29f, false, 1f, 1, Ease.OutQuad)]),
        new("Map4",
            [new(-3f, 8.3f, 5.5f), new(6f, 1.3f, 6f), new(18f, 6f, 6f), new(30f, 3f, 6.5f), new(40f, 8f, 6.5f)],
            [new(1f, true, 1f, 0, Ease.OutCubic), new(12f, false, 0.95f, 1, Ease.OutCubic), new(24f, true, 0.95f, 0, Ease.OutCubic), new(35f, false, 0.9f, 1, Ease.OutCubic)]),
        new("Map5",
            [new(-3f, 2f, 6f), new(4f, 8f, 6.5f), new(14f, 4f, 6.5f), new(24f, 8.3f, 7f), new(34f, 1.3f, 7f), new(42f, 6f, 7f)],
            [new(0f, false, 0.9f, 1, Ease.OutCubic), new(9f, true, 0.9f, 0, Ease.OutCubic), new(19f, false, 0.85f, 1, Ease.OutCubic), new(29f, true, 0.85f, 0, Ease.OutCubic), new(38f, false, 0.8f, 1, Ease.OutCubic)]),
    };
}
