namespace Engine;

/// <summary>A region of a texture with a pivot and optional nine-slice borders (pixels: left, bottom, right, top).</summary>
public sealed class Sprite(Texture2D texture, Rect rect, Vector2 pivot, Vector4 border = default, string name = "")
{
    public Texture2D Texture { get; } = texture;

    /// <summary>Region in texture pixels, from the texture's lower-left corner.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>Pivot in 0..1 of the rect.</summary>
    public Vector2 Pivot { get; } = pivot;

    public Vector4 Border { get; } = border;

    public string Name { get; } = name == "" ? texture.Name : name;

    /// <summary>Pixels per world unit when drawn in the world.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public static Sprite FromTexture(Texture2D t, Vector4 border = default) =>
        new(t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.5f), border);
}
