/*
 * Checks that layer collision settings survive a trip through text. The tests register JSON under
 * the PhysicMatrix/ resource path, load it by its short name and read the pairs back from Physics.
 * Loading replaces the current setting when the text is good and leaves it alone when it is
 * missing or malformed.
 */
using System.Text.Json;
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class CollisionMatrixTests
{
    [Fact]
    public void Saved_matrix_loads_back_every_pair_including_high_layer_sums()
    {
        using var run = new HeadlessRunner();
        // The layer sums 40 and 61 lie above 31, so a loader that visits only cells with i + j
        // below 32 would lose these pairs. The pair 1 and 3 covers the low side.
        Physics.IgnoreLayerCollision(20, 20, true);
        Physics.IgnoreLayerCollision(31, 30, true);
        Physics.IgnoreLayerCollision(1, 3, true);
        var saved = PhysicsCollisionMatrixLayerMasks.SaveCollisionMatrix();

        Physics.IgnoreLayerCollision(20, 20, false);
        Physics.IgnoreLayerCollision(31, 30, false);
        Physics.IgnoreLayerCollision(1, 3, false);
        // This pair is not in the saved text, so loading must clear it as well as restore the
        // others.
        Physics.IgnoreLayerCollision(5, 6, true);
        Resources.RegisterText("PhysicMatrix/TestRoundTrip", () => saved);
        PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix("TestRoundTrip");

        Assert.True(Physics.GetIgnoreLayerCollision(20, 20));
        Assert.True(Physics.GetIgnoreLayerCollision(30, 31));
        // Asked in the reverse order to show that a pair has no direction.
        Assert.True(Physics.GetIgnoreLayerCollision(3, 1));
        Assert.False(Physics.GetIgnoreLayerCollision(5, 6));
        Assert.Equal(saved, PhysicsCollisionMatrixLayerMasks.SaveCollisionMatrix());
    }

    [Fact]
    public void Later_cell_of_a_symmetric_pair_wins()
    {
        using var run = new HeadlessRunner();
        var g = Enumerable.Range(0, 32).Select(_ => new int[32]).ToArray();
        // Cells [1][3] and [3][1] name the same pair. Going row by row, the 1 switches ignoring on
        // and the later 0 in row 3 switches it off again.
        g[1][3] = 1;
        Resources.RegisterText("PhysicMatrix/TestAsymmetric", () => JsonSerializer.Serialize(g));
        PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix("TestAsymmetric");
        Assert.False(Physics.GetIgnoreLayerCollision(1, 3));
    }

    [Fact]
    public void Portal_matrix_and_default_matrix_swap_the_stage_layers()
    {
        using var run = new HeadlessRunner();
        PhysicMatrixAssets.Register();
        PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix("PortalPhysicMatrix");
        Assert.True(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalRobotLayer, PhysicMatrixAssets.PortalDebrisLayer));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalRobotLayer, PhysicMatrixAssets.PortalSurfaceLayer));
        // Loaded over the portal matrix, so the pair it ignored has to be switched back, not just
        // left at a default.
        PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix("DefaultPhysicMatrix");
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalRobotLayer, PhysicMatrixAssets.PortalDebrisLayer));
    }

    /// <summary>
    /// Null stands for a name that was not registered. The last case is valid JSON but an object,
    /// not rows of numbers.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    public void Missing_or_malformed_matrix_logs_and_keeps_the_current_setting(string? text)
    {
        using var run = new HeadlessRunner();
        // Set beforehand so that a load which clears pairs before it fails would be noticed.
        Physics.IgnoreLayerCollision(4, 7, true);
        if (text != null) Resources.RegisterText("PhysicMatrix/TestBad", () => text);
        using var log = Debug.Capture();
        PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix(text == null ? "TestNoSuchMatrix" : "TestBad");
        Assert.True(Physics.GetIgnoreLayerCollision(4, 7));
        Assert.Contains(log.Lines, l => l.Contains("PhysicMatrix/"));
    }
}
