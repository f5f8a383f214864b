/*
 * Checks where a blob shadow lands below its object, how strong it is, and when there is none.
 * Each test opens a HeadlessRunner, builds a floor and a character, and steps the runner before it
 * reads the shadow, so the results belong to the latest step.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class BlobShadowTests
{
    /// <summary>A floor whose top is at y = 0 and a character root with its own capsule round the body.</summary>
    static BlobShadow CharacterOverFloor(float height)
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(20f, 1f, 20f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var body = new GameObject("character");
        body.Transform.Position = new Vector3(1f, height, 2f);
        var capsule = new GameObject("body");
        capsule.Transform.SetParent(body.Transform, false);
        // The capsule surrounds the character's own root, yet the tests expect the ground point at
        // y = 0, so the object's own colliders must not count as ground.
        capsule.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 0.9f, 0f);
        return body.AddComponent<BlobShadow>();
    }

    /// <summary>
    /// The strengths fit 0.6 * (1 - height / 4): a height of 2 gives 0.3 and 3.9 gives 0.015.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(2f, 0.3f)]
    [InlineData(3.9f, 0.015f)]
    public void The_shadow_lies_on_the_floor_under_the_object_and_fades_as_it_rises(float height, float strength)
    {
        using var run = new HeadlessRunner();
        var shadow = CharacterOverFloor(height);
        run.Step();
        Assert.True(shadow.OnGround);
        Assert.Equal(1f, shadow.GroundPoint.X, 3);
        Assert.Equal(0f, shadow.GroundPoint.Y, 3);
        Assert.Equal(2f, shadow.GroundPoint.Z, 3);
        Assert.Equal(Vector3.UnitY, shadow.GroundNormal);
        Assert.Equal(strength, shadow.Strength, 3);
    }

    [Fact]
    public void No_shadow_above_its_reach_or_over_nothing_and_it_follows_the_object_after_it_moved()
    {
        using var run = new HeadlessRunner();
        var shadow = CharacterOverFloor(5f);
        run.Step();
        Assert.False(shadow.OnGround);

        // The floor ends at x = 10, so nothing lies below this point.
        shadow.Transform.Position = new Vector3(50f, 0f, 0f);
        run.Step();
        Assert.False(shadow.OnGround);

        shadow.Transform.Position = new Vector3(-3f, 0.5f, 4f);
        run.Step();
        Assert.True(shadow.OnGround);
        Assert.Equal(new Vector3(-3f, 0f, 4f), shadow.GroundPoint);
    }
}
