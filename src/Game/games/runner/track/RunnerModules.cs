namespace Orvan;

/// <summary>
/// The track modules as data: the fixed modules of the first levels, in order, and the pool drawn at random after
/// them. Every module starts and ends on the full road; the arena follows its last section.
/// </summary>
public static class RunnerModules
{
    static TrackSection Road(float length) => new(TrackSectionKind.Road, length);
    static TrackSection Split(float length) => new(TrackSectionKind.Split, length);
    static TrackSection Bridge(float length) => new(TrackSectionKind.Bridge, length);

    public static readonly TrackSection[][] StartMap =
    {
        // Level 1: a long straight, one wide fork to learn steering on, then a bridge after plenty of warning.
        new[] { Road(80f), Split(40f), Road(60f), Bridge(30f), Road(50f) },
        new[] { Road(60f), Split(50f), Road(40f), Bridge(40f), Road(40f), Split(40f), Road(50f) },
        new[] { Road(60f), Bridge(50f), Road(35f), Split(60f), Road(35f), Bridge(50f), Road(50f) },
    };

    public static readonly TrackSection[][] Modules =
    {
        new[] { Road(60f), Split(60f), Road(30f), Bridge(60f), Road(30f), Split(60f), Road(50f) },
        new[] { Road(60f), Bridge(40f), Road(30f), Bridge(40f), Road(30f), Split(80f), Road(50f) },
        new[] { Road(50f), Split(40f), Road(25f), Split(40f), Road(25f), Bridge(70f), Road(50f) },
        new[] { Road(60f), Bridge(80f), Road(30f), Split(50f), Road(30f), Bridge(40f), Road(50f) },
    };
}
