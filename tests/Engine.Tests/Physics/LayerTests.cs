/*
 * Checks layer names, layer masks and the matrix that decides which layers collide. The name table
 * and the matrix are reached through static calls, yet a new HeadlessRunner must start with fresh
 * names. The collision tests set the matrix before stepping and then look at what the bodies
 * touched.
 */
using Engine;

namespace Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Layer_names_resolve_to_indices_and_masks()
    {
        using var run = new HeadlessRunner();
        LayerMask.SetLayerName(8, "Ground");
        LayerMask.SetLayerName(9, "Obstacle");
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(8, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // An unknown name adds no bit, so the result is 256 + 512 = 768.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Ground", "Obstacle", "Nowhere"));
        Assert.Equal("Obstacle", LayerMask.LayerToName(9));
        LayerMask mask = LayerMask.GetMask("Ground");
        Assert.True(mask.Contains(8));
        Assert.False(mask.Contains(9));

        // A name belongs to one layer at a time: giving "Ground" to 12 takes it from 8, which is
        // left with an empty name.
        LayerMask.SetLayerName(12, "Ground");
        Assert.Equal(12, LayerMask.NameToLayer("Ground"));
        Assert.Equal("", LayerMask.LayerToName(8));
    }

    [Fact]
    public void Each_world_starts_with_the_table_of_a_fresh_run()
    {
        // The using statement closes the first world before the second opens, so a name that
        // survived here would have leaked between runs.
        using (new HeadlessRunner()) LayerMask.SetLayerName(8, "Ground");
        using var second = new HeadlessRunner();
        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
    }

    /// <summary>
    /// A crate of size 1 rests 0.5 above what stops it: at 0.5 on the floor, whose top is at 0, or
    /// at -9.5 on the pit, whose top is at -10.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -9.5f)]
    public void Bodies_fall_through_floors_of_an_ignored_layer_pair(bool ignore, float expectedY)
    {
        using var run = new HeadlessRunner();
        Scene3D.Box(new Vector3(0f, -10.5f, 0f), new Vector3(20f, 1f, 20f), name: "pit");
        Scene3D.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), name: "floor", layer: 9);
        Scene3D.DynamicBox(new Vector3(0f, 2f, 0f), Vector3.One, layer: 8);
        var crate = Scene3D.DynamicBox(new Vector3(3f, 2f, 0f), Vector3.One, layer: 8);
        Engine.Physics.IgnoreLayerCollision(8, 9, ignore);

        run.Run(3);

        // Asks with the layers swapped, since the setting holds for the pair in either order.
        Assert.Equal(ignore, Engine.Physics.GetIgnoreLayerCollision(9, 8));
        Assert.InRange(crate.Transform.Position.Y, expectedY - 0.03f, expectedY + 0.01f);
    }

    [Fact]
    public void Ignored_layer_pairs_fire_no_trigger_calls_and_loaded_tables_replace_the_matrix()
    {
        using var run = new HeadlessRunner();
        // Without gravity the ball stays inside the zone for the whole test, so only the matrix
        // can change the outcome.
        Engine.Physics.Gravity = Vector3.Zero;
        var zone = Scene3D.Box(Vector3.Zero, new Vector3(3f), name: "zone", layer: 5);
        zone.IsTrigger = true;
        var counter = zone.GameObject.AddComponent<EnterCounter>();
        Scene3D.DynamicSphere(Vector3.Zero, 0.5f, layer: 6);
        var masks = Enumerable.Repeat(~0, 32).ToArray();
        // Clears bit 6 in row 5 only, while row 6 still allows layer 5. The pair must count as
        // ignored even so, as the query for (6, 5) shows below.
        masks[5] &= ~(1 << 6);
        Engine.Physics.LoadLayerCollisionMatrix(masks);

        run.Step(5);
        Assert.Equal(0, counter.Entered);
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(6, 5));
        Assert.Equal(~0 & ~(1 << 6), Engine.Physics.GetLayerCollisionMask(5));

        Engine.Physics.LoadLayerCollisionMatrix(Enumerable.Repeat(~0, 32).ToArray());
        run.Step(5);
        // The two shapes overlapped all along, so allowing the pair again must report an enter
        // without any movement, and only once in five steps.
        Assert.Equal(1, counter.Entered);
    }

    sealed class EnterCounter : Behaviour
    {
        public int Entered;
        protected internal override void OnTriggerEnter(Collider other) => Entered++;
    }
}
