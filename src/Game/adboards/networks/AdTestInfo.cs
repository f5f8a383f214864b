using Engine;

namespace mygame.sdk;

/// <summary>A face of a test board: only its renderer; test boards have no default face.</summary>
public sealed class AdTestInfo
{
    public Renderer? mesh;
}
