using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The one back-to-front list of everything see-through a camera draws after its opaque surfaces: transparent
/// and additive meshes, sprites, world texts, lines, trails, particle systems and blob shadows together, so that a glass pane
/// in front of sparks tints them and sparks in front of it are drawn over it. Order: render queue, then sorting
/// order, then farthest first (distance from the camera, or depth along its view when orthographic).
/// </summary>
public static class TransparentOrder
{
    /// <summary>Fills <paramref name="into"/> with what <paramref name="camera"/> draws of the world, in drawing order.</summary>
    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Build(World world, Camera camera, List<TransparentItem> into)
    {
        into.Clear();
        var registry = world.FindSystem<RenderRegistry>();
        if (registry == null) return;

        var meshes = registry.MeshRenderers;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            var mesh = m.Mesh;
            if (mesh == null || !camera.DrawsLayer(m.GameObject.Layer)) continue;
            float? distance = null;
            for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                var material = m.GetSharedMaterial(sub);
                if (material == null || !material.DrawsTransparent || mesh.SubMeshTriangleData(sub).Length == 0) continue;
                distance ??= Distance(camera, m.Bounds.Center);
                into.Add(new TransparentItem(TransparentKind.Mesh, m, sub, material.RenderQueue, m.SortingOrder, distance.Value, into.Count));
            }
        }
        AddRenderers(registry.SpriteRenderers, TransparentKind.Sprite, camera, into);
        AddRenderers(registry.TextMeshes, TransparentKind.Text, camera, into);
        AddRenderers(registry.LineRenderers, TransparentKind.Line, camera, into);
        AddRenderers(registry.TrailRenderers, TransparentKind.Trail, camera, into);

        var simulation = world.FindSystem<ParticleSimulation>();
        if (simulation != null)
        {
            var systems = simulation.Systems;
            for (var i = 0; i < systems.Count; i++)
            {
                var s = systems[i];
                if (s.ParticleCount == 0 || !camera.DrawsLayer(s.GameObject.Layer)) continue;
                var queue = BatchQueue(s.Material);
                into.Add(new TransparentItem(TransparentKind.Particles, s, 0, queue, 0, Distance(camera, ParticleCentre(s)), into.Count));
            }
        }
        var shadows = registry.BlobShadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            var b = shadows[i];
            if (!b.OnGround || b.Strength <= 0f || !camera.DrawsLayer(b.GameObject.Layer)) continue;
            into.Add(new TransparentItem(TransparentKind.Shadow, b, 0, Material.TransparentQueue, 0, Distance(camera, b.GroundPoint), into.Count));
        }
        into.Sort(DrawOrder);
    }

    static void AddRenderers<T>(IReadOnlyList<T> renderers, TransparentKind kind, Camera camera, List<TransparentItem> into) where T : Renderer
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.DrawsLayer(r.GameObject.Layer)) continue;
            // A text's box is built from its string; its anchor point stands for it.
            var point = kind == TransparentKind.Text ? r.Transform.Position : r.Bounds.Center;
            var queue = BatchQueue(r.SharedMaterial);
            into.Add(new TransparentItem(kind, r, 0, queue, r.SortingOrder, Distance(camera, point), into.Count));
        }
    }

    /// <summary>Sprites, texts, lines, trails and particles always blend, so their queue is at least the transparent one.</summary>
    static int BatchQueue(Material? m) => Math.Max(m?.RenderQueue ?? 0, Material.TransparentQueue);

    static float Distance(Camera camera, Vector3 point)
    {
        var eye = camera.Transform.Position;
        return camera.Orthographic ? Vector3.Dot(point - eye, camera.Transform.Forward) : Vector3.Distance(eye, point);
    }

    /// <summary>The middle of the box around a system's live particles, in world space.</summary>
    static Vector3 ParticleCentre(ParticleSystem s)
    {
        var particles = s.Particles;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (ref readonly var p in particles)
        {
            var w = s.WorldPosition(p);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min + max) * 0.5f;
    }

    static readonly Comparison<TransparentItem> DrawOrder = static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };
}
