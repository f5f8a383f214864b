/*
 * Builds the colliders and bodies that the physics tests place in their scenes. Box and
 * StaticSphere return a collider with no Rigidbody, while DynamicBox and DynamicSphere add one
 * last and return it; Floor and DynamicBox are built on Box. Positions are centres, and sizes go
 * into the collider, leaving the object's scale untouched.
 */
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
static class Scene3D
{
    public static BoxCollider Box(Vector3 position, Vector3 size, Vector3 euler = default, string name = "box", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The slab is 1 thick and centred half a unit below its surface: a top of -5 gives a centre of
    /// y = -5.5.
    /// </summary>
    public static BoxCollider Floor(float top = 0f, float half = 50f) => Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(half * 2f, 1f, half * 2f), name: "floor");

    public static Rigidbody DynamicBox(Vector3 position, Vector3 size, string name = "crate", int layer = 0)
    {
        // Named arguments skip the rotation, so the body starts upright; tests that need a tilt
        // set it afterwards.
        var box = Box(position, size, name: name, layer: layer);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    public static Rigidbody DynamicSphere(Vector3 position, float radius, string name = "ball", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    public static SphereCollider StaticSphere(Vector3 position, float radius, string name = "sphere", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }
}
