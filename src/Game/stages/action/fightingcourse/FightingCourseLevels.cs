namespace FT;

/// <summary>What a course piece is.</summary>
public enum CoursePieceKind
{
    /// <summary>A heart that heals.</summary>
    Heal,
    /// <summary>A poison barrel that hurts and trips.</summary>
    Hazard,
    Weapon,
    Hammer,
    Saw,
    SpikeCylinder,
    /// <summary>A wall ahead that drops and lets balls roll down at the runner; the length is the distance to the wall.</summary>
    RollingBalls,
    /// <summary>A block of spikes that sinks into the floor and rises again.</summary>
    SpikeBlock,
    Springboard,
    FarSpringboard,
    /// <summary>A springboard off to the side that bounces but throws no one.</summary>
    FakeSpringboard,
    /// <summary>A hole in the floor over the length; falling in loses.</summary>
    Gap,
    /// <summary>A line over a hole of the length, slid along hanging from its handle.</summary>
    Zipline,
    /// <summary>A pool over the length, swum through under the surface.</summary>
    Water,
    /// <summary>A drawbridge over a hole of the length that swings shut as the runner comes.</summary>
    Bridge,
}

/// <summary>One piece of a course at <paramref name="Z"/> units from its start and <paramref name="X"/> across the lane.</summary>
public sealed record CoursePiece(CoursePieceKind Kind, float Z, float X = 0f, float Length = 0f);

/// <summary>One course: its length (units) and its pieces.</summary>
public sealed record CourseLayout(string Name, int Length, CoursePiece[] Pieces);

/// <summary>The courses, one per level ("ft_level" 1 is the first); past the last, a random one.</summary>
public static class FightingCourseLevels
{
    public static readonly CourseLayout[] Courses =
    {
        new("Meadow", 200, new CoursePiece[]
        {
            new(CoursePieceKind.Heal, 15f), new(CoursePieceKind.Heal, 25f),
            new(CoursePieceKind.Hammer, 42f),
            new(CoursePieceKind.Heal, 54f, -3f), new(CoursePieceKind.Weapon, 62f, 3f),
            new(CoursePieceKind.Saw, 76f, -5.5f), new(CoursePieceKind.Heal, 86f, 3.5f),
            new(CoursePieceKind.Springboard, 100f), new(CoursePieceKind.Gap, 103f, 0f, 9f),
            new(CoursePieceKind.Hazard, 124f), new(CoursePieceKind.Heal, 124f, -4f), new(CoursePieceKind.Heal, 124f, 4f),
            new(CoursePieceKind.SpikeBlock, 140f, -3f), new(CoursePieceKind.Heal, 142f, 3f),
            new(CoursePieceKind.Zipline, 155f, 0f, 30f),
            new(CoursePieceKind.Heal, 193f),
        }),
        new("Harbour", 230, new CoursePiece[]
        {
            new(CoursePieceKind.Heal, 15f, -3f), new(CoursePieceKind.Heal, 15f, 3f),
            new(CoursePieceKind.Water, 28f, 0f, 30f),
            new(CoursePieceKind.Hazard, 68f, -3f), new(CoursePieceKind.Hazard, 68f, 3f), new(CoursePieceKind.Heal, 68f),
            new(CoursePieceKind.Bridge, 82f, 0f, 8f),
            new(CoursePieceKind.SpikeCylinder, 104f, -5.5f), new(CoursePieceKind.Weapon, 112f, 4f),
            new(CoursePieceKind.RollingBalls, 122f, 0f, 45f), new(CoursePieceKind.Heal, 134f, -2.25f), new(CoursePieceKind.Heal, 146f, -2.25f),
            new(CoursePieceKind.FakeSpringboard, 172f, -4.5f), new(CoursePieceKind.FarSpringboard, 176f), new(CoursePieceKind.Gap, 179f, 0f, 12f),
            new(CoursePieceKind.Heal, 200f), new(CoursePieceKind.Hammer, 212f), new(CoursePieceKind.Heal, 222f, 4f),
        }),
        new("Canyon", 240, new CoursePiece[]
        {
            new(CoursePieceKind.Heal, 14f), new(CoursePieceKind.Saw, 30f, -5.5f), new(CoursePieceKind.Heal, 34f, 4f),
            new(CoursePieceKind.Zipline, 48f, 0f, 35f),
            new(CoursePieceKind.Heal, 94f, -3f), new(CoursePieceKind.Hazard, 94f, 3f),
            new(CoursePieceKind.SpikeBlock, 108f, 3f), new(CoursePieceKind.SpikeBlock, 116f, -3f),
            new(CoursePieceKind.Weapon, 126f), new(CoursePieceKind.Hammer, 140f),
            new(CoursePieceKind.Water, 152f, 0f, 28f), new(CoursePieceKind.Heal, 185f),
            new(CoursePieceKind.Springboard, 206f), new(CoursePieceKind.Gap, 209f, 0f, 9f),
            new(CoursePieceKind.SpikeCylinder, 227f, 0.5f), new(CoursePieceKind.Heal, 236f, -4f), new(CoursePieceKind.Heal, 236f, 4f),
        }),
    };
}
