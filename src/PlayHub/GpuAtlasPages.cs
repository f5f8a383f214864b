using Raylib_cs;

namespace PlayHub;

/// <summary>Atlas pages as GPU textures, sampled smoothly and clamped at their edges. Needs the window's GL context.</summary>
public sealed class GpuAtlasPages : IAtlasPages
{
    readonly Dictionary<uint, Texture2D> textures = new();

    public unsafe uint Create(int size)
    {
        // Left uninitialised: only written places are ever sampled, and clearing a page costs a frame on software GL.
        var id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[texture.Id] = texture;
        return texture.Id;
    }

    public unsafe void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!textures.TryGetValue(page, out var texture)) return;
        fixed (byte* p = rgba) Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), p);
    }

    public void Free(uint page)
    {
        if (textures.Remove(page, out var texture)) Raylib.UnloadTexture(texture);
    }
}
