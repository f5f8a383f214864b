using Engine;

namespace mygame.sdk;

/// <summary>One ad face of a board: its renderer, the board's own default face behind it, and whether it shows an ad.</summary>
public class BaseAdInfo
{
    public Renderer? mesh;
    public Renderer? defaultMesh;

    /// <summary>The face shows a house-ad picture; boards made at run time clear it.</summary>
    public bool isLoadDefault;

    /// <summary>The face's network delivered an ad.</summary>
    public bool isAdLoaded;
}
