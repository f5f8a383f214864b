using System.Numerics;
using Engine;

namespace PlayHub.Tests;

public class LocalLightTests
{
    // A spot ten units up, looking straight down, with a cone of 60 degrees.
    static readonly LocalLight Spot = new(new Vector3(0f, 10f, 0f), 20f, -Vector3.UnitY, MathF.Cos(30f * Mathf.Deg2Rad));

    [Theory]
    [InlineData(4f, true)]
    [InlineData(5.4f, true)]
    // The box's nearest face at the range itself, where the fall-off is zero.
    [InlineData(5.5f, false)]
    [InlineData(6f, false)]
    public void A_point_light_reaches_a_box_whose_nearest_point_lies_within_its_range(float x, bool reaches) =>
        Assert.Equal(reaches, LocalLight.Point(Vector3.Zero, 5f).Reaches(new Bounds(new Vector3(x, 0f, 0f), Vector3.One)));

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(5f, 0f, 0f, 1f, true)]
    // 45 degrees off the axis, in range but outside the cone.
    [InlineData(10f, 0f, 0f, 1f, false)]
    // A wide box whose middle is outside the cone but whose edge pokes into it.
    [InlineData(10f, 0f, 0f, 12f, true)]
    // Behind the spot, within range.
    [InlineData(0f, 12f, 0f, 1f, false)]
    // Below the cone's tip, but farther than its range.
    [InlineData(0f, -12f, 0f, 1f, false)]
    public void A_spot_reaches_a_box_only_within_both_its_range_and_its_cone(float x, float y, float z, float size, bool reaches) =>
        Assert.Equal(reaches, Spot.Reaches(new Bounds(new Vector3(x, y, z), new Vector3(size))));

    [Fact]
    public void A_floor_under_the_spot_is_reached_though_its_middle_is_far_from_the_cone()
    {
        var floor = new Bounds(new Vector3(30f, 0f, 0f), new Vector3(64f, 0.1f, 8f));

        Assert.True(Spot.Reaches(floor));
    }

    [Fact]
    public void A_spot_wider_than_a_half_space_is_culled_by_its_range_alone()
    {
        var wide = Spot with { CosHalfAngle = MathF.Cos(100f * Mathf.Deg2Rad) };
        var above = new Bounds(new Vector3(0f, 12f, 0f), Vector3.One);

        Assert.True(wide.Reaches(above));
        Assert.False(wide.Reaches(above with { Center = new Vector3(0f, 40f, 0f) }));
    }
}
