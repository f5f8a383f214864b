using Engine;

namespace Bridge;

/// <summary>One background set: a texture for each background material, in the same order.</summary>
public sealed class ListTextures
{
    public List<Texture2D> TextureBackground = new();
}
