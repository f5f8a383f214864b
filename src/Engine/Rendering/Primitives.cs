namespace Engine;

/// <summary>Builds objects of the built-in shapes.</summary>
public static class Primitives
{
    /// <summary>A new object at the origin with a <see cref="MeshRenderer"/> of the shape and its own lit material of that colour (white by default); no collider.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Color? color = null)
    {
        var go = new GameObject(name ?? type.ToString());
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        r.SharedMaterial = new Material(color ?? Color.White, go.Name);
        return go;
    }
}
