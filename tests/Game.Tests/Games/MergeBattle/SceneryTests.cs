/*
 * Checks the ground tiles laid around the track by asking for a layout of a given sideways and
 * forward distance and reading back the tiles in use. Each tile is reduced to its place, its yaw
 * and a letter for its kind, so a whole layout compares as one line of text. A second case asks
 * for several layouts in a row and checks that the tiles come from the pool's hidden ones.
 */
using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class SceneryTests
{
    /// <summary>Each placed tile as (x, z, yaw, kind): H half, E empty, D decorated.</summary>
    static List<(float X, float Z, float Yaw, char Kind)> Tiles(EnvironmentPooling pool) => pool.usedElements.Select(t =>
    {
        var kind = t.Name.StartsWith(EnvironmentPooling.HalfPrefix, StringComparison.Ordinal) ? 'H'
            : t.Name.StartsWith(EnvironmentPooling.EmptyPrefix, StringComparison.Ordinal) ? 'E' : 'D';
        // Brings the angle into the range above -180 up to 180, so that 270 reads as -90 and a
        // half turn reads as 180 whichever way it was made.
        var yaw = MathF.Round(t.Transform.EulerAngles.Y);
        if (yaw > 180f) yaw -= 360f;
        if (yaw <= -180f) yaw += 360f;
        return (MathF.Round(t.Transform.Position.X, 2), MathF.Round(t.Transform.Position.Z, 2), yaw, kind);
    }).ToList();

    /// <summary>
    /// Full tiles are 25 units apart and come in pairs at yaw 0 and 180, and the decorated side
    /// swaps from row to row. At 100 the first pair is centred on 12.5; at 110 and 40 a pair of
    /// half tiles at 6.25 comes first and moves the full ones to 25, 50 and on. With a sideways
    /// distance, more pairs at yaw 90 and -90 run across, to the side its sign gives.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, "0,12.5,0,D 0,12.5,180,E 0,37.5,0,E 0,37.5,180,D 0,62.5,0,D 0,62.5,180,E 0,87.5,0,E 0,87.5,180,D 0,112.5,0,D 0,112.5,180,E")]
    [InlineData(0f, 110f, "0,6.25,0,H 0,6.25,180,H 0,25,0,D 0,25,180,E 0,50,0,E 0,50,180,D 0,75,0,D 0,75,180,E 0,100,0,E 0,100,180,D 0,125,0,D 0,125,180,E")]
    [InlineData(0f, 40f, "0,6.25,0,H 0,6.25,180,H 0,25,0,D 0,25,180,E 0,50,0,E 0,50,180,D")]
    [InlineData(30f, 50f, "0,12.5,0,D 0,12.5,180,E 0,37.5,180,D 12.5,37.5,180,E 0,62.5,180,E 12.5,62.5,180,E 0,87.5,180,D 12.5,87.5,180,E "
        + "12.5,50,90,E 12.5,50,-90,D 37.5,50,90,D 37.5,50,-90,E 62.5,50,90,E 62.5,50,-90,D")]
    [InlineData(-30f, 50f, "0,12.5,0,D 0,12.5,180,E 0,37.5,0,E -12.5,37.5,0,E 0,62.5,0,D -12.5,62.5,0,E 0,87.5,0,E -12.5,87.5,0,E "
        + "-12.5,50,90,E -12.5,50,-90,D -37.5,50,90,D -37.5,50,-90,E -62.5,50,90,E -62.5,50,-90,D")]
    public void The_ground_lies_in_a_chequerboard_along_the_track_and_across_after_a_turn(float x, float z, string expected)
    {
        using var rig = MergeRig.Start();
        var environment = EnvironmentController.Instance!;
        environment.DisplayElements(x, z);
        var tiles = Tiles(environment.environmentPooling!);
        Assert.All(tiles, t => Assert.Equal(-0.1f, environment.environmentPooling!.usedElements[0].Transform.Position.Y, 3));
        // The text keeps the order of the used list, so the order in which tiles are laid counts
        // as well as their places.
        Assert.Equal(expected, string.Join(" ", tiles.Select(t => $"{t.X:0.##},{t.Z:0.##},{t.Yaw:0},{t.Kind}")));
    }

    [Fact]
    public void A_new_level_reuses_the_hidden_tiles_instead_of_making_more()
    {
        using var rig = MergeRig.Start();
        var pool = EnvironmentController.Instance!.environmentPooling!;
        EnvironmentController.Instance.DisplayElements(0f, 100f);
        // Counts hidden and shown tiles alike once the longest layout has been laid, so later
        // layouts should find all they need among these children.
        var made = pool.Transform.ChildCount;
        for (var i = 0; i < 3; i++) EnvironmentController.Instance.DisplayElements(0f, 75f);
        EnvironmentController.Instance.DisplayElements(0f, 100f);
        Assert.Equal(made, pool.Transform.ChildCount);
        // Five rows of two tiles, as in the 100 case above.
        Assert.Equal(10, pool.usedElements.Count);
        Assert.All(pool.usedElements, t => Assert.True(t.ActiveSelf));
        Assert.All(pool.freeElements, t => Assert.False(t.ActiveSelf));
    }
}
