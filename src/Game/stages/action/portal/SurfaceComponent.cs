using Engine;

namespace Portal;

/// <summary>Marks a collider that accepts portals; a portal opened on it takes its object's rotation.</summary>
public sealed class SurfaceComponent : Behaviour
{
    public enum TYPE_SURFACE { VERTICAL_SURFACE = 0, HORIZONTAL_SURFACE = 1, FREE = 2 }

    public TYPE_SURFACE type;
}
