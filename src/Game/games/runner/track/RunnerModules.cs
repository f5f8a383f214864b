namespace Orvan;

/// <summary>
/// The track modules as data: the fixed modules of the first levels, in order, and the pool drawn at random after
/// them. Every module starts and ends on the full road; the arena follows its last section. Items stand at x across
/// the road (the lanes are at ±5.5, the bridge at 0) and z from their section's start.
/// </summary>
public static class RunnerModules
{
    static TrackSection Road(float length, params TrackItem[] items) => new(TrackSectionKind.Road, length, items);
    static TrackSection Split(float length, params TrackItem[] items) => new(TrackSectionKind.Split, length, items);
    static TrackSection Bridge(float length, params TrackItem[] items) => new(TrackSectionKind.Bridge, length, items);
    static TrackSection Zipline(float length) => new(TrackSectionKind.Zipline, length, []);
    static TrackSection Flight(params TrackItem[] items) => new(TrackSectionKind.Flight, 180f, items);
    static TrackSection Pool(float length, params TrackItem[] items) => new(TrackSectionKind.Pool, length, items);

    /// <summary>Road, a button at x, then a gap of 12 units 24 units in that the button's drawbridge covers.</summary>
    static TrackSection Drawbridge(float buttonX, params TrackItem[] items) =>
        new(TrackSectionKind.Drawbridge, 50f, [new TrackItem(TrackItemKind.BridgeButton, buttonX, 6f), .. items]);

    /// <summary>A springboard and <paramref name="planks"/> planks one jump apart; the last bounce lands on the next section.</summary>
    static TrackSection Planks(int planks) => new(TrackSectionKind.Planks, 8f + 14f * planks, []);

    static TrackItem Coins(float x, float z) => new(TrackItemKind.Coins, x, z);
    static TrackItem Energy(float x, float z) => new(TrackItemKind.Energy, x, z);
    static TrackItem Barrier(float x, float z) => new(TrackItemKind.Barrier, x, z);
    static TrackItem Spikes(float x, float z) => new(TrackItemKind.Spikes, x, z);
    static TrackItem Speed(float z) => new(TrackItemKind.SpeedZone, 0f, z);
    static TrackItem RoadAd(float z) => new(TrackItemKind.RoadAd, 0f, z);
    static TrackItem Walls(float z) => new(TrackItemKind.WallRow, 0f, z);
    static TrackItem Pad(float x, float z) => new(TrackItemKind.JumpPad, x, z);
    static TrackItem Helmet(float x, float z) => new(TrackItemKind.Helmet, x, z);
    static TrackItem Vest(float x, float z) => new(TrackItemKind.Vest, x, z);
    static TrackItem Poison(float x, float z) => new(TrackItemKind.Poison, x, z);
    static TrackItem Hammer(float z) => new(TrackItemKind.Hammer, 0f, z);
    static TrackItem Saw(float z) => new(TrackItemKind.Saw, 0f, z);

    // The traps that come down the track stand 60 to 90 units past their trigger, in every lane but the free one.
    static TrackItem Shurikens(float freeLane, float z) => new(TrackItemKind.ShurikenTrap, freeLane, z);
    static TrackItem Saws(float freeLane, float z) => new(TrackItemKind.SawTrap, freeLane, z);
    static TrackItem Balls(float freeLane, float z) => new(TrackItemKind.RollingBalls, freeLane, z);
    static TrackItem BurstWall(float z) => new(TrackItemKind.BurstWall, 0f, z);
    static TrackItem Hole(float x, float z) => new(TrackItemKind.Hole, x, z);

    static TrackItem SpikeBarrier(float side, float z) => new(TrackItemKind.SpikeBarrier, side, z);
    static TrackItem Bounce(float x, float z) => new(TrackItemKind.BouncingBall, x, z);
    static TrackItem Spinner(float x, float z) => new(TrackItemKind.Spinner, x, z);
    static TrackItem GroundSpikes(float x, float z) => new(TrackItemKind.GroundSpikes, x, z);
    static TrackItem Patrol(float fromX, float z) => new(TrackItemKind.Patrol, fromX, z);
    static TrackItem Crate(float z) => new(TrackItemKind.Crate, 0f, z);
    static TrackItem Gun(GunType type, float x, float z) => new(TrackItemKind.Weapon, x, z, (int)type);
    static TrackItem Boost(float x, float z) => new(TrackItemKind.AttackBoost, x, z);
    static TrackItem Swings(float z) => new(TrackItemKind.Swings, 0f, z);

    public static readonly TrackSection[][] StartMap =
    {
        // Level 1: a long straight whose coins teach the drag left and right, one barrier to see, coins that lead into
        // a lane of the fork, then coins back to the middle and onto the bridge.
        new[]
        {
            Road(150f, Coins(0f, 15f), Coins(-3.5f, 40f), Coins(3.5f, 65f), Barrier(-3.5f, 90f), Helmet(3.5f, 90f), Energy(3.5f, 105f), Coins(-5.5f, 122f)),
            Split(40f, Coins(-5.5f, 8f), Energy(5.5f, 10f)),
            Road(70f, Coins(-3f, 15f), Vest(3.5f, 20f), Poison(-3.5f, 40f), Coins(0f, 48f)),
            Bridge(30f, Coins(0f, 6f)),
            Road(50f, Energy(-3f, 15f), Energy(3f, 15f)),
        },
        new[]
        {
            Road(60f, Coins(-3f, 10f), Barrier(3f, 30f), Helmet(-3f, 30f), Energy(-3f, 40f)),
            Split(50f, Barrier(-5.5f, 25f), Coins(5.5f, 10f), Energy(5.5f, 30f)),
            Road(40f, Spikes(-3.5f, 15f), Coins(3.5f, 10f)),
            Bridge(40f, Coins(0f, 10f)),
            Road(70f, Walls(40f), Coins(0f, 5f)),
            Split(40f, Coins(-5.5f, 10f), Barrier(5.5f, 20f)),
            Road(50f, Energy(0f, 20f), Vest(-3f, 10f), Poison(3f, 10f)),
        },
        new[]
        {
            Road(60f, Speed(10f), Coins(0f, 15f), Coins(0f, 35f)),
            Bridge(50f, Coins(0f, 15f)),
            Road(20f),
            Zipline(50f),
            Road(35f, Barrier(-3.5f, 15f), Spikes(3.5f, 25f), RoadAd(5f)),
            Split(60f, Energy(-5.5f, 15f), Coins(5.5f, 15f), Barrier(-5.5f, 40f)),
            Road(35f, Coins(0f, 10f)),
            Bridge(50f, Energy(0f, 20f)),
            Road(50f, Barrier(3.5f, 20f), Coins(-3.5f, 15f)),
        },
        // Level 4: a brick wall to burst, stars thrown down the outer lanes, the first plank bridge, a hole.
        new[]
        {
            Road(60f, Coins(0f, 10f), BurstWall(40f), Energy(0f, 46f)),
            Road(90f, Shurikens(0f, 10f), Coins(0f, 30f), Coins(0f, 55f)),
            Planks(3),
            Road(50f, Coins(3.5f, 10f), Hole(-3.5f, 25f), Energy(3.5f, 30f)),
            Split(40f, Coins(-5.5f, 10f), Energy(5.5f, 15f)),
            Road(60f, Barrier(-3.5f, 25f), Coins(3.5f, 15f), Vest(3.5f, 40f), Gun(GunType.gun2, -3.5f, 45f)),
        },
        // Level 5: saws down their grooves, balls let loose, a longer plank bridge, a wall and stars together.
        new[]
        {
            Road(50f, Coins(0f, 10f), Hole(0f, 35f), Coins(-4f, 28f), Boost(-4f, 44f)),
            Road(110f, Saws(4.5f, 10f), Coins(4.5f, 30f), Coins(4.5f, 65f)),
            Bridge(40f, Coins(0f, 10f)),
            Road(90f, Balls(-4.5f, 10f), Coins(-4.5f, 35f), Helmet(-4.5f, 60f)),
            Planks(4),
            Road(100f, BurstWall(15f), Shurikens(-4.5f, 25f), Coins(-4.5f, 45f)),
            Split(50f, Energy(-5.5f, 15f), Barrier(5.5f, 25f), Coins(5.5f, 5f)),
            Road(50f, Energy(0f, 20f)),
        },
        // Level 6: things that move by themselves: a barrier turning over a road edge, bouncing balls, rising spikes,
        // a spinning cross, a sliding block.
        new[]
        {
            Road(80f, Coins(3.5f, 10f), SpikeBarrier(-1f, 35f), Energy(3.5f, 50f), Gun(GunType.gun3, 3.5f, 65f)),
            Road(60f, Bounce(4.5f, 20f), Bounce(-4.5f, 20f), Coins(0f, 10f), Coins(0f, 32f)),
            Split(40f, Coins(-5.5f, 10f), GroundSpikes(5.5f, 20f)),
            Road(70f, Spinner(0f, 30f), Coins(-4.5f, 15f), Energy(4.5f, 15f), Helmet(-4.5f, 45f)),
            Planks(3),
            Road(80f, SpikeBarrier(1f, 25f), Patrol(-6f, 55f), Coins(-3f, 10f), Coins(0f, 35f)),
            Bridge(40f, Coins(0f, 10f)),
            Road(50f, GroundSpikes(-3.5f, 15f), GroundSpikes(3.5f, 30f), Energy(0f, 20f)),
        },
        // Level 7: ways off the road: rope swings, a pool to wade, a crate to climb, a drawbridge and its button, a
        // springboard flight; a poison flask beside a vest.
        new[]
        {
            Road(40f, Coins(0f, 10f), Swings(28f)),
            Pool(60f, Coins(0f, 25f), Energy(0f, 42f)),
            Road(50f, Crate(15f), Coins(3.5f, 35f)),
            Drawbridge(-3.5f, Coins(-3.5f, 10f), Coins(0f, 40f)),
            Road(20f),
            Flight(Energy(0f, 165f)),
            Road(60f, Poison(3.5f, 30f), Vest(-3.5f, 30f), Coins(-3.5f, 10f)),
            Split(40f, Coins(-5.5f, 10f), Energy(5.5f, 15f)),
            Road(40f, Energy(0f, 15f), Boost(0f, 30f)),
        },
    };

    public static readonly TrackSection[][] Modules =
    {
        new[]
        {
            Road(60f, Coins(-3.5f, 10f), Spikes(3.5f, 30f), Energy(-3.5f, 40f)),
            Split(60f, Barrier(5.5f, 20f), Coins(-5.5f, 20f), Energy(-5.5f, 40f)),
            Road(40f, Pad(0f, 10f), Coins(-4f, 5f)),
            Road(90f, Balls(4.5f, 10f), Coins(4.5f, 40f)),
            Bridge(60f, Coins(0f, 10f), Coins(0f, 35f)),
            Road(30f, Barrier(-3.5f, 15f), RoadAd(2f)),
            Split(60f, Energy(5.5f, 20f), Barrier(-5.5f, 30f)),
            Road(50f, Coins(0f, 15f), Saw(30f)),
            Road(60f, Spinner(-4f, 20f), Bounce(4f, 40f), Coins(4f, 10f), Gun(GunType.gun2, -1f, 50f)),
        },
        new[]
        {
            Road(60f, Speed(10f), Coins(3.5f, 20f), Barrier(-3.5f, 35f)),
            Bridge(40f, Energy(0f, 15f)),
            Road(30f, Spikes(0f, 12f), Coins(-4.5f, 5f)),
            Zipline(50f),
            Road(20f),
            Planks(3),
            Road(20f),
            Bridge(40f, Coins(0f, 10f)),
            Road(30f, Barrier(3.5f, 15f), Energy(-3.5f, 15f)),
            Split(80f, Coins(-5.5f, 15f), Coins(5.5f, 45f), Barrier(-5.5f, 55f), Barrier(5.5f, 25f)),
            Road(60f, SpikeBarrier(1f, 20f), GroundSpikes(-4.5f, 40f), Energy(-2f, 25f)),
            Road(50f, Energy(0f, 20f)),
        },
        new[]
        {
            Road(50f, Coins(0f, 10f), Barrier(-4f, 35f), Barrier(4f, 35f)),
            Split(40f, Energy(-5.5f, 15f), Spikes(5.5f, 20f)),
            Road(70f, Walls(40f), Coins(0f, 5f)),
            Split(40f, Coins(5.5f, 10f), Barrier(-5.5f, 20f)),
            Road(25f, RoadAd(2f)),
            Road(90f, Shurikens(-4.5f, 10f), BurstWall(50f), Coins(-4.5f, 25f)),
            Pool(50f, Coins(0f, 25f)),
            Road(40f, Crate(10f), Boost(0f, 32f)),
            Bridge(70f, Coins(0f, 10f), Energy(0f, 45f)),
            Road(50f, Hammer(10f), Barrier(4f, 25f), Coins(4.5f, 5f)),
        },
        new[]
        {
            Road(60f, Speed(5f), Energy(-3.5f, 15f), Spikes(3.5f, 15f), Coins(0f, 35f)),
            Bridge(80f, Coins(0f, 15f), Coins(0f, 50f)),
            Road(40f, Pad(-3.5f, 10f), Energy(3.5f, 12f)),
            Split(50f, Coins(-5.5f, 15f), Barrier(5.5f, 30f)),
            Road(30f, Coins(0f, 5f)),
            Road(110f, Saws(0f, 10f), Coins(0f, 40f)),
            Bridge(40f, Energy(0f, 10f)),
            Road(60f, Patrol(6f, 20f), Bounce(-4.5f, 40f), Coins(-1f, 5f)),
            Road(20f),
            Flight(),
            Road(50f, Coins(0f, 10f), Hole(3.5f, 30f)),
        },
    };
}
