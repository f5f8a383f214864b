using Engine;

namespace mygame.sdk;

/// <summary>One house-ad entry: its image addresses, its link and the textures loaded for it.</summary>
public sealed class TTAdCanvas
{
    public List<string> urlImgs = new();
    public string urlStore = "";
    public List<Texture2D> textures = new();
}
