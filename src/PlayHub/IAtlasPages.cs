namespace PlayHub;

/// <summary>Where the pages of a <see cref="UiAtlas"/> live: textures on the GPU, or plain memory in tests.</summary>
public interface IAtlasPages
{
    /// <summary>A new square page; what is never written is never sampled, so it may start with any contents. Returns its texture id.</summary>
    uint Create(int size);

    /// <summary>Writes RGBA rows (from the top) into a rectangle of a page.</summary>
    void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    void Free(uint page);
}
