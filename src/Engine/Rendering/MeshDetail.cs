namespace Engine;

/// <summary>
/// Which twin of a built-in round shape a camera draws, by the size the shape shows on its screen: the full shape up
/// close, coarser ones as it shrinks, and a few triangles where it spans a few pixels (a far runner's limbs), where
/// fewer cannot be told apart at the window's size. A mesh with a flat twin draws it when small the same way.
/// </summary>
public readonly struct MeshDetail
{
    /// <summary>On-screen sizes (pixels, see <see cref="ScreenSize"/>) below which each coarser twin is drawn.</summary>
    public const float CoarseBelowPixels = 160f;
    public const float CoarserBelowPixels = 64f;
    public const float CoarsestBelowPixels = 24f;
    public const float TinyBelowPixels = 8f;

    /// <summary>On-screen size below which a mesh with a flat twin (a back number's digit) draws that.</summary>
    public const float FlatBelowPixels = 20f;

    readonly Vector3 position;
    readonly Vector3 forward;
    readonly float pixelsPerUnit;
    readonly bool orthographic;

    /// <param name="viewHeight">The camera's view height in pixels.</param>
    public MeshDetail(Camera camera, float viewHeight)
    {
        var t = camera.Transform;
        position = t.Position;
        forward = t.Forward;
        orthographic = camera.Orthographic;
        // Screen pixels per world unit at distance 1 (perspective), or anywhere (orthographic).
        pixelsPerUnit = viewHeight / (2f * (orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f)));
    }

    /// <summary>
    /// Roughly how many pixels a box spans on screen, measured across its middle dimension (scaled as a cube's
    /// diagonal): a long thin limb is as coarse as its thickness allows, a ball keeps its size.
    /// </summary>
    public float ScreenSize(Bounds b)
    {
        var s = b.Size;
        var middle = MathF.Max(MathF.Min(s.X, s.Y), MathF.Min(MathF.Max(s.X, s.Y), s.Z));
        var size = middle * 1.732f;
        if (orthographic) return size * pixelsPerUnit;
        var depth = Vector3.Dot(b.Center - position, forward);
        return depth <= size ? float.MaxValue : size * pixelsPerUnit / depth;
    }

    /// <summary>The mesh to draw for <paramref name="mesh"/> spanning <paramref name="bounds"/>: a built-in round shape's coarser twin where it is small enough, else the mesh itself.</summary>
    public Mesh Pick(Mesh mesh, Bounds bounds)
    {
        if (mesh.PrimitiveShape is not PrimitiveType shape) return mesh.FlatTwin is { } flat && ScreenSize(bounds) < FlatBelowPixels ? flat : mesh;
        var pixels = ScreenSize(bounds);
        if (pixels >= CoarseBelowPixels) return mesh;
        var detail = pixels < TinyBelowPixels ? 4 : pixels < CoarsestBelowPixels ? 3 : pixels < CoarserBelowPixels ? 2 : 1;
        return Mesh.CoarsePrimitive(shape, detail);
    }
}
