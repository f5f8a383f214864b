/*
 * Checks how MeshRenderer ties its material array to submesh indices, what an index outside the
 * array returns, and which reads hand out a copy instead of the renderer's own state.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class RendererMaterialsTests
{
    [Fact]
    public void One_material_per_submesh_with_the_first_as_the_shared_material()
    {
        using var run = new HeadlessRunner();
        var r = new GameObject("piece").AddComponent<MeshRenderer>();
        Material stone = new("stone"), glass = new("glass");
        r.SharedMaterials = [stone, glass];
        Assert.Same(stone, r.SharedMaterial);
        Assert.Same(glass, r.GetSharedMaterial(1));
        Assert.Null(r.GetSharedMaterial(2));
        Assert.Null(r.GetSharedMaterial(-1));

        // The getter returns a separate array, so writing slot 1 here must leave the renderer on
        // glass.
        var list = r.SharedMaterials;
        list[1] = stone;
        Assert.Same(glass, r.GetSharedMaterial(1));

        // The renderer's own copy replaces the first material only.
        var own = r.Material;
        Assert.NotSame(stone, own);
        Assert.Same(own, r.GetSharedMaterial(0));
        Assert.Same(glass, r.GetSharedMaterial(1));

        // Assigning an empty array leaves one null slot, not a zero-length array.
        r.SharedMaterial = null;
        r.SharedMaterials = [];
        Assert.Equal(new Material?[] { null }, r.SharedMaterials);
    }
}
