/*
 * Builds small scenes in front of a camera at the origin and checks the list that
 * TransparentOrder.Build fills, which is in drawing order. The helpers place see-through objects
 * at a given z, and Names turns the list into object names for comparison. The sort keys under
 * test are render queue, then sorting order, then distance with the farthest first; an
 * orthographic camera uses depth along its view instead. A test creates its runner before any
 * object and steps once before building the list.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class TransparentOrderTests
{
    static Camera CameraAtOrigin()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = Vector3.Zero;
        return camera;
    }

    /// <summary>
    /// Gives the pane a material of its own, so a test can change the queue of one pane without
    /// touching the others.
    /// </summary>
    static MeshRenderer Glass(string name, float z)
    {
        var pane = Primitives.Create(PrimitiveType.Quad, name).GetComponent<MeshRenderer>()!;
        pane.SharedMaterial = new Material(new Color(0.6f, 0.8f, 1f, 0.4f)) { Transparent = true };
        pane.Transform.Position = new Vector3(0f, 0f, z);
        return pane;
    }

    /// <summary>
    /// Emits a fixed burst of 20 with no rate, no speed and a 100 s life, so the system still has
    /// particles after a step and they do not drift away from the given z.
    /// </summary>
    static ParticleSystem Sparks(string name, float z, BlendMode blend = BlendMode.Alpha)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.RateOverTime = 0f;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 100f;
        ps.Material = new Material(name) { BlendMode = blend };
        ps.Transform.Position = new Vector3(0f, 0f, z);
        ps.Emit(20);
        return ps;
    }

    static List<string> Names(HeadlessRunner run, Camera camera)
    {
        var list = new List<TransparentItem>();
        TransparentOrder.Build(run.World, camera, list);
        return list.Select(t => t.Source.GameObject.Name).ToList();
    }

    /// <summary>
    /// With glass at 5 and sparks at 10 the sparks come first; swapping the distances swaps the
    /// order, so neither kind has a fixed place.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, new[] { "sparks", "glass" })]
    [InlineData(10f, 5f, new[] { "glass", "sparks" })]
    public void Glass_and_particles_are_drawn_farthest_first_whichever_is_in_front(float glassZ, float sparksZ, string[] expected)
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        Glass("glass", glassZ);
        Sparks("sparks", sparksZ, BlendMode.Additive);
        run.Step();
        Assert.Equal(expected, Names(run, camera));
    }

    [Fact]
    public void Every_see_through_kind_shares_one_list_and_opaque_meshes_stay_out()
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        Glass("glass far", 20f);
        Glass("glass near", 2f);
        // At z = 12 the cube would land between the label (15) and the laser (10) if opaque meshes
        // were listed.
        Primitives.Create(PrimitiveType.Cube, "solid").Transform.Position = new Vector3(0f, 0f, 12f);
        var glow = Primitives.Create(PrimitiveType.Sphere, "glow");
        glow.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { BlendMode = BlendMode.Additive };
        glow.Transform.Position = new Vector3(0f, 0f, 8f);
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.Text = "7";
        label.Transform.Position = new Vector3(0f, 0f, 15f);
        var laser = new GameObject("laser").AddComponent<LineRenderer>();
        // The laser's object is never moved from the origin; its place between 15 and 9 comes from
        // its points at z = 10.
        laser.SetPositions([new Vector3(-1f, 0f, 10f), new Vector3(1f, 0f, 10f)]);
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Transform.Position = new Vector3(0f, 0f, 4f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Transform.Position = new Vector3(0f, 0f, 6f);
        Sparks("sparks", 9f);
        run.Step();
        Assert.Equal(new[] { "glass far", "label", "laser", "sparks", "glow", "sprite", "trail", "glass near" }, Names(run, camera));
    }

    [Fact]
    public void Queue_then_sorting_order_come_before_distance_and_hidden_layers_are_left_out()
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        var late = Glass("late queue", 1f);
        late.SharedMaterial!.RenderQueue = Material.TransparentQueue + 1;
        var ordered = Glass("sorting order 1", 2f);
        ordered.SortingOrder = 1;
        Glass("far", 30f);
        Glass("hidden", 40f).GameObject.Layer = 5;
        // Clears bit 5 of the mask. At z = 40 the hidden pane would otherwise lead the list, ahead
        // of the one at 30.
        camera.CullingMask = ~(1 << 5);
        run.Step();
        Assert.Equal(new[] { "far", "sorting order 1", "late queue" }, Names(run, camera));
    }

    [Fact]
    public void A_text_drawn_over_the_scene_comes_after_everything_see_through_however_far_and_its_copies_keep_that()
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.Text = "YOU";
        // The farthest of the three, so distance alone would draw it first; OverScene has to move
        // it to the end.
        label.Transform.Position = new Vector3(0f, 0f, 50f);
        label.SharedMaterial = new Material("label") { OverScene = true };
        Glass("glass", 2f);
        Sparks("sparks", 1f);
        run.Step();
        Assert.Equal(new[] { "glass", "sparks", "label" }, Names(run, camera));
        // The flag must survive the copy constructor, and the renderer's own copy, made by reading
        // Material, must still be in the overlay queue.
        Assert.True(new Material(label.SharedMaterial).OverScene);
        Assert.Equal(Material.OverlayQueue, label.Material.RenderQueue);
    }

    [Fact]
    public void An_orthographic_camera_sorts_by_depth_along_its_view()
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        camera.Orthographic = true;
        // Farther from the eye but nearer along the view axis.
        var wide = Glass("wide", 3f);
        // Its distance from the eye is about 20.2 (the root of 400 + 9) against 6 for the other
        // pane, but its depth is 3 against 6. Sorting by distance would therefore put it first.
        wide.Transform.Position = new Vector3(20f, 0f, 3f);
        Glass("deep", 6f);
        run.Step();
        Assert.Equal(new[] { "deep", "wide" }, Names(run, camera));
    }

    [Fact]
    public void Each_see_through_submesh_is_its_own_entry_with_its_own_material()
    {
        using var run = new HeadlessRunner();
        var camera = CameraAtOrigin();
        // Works on a copy so that the split below does not alter the cube mesh itself. Twelve
        // indices make four triangles, and the last range takes whatever remains.
        var mesh = Mesh.Primitive(PrimitiveType.Cube).Copy();
        var all = mesh.Triangles;
        mesh.SetTriangles(all[..12], 0);
        mesh.SetTriangles(all[12..24], 1);
        mesh.SetTriangles(all[24..], 2);
        mesh.SubMeshCount = 4;
        var piece = new GameObject("piece").AddComponent<MeshRenderer>();
        piece.Mesh = mesh;
        var glass = new Material("glass") { Transparent = true };
        var glow = new Material("glow") { BlendMode = BlendMode.Additive };
        // The fourth submesh is empty: nothing to draw, no entry.
        piece.SharedMaterials = [new Material("stone"), glass, glow, glass];
        piece.Transform.Position = new Vector3(0f, 0f, 5f);
        Glass("far pane", 9f);
        run.Step();
        var list = new List<TransparentItem>();
        TransparentOrder.Build(run.World, camera, list);
        // Submesh 0 is opaque stone and is left out. The two see-through submeshes share one
        // object at z = 5, so they follow the pane at 9 and keep their submesh order.
        Assert.Equal(new[] { ("far pane", 0), ("piece", 1), ("piece", 2) }, list.Select(t => (t.Source.GameObject.Name, t.SubMesh)));
        Assert.Same(glass, list[1].Material);
        Assert.Same(glow, list[2].Material);
    }
}
