using System.Numerics;
using Engine;

namespace PlayHub.Tests;

public class FlatLayerTests
{
    [Theory]
    // The stealth escape's floor from its camera high above, and the horror house's floor and ceiling from eye height.
    [InlineData(0f, -0.02f, 12f, 10f, 0.06f, 24f, 14f, true, 13.99f)]
    [InlineData(0f, -0.1f, 0f, 19.2f, 0.2f, 19.2f, 1.6f, true, 1.6f)]
    [InlineData(0f, 3f, 0f, 19.2f, 0.2f, 19.2f, 1.6f, true, 1.3f)]
    // A wall, a thin board standing upright and a box: they hide what stands behind them.
    [InlineData(0f, 1.5f, 0f, 10f, 3f, 0.2f, 14f, false, 0f)]
    [InlineData(0f, 1f, 0f, 2f, 2f, 0.02f, 14f, false, 0f)]
    [InlineData(0f, 0.5f, 0f, 1f, 1f, 1f, 14f, false, 0f)]
    // A floor the eye stands within the thickness of, and a slab too thick for its width to be a layer.
    [InlineData(0f, 0f, 0f, 20f, 0.2f, 20f, 0.05f, false, 0f)]
    [InlineData(0f, 0f, 0f, 2f, 0.2f, 20f, 14f, false, 0f)]
    public void Only_a_thin_level_surface_with_the_eye_wholly_on_one_side_is_a_layer(float x, float y, float z, float width, float height, float depth,
        float eyeHeight, bool layer, float gap)
    {
        var seen = FlatLayer.Seen(new Bounds(new Vector3(x, y, z), new Vector3(width, height, depth)), new Vector3(3f, eyeHeight, -4f), out var g);

        Assert.Equal(layer, seen);
        Assert.Equal(gap, g, 3);
    }
}
