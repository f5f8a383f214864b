namespace Engine;

/// <summary>
/// The base of everything drawn in the world. An enabled renderer on an active object is listed in the
/// world's <see cref="RenderRegistry"/>; disabling, deactivating or destroying it removes it.
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material? shared;
    bool ownsMaterial;

    internal int RegistryIndex = -1;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes stay on this renderer.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial || shared == null)
            {
                shared = shared == null ? new Material() : new Material(shared) { Name = shared.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return shared;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Draw order among sprites, lines and texts (lower first).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Kept for the scene data; the renderer draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The box around what this renderer draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
