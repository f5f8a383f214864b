namespace Engine;

/// <summary>
/// The base of everything drawn in the world. An enabled renderer on an active object is listed in the
/// world's <see cref="RenderRegistry"/>; disabling, deactivating or destroying it removes it.
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material? shared;
    Material?[] more = [];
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

    /// <summary>One material per submesh, the first being <see cref="SharedMaterial"/>; the getter returns a copy of the list.</summary>
    public Material?[] SharedMaterials
    {
        get => [shared, .. more];
        set
        {
            var list = value ?? [];
            shared = list.Length > 0 ? list[0] : null;
            more = list.Length > 1 ? list[1..] : [];
            ownsMaterial = false;
        }
    }

    /// <summary>The material of submesh <paramref name="index"/>, or null when none is set for it.</summary>
    public Material? GetSharedMaterial(int index) => index == 0 ? shared : index > 0 && index <= more.Length ? more[index - 1] : null;

    /// <summary>Draw order among see-through things of one render queue (lower first), before their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Kept for the scene data; the renderer draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The box around what this renderer draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
