/*
 * Holds the courses as one static table that is filled when the class is initialised, with no
 * method to compute or check a value, so a wrong number shows up only in play. An entry's position
 * ties it to a level, so inserting or moving one changes which levels get which track, and which
 * tracks stay in the later draw. The field is readonly, but its elements can still be replaced,
 * and such a change reaches every reader.
 */
namespace QVT;

/// <summary>
/// The authored tracks, one per opening level; later levels draw among the tracks from the third on. Lengths are in
/// world units from the end of the start pieces to the arena; obstacles stand on the straight part of a turning track.
/// </summary>
public static class MergeBattleTracks
{
    /// <summary>
    /// Within an entry the first number of each prop rises down the list and stays below the
    /// track's length. The second stays within 1.2 either side of zero, except for boards, which
    /// use 6 or -6. A ButtonTrap has the longest clear stretch after it: 10 to 25.5 in the third
    /// track, 32 to 46 in the eighth, against 10 at most between other neighbours. The three
    /// entries ending in two extra numbers, 90 or -90 first, are the turning ones; their last prop
    /// stands 23 to 26 short of the length, as in 60 - 34 = 26, against 5 to 11 elsewhere.
    /// </summary>
    public static readonly TrackPlan[] Tracks =
    {
        new(50f, new[] { (TrackProp.Saw, 6f, 0f), (TrackProp.Cones, 14f, -1f), (TrackProp.SpikeWalls, 20f, 0f), (TrackProp.Gate, 28f, 0f), (TrackProp.Board, 34f, 6f), (TrackProp.BouncingBall, 38f, 1f), (TrackProp.Banners, 44f, 0f) }),
        new(60f, new[] { (TrackProp.Arrows, 8f, 0f), (TrackProp.Pendulum, 15f, 0f), (TrackProp.Board, 20f, -6f), (TrackProp.Barrels, 30f, 1.1f), (TrackProp.Hammer, 37f, 0f), (TrackProp.Gate, 44f, 0f), (TrackProp.Barrier, 49f, 0f), (TrackProp.Banners, 54f, 0f) }),
        new(75f, new[] { (TrackProp.Banners, 6f, 0f), (TrackProp.ButtonTrap, 10f, 0f), (TrackProp.Crates, 25.5f, 1.2f), (TrackProp.Axe, 31f, 0f), (TrackProp.Gate, 38f, 0f), (TrackProp.Board, 46f, 6f), (TrackProp.Cannon, 50f, 0f), (TrackProp.Cones, 58f, 0.8f), (TrackProp.Arrows, 66f, 0f) }),
        new(60f, new[] { (TrackProp.SpikePit, 6f, 0f), (TrackProp.Gate, 12f, 0f), (TrackProp.Crusher, 19f, 0f), (TrackProp.Barrels, 26f, -1f), (TrackProp.Spring, 34f, 0f) }, 90f, 14f),
        new(85f, new[] { (TrackProp.Arrows, 10f, 0f), (TrackProp.Board, 18f, 6f), (TrackProp.Roller, 22f, 0f), (TrackProp.Cones, 30f, -0.8f), (TrackProp.Turnstile, 36f, 0f), (TrackProp.Gate, 42f, 0f), (TrackProp.SwellingBall, 49f, 0f), (TrackProp.Crates, 56f, 1.2f), (TrackProp.Board, 64f, -6f), (TrackProp.TwinPendulums, 70f, 0f), (TrackProp.Banners, 78f, 0f) }),
        new(70f, new[] { (TrackProp.Banners, 8f, 0f), (TrackProp.SlidingBlocks, 13f, 0f), (TrackProp.Barrels, 20f, 1f), (TrackProp.Hammer, 27f, 0f), (TrackProp.Gate, 34f, 0f), (TrackProp.Board, 40f, 6f), (TrackProp.Saw, 46f, 0f) }, -90f, 14f),
        new(95f, new[] { (TrackProp.Gate, 10f, 0f), (TrackProp.Pendulum, 17f, 0f), (TrackProp.Cones, 24f, 1f), (TrackProp.Board, 32f, -6f), (TrackProp.Cannon, 38f, 0f), (TrackProp.Barrels, 44f, -1f), (TrackProp.SpikeWalls, 50f, 0f), (TrackProp.Gate, 60f, 0f), (TrackProp.Crusher, 66f, 0f), (TrackProp.Arrows, 72f, 0f), (TrackProp.BouncingBall, 78f, -1f), (TrackProp.Crates, 84f, 1.2f) }),
        new(65f, new[] { (TrackProp.Arrows, 6f, 0f), (TrackProp.Axe, 12f, 0f), (TrackProp.Crates, 18f, 1.2f), (TrackProp.Turnstile, 24f, 0f), (TrackProp.Crates, 30f, -1.2f), (TrackProp.ButtonTrap, 32f, 0f), (TrackProp.Gate, 46f, 0f), (TrackProp.Board, 52f, 6f), (TrackProp.Banners, 60f, 0f) }),
        new(80f, new[] { (TrackProp.Banners, 8f, 0f), (TrackProp.Barrier, 15f, 0f), (TrackProp.Gate, 24f, 0f), (TrackProp.Board, 30f, -6f), (TrackProp.Roller, 34f, 0f), (TrackProp.Cones, 40f, -1f), (TrackProp.SpikePit, 50f, 0f), (TrackProp.SwellingBall, 57f, 0f) }, 90f, 16f),
        new(100f, new[] { (TrackProp.Gate, 12f, 0f), (TrackProp.Spring, 18f, 0f), (TrackProp.Barrels, 24f, 1f), (TrackProp.Board, 30f, 6f), (TrackProp.TwinPendulums, 34f, 0f), (TrackProp.Arrows, 40f, 0f), (TrackProp.SlidingBlocks, 45f, 0f), (TrackProp.Cones, 52f, -1f), (TrackProp.Hammer, 59f, 0f), (TrackProp.Gate, 66f, 0f), (TrackProp.Board, 74f, -6f), (TrackProp.Pendulum, 80f, 0f), (TrackProp.Crates, 86f, -1.2f), (TrackProp.Banners, 94f, 0f) }),
    };
}
