namespace Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public class MeshRenderer : Renderer
{
    Bounds bounds;
    int boundsTransformVersion = -1;
    int boundsMeshVersion = -1;
    Mesh? boundsMesh;

    public Mesh? Mesh { get; set; }

    /// <summary>The mesh's bounds carried into world space; empty at the object's position without a mesh.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Bounds(Transform.Position, Vector3.Zero);
            var t = Transform;
            if (t.Version != boundsTransformVersion || mesh != boundsMesh || mesh.Version != boundsMeshVersion)
            {
                bounds = mesh.Bounds.Transformed(t.LocalToWorld);
                boundsTransformVersion = t.Version;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return bounds;
        }
    }
}
