namespace Engine;

/// <summary>
/// One see-through thing in a camera's back-to-front list: the component that draws it (a renderer, a particle
/// system or a blob shadow), the submesh of a mesh, its render queue and sorting order, and its distance from the camera.
/// </summary>
public readonly record struct TransparentItem(TransparentKind Kind, Component Source, int SubMesh, int Queue, int SortingOrder, float Distance, int Serial)
{
    /// <summary>The material it draws with, if any.</summary>
    public Material? Material => Source switch
    {
        Renderer r => r.GetSharedMaterial(SubMesh),
        ParticleSystem p => p.Material,
        _ => null,
    };
}
