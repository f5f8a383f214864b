/*
 * Checks which renderers, lights and cameras the RenderRegistry lists as objects are enabled,
 * deactivated and destroyed, and how renderers, materials and render settings behave around it.
 * Tests open a HeadlessRunner, whose world holds the registry, create objects, and read the lists
 * or properties after each change. Enabling and activity take effect at once, while Destroy needs
 * a Step before the object leaves the lists.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    static RenderRegistry Registry(HeadlessRunner run) => run.World.GetSystem<RenderRegistry>();

    [Fact]
    public void Mesh_renderers_are_listed_while_enabled_on_active_objects()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("parent");
        var a = Primitives.Create(PrimitiveType.Cube, "a").GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Sphere, "b").GetComponent<MeshRenderer>()!;
        b.Transform.SetParent(parent.Transform);
        // The list is fetched once and shows later changes, so it is a live view and not a
        // snapshot.
        var list = Registry(run).MeshRenderers;
        Assert.Equal(2, list.Count);

        a.Enabled = false;
        Assert.Equal(new[] { b }, list);
        a.Enabled = true;
        // Deactivating the parent also takes out b, although b's own component stays enabled.
        parent.SetActive(false);
        Assert.Equal(new[] { a }, list);
        parent.SetActive(true);
        Assert.Equal(2, list.Count);

        EngineObject.Destroy(a.GameObject);
        // Destroy is deferred, so a is still listed until the step. DestroyImmediate below empties
        // the list without one, as b goes with its parent.
        Assert.Equal(2, list.Count);
        run.Step();
        Assert.Equal(new[] { b }, list);
        EngineObject.DestroyImmediate(parent);
        Assert.Empty(list);
    }

    [Fact]
    public void Every_kind_of_renderer_light_and_camera_leaves_its_list_when_its_object_goes()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("all");
        go.AddComponent<MeshRenderer>();
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<TextMesh>();
        go.AddComponent<LineRenderer>();
        go.AddComponent<TrailRenderer>();
        go.AddComponent<Light>();
        go.AddComponent<Camera>();
        go.AddComponent<ParticleSystem>();
        go.AddComponent<BlobShadow>();
        var r = Registry(run);
        var particles = run.World.GetSystem<ParticleSimulation>();
        // Reads the counts afresh on each call, with one entry for each component added above.
        // Particle systems are listed by ParticleSimulation, not by the registry, so a new kind of
        // renderer needs an entry here from whichever system lists it.
        int[] Counts() => [r.MeshRenderers.Count, r.SpriteRenderers.Count, r.TextMeshes.Count, r.LineRenderers.Count, r.TrailRenderers.Count, r.Lights.Count, r.Cameras.Count, particles.Systems.Count, r.BlobShadows.Count];
        Assert.All(Counts(), c => Assert.Equal(1, c));
        go.SetActive(false);
        Assert.All(Counts(), c => Assert.Equal(0, c));
        go.SetActive(true);
        Assert.All(Counts(), c => Assert.Equal(1, c));
        EngineObject.Destroy(go);
        run.Step();
        Assert.All(Counts(), c => Assert.Equal(0, c));
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_renderer_listed_once()
    {
        using var run = new HeadlessRunner();
        var renderers = Enumerable.Range(0, 6).Select(i => Primitives.Create(PrimitiveType.Cube, "c" + i).GetComponent<MeshRenderer>()!).ToArray();
        renderers[1].Enabled = false;
        renderers[4].GameObject.SetActive(false);
        // Disabling what is already disabled must change nothing; a second removal could take out
        // a neighbour.
        renderers[1].Enabled = false;
        renderers[0].Enabled = false;
        renderers[0].Enabled = true;
        var listed = Registry(run).MeshRenderers.ToArray();
        // Indices are sorted before comparing, because the list order may change on removal. Of 0
        // to 5, 1 is disabled and 4 inactive, and 0 was listed again once.
        Assert.Equal(new[] { 0, 2, 3, 5 }, listed.Select(m => Array.IndexOf(renderers, m)).Order());
    }

    [Fact]
    public void Mesh_renderer_bounds_follow_the_object_into_the_world()
    {
        using var run = new HeadlessRunner();
        var cube = Primitives.Create(PrimitiveType.Cube, "cube");
        var r = cube.GetComponent<MeshRenderer>()!;
        cube.Transform.Position = new Vector3(2, 3, 4);
        cube.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(new Vector3(2, 3, 4), r.Bounds.Center);
        // The unit cube scaled by 2 along X measures 2, 1, 1 in the world.
        Assert.Equal(new Vector3(2, 1, 1), r.Bounds.Size);

        var parent = new GameObject("parent");
        // Keeps the local position (2, 3, 4). The parent's quarter turn about Y then maps x to z
        // and z to -x, so the centre becomes (4, 3, -2) and the long side lies along Z.
        cube.Transform.SetParent(parent.Transform, false);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(1f, r.Bounds.Size.X, 3);
        Assert.Equal(2f, r.Bounds.Size.Z, 3);
        Assert.Equal(4f, r.Bounds.Center.X, 3);
        Assert.Equal(-2f, r.Bounds.Center.Z, 3);
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_a_copy_of_its_own_and_leaves_the_shared_one()
    {
        using var run = new HeadlessRunner();
        var shared = new Material(Color.Gray, "stone") { Texture = new Texture2D(2, 2) };
        shared.SetFloat("_Glossiness", 0.4f);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material replaces the shared material with a private copy before the colour is
        // set, so b and the shared material stay gray. From then on SharedMaterial returns that
        // copy as well.
        a.Material.Color = Color.Red;
        Assert.Equal(Color.Gray, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
        // The copy is shallow for textures: both materials refer to the same Texture2D.
        Assert.Same(shared.Texture, a.Material.Texture);
        Assert.Equal(0.4f, a.Material.GetFloat("_Glossiness"));

        // Assigning the shared material again discards the red copy, and the next read makes a new
        // one from the gray source.
        a.SharedMaterial = shared;
        Assert.NotSame(shared, a.Material);
        Assert.Equal(Color.Gray, a.Material.Color);
    }

    [Fact]
    public void Named_material_values_map_the_built_in_names_to_their_properties()
    {
        var m = new Material();
        // Built-in names write to the matching property, while a name such as _Tint goes to the
        // named values.
        m.SetColor("_Color", Color.Blue);
        m.SetColor("_EmissionColor", Color.Yellow);
        m.SetColor("_Tint", Color.Green);
        var tex = new Texture2D(1, 1);
        m.SetTexture("_MainTex", tex);
        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(Color.Yellow, m.EmissionColor);
        Assert.Equal(Color.Green, m.GetColor("_Tint"));
        Assert.Same(tex, m.Texture);
        Assert.True(m.HasProperty("_Tint"));
        Assert.False(m.HasProperty("_Missing"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Equal(Material.OpaqueQueue, m.RenderQueue);
        m.Transparent = true;
        // The queue follows Transparent until a value is set explicitly; the explicit 3100 also
        // carries over to a copy.
        Assert.Equal(Material.TransparentQueue, m.RenderQueue);
        m.RenderQueue = 3100;
        Assert.Equal(3100, new Material(m).RenderQueue);
    }

    [Fact]
    public void Fog_and_ambient_belong_to_one_world()
    {
        // The block disposes the first world before the second one starts, so a setting that
        // outlived its world would show in the checks below.
        using (var first = new HeadlessRunner())
        {
            RenderSettings.Fog = true;
            RenderSettings.FogColor = Color.Red;
            RenderSettings.FogEndDistance = 40f;
            Assert.True(first.World.GetSystem<RenderRegistry>().Environment.Fog);
        }
        using var second = new HeadlessRunner();
        // The new world starts from the defaults: no fog and an end distance of 300.
        Assert.False(RenderSettings.Fog);
        Assert.Equal(300f, RenderSettings.FogEndDistance);
    }

    [Fact]
    public void Primitives_come_with_a_renderer_of_their_shape_and_their_own_material()
    {
        using var run = new HeadlessRunner();
        var a = Primitives.Create(PrimitiveType.Capsule, "cap", Color.Green);
        var b = Primitives.Create(PrimitiveType.Capsule);
        var ra = a.GetComponent<MeshRenderer>()!;
        var rb = b.GetComponent<MeshRenderer>()!;
        // Without a name the object takes that of its shape, and without a colour its material is
        // white.
        Assert.Equal("Capsule", b.Name);
        Assert.Same(Mesh.Primitive(PrimitiveType.Capsule), ra.Mesh);
        Assert.Equal(Color.Green, ra.SharedMaterial!.Color);
        Assert.Equal(Color.White, rb.SharedMaterial!.Color);
        // The mesh is shared between primitives but the material is not, so recolouring one object
        // leaves others alone.
        Assert.NotSame(ra.SharedMaterial, rb.SharedMaterial);
        Assert.Null(a.GetComponent<Collider>());
    }
}
