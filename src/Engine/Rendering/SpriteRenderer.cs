namespace Engine;

/// <summary>Draws a sprite in its object's XY plane, tinted, optionally mirrored, ordered by <see cref="Renderer.SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the image left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the image top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units before the object's scale (its pixels over pixels per unit).</summary>
    public Vector2 Size => Sprite == null ? Vector2.Zero : Sprite.Rect.Size / MathF.Max(1e-4f, Sprite.PixelsPerUnit);

    /// <summary>The sprite's corners in the object's own space: lower-left, upper-left, upper-right, lower-right.</summary>
    public (Vector3 a, Vector3 b, Vector3 c, Vector3 d) LocalCorners
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var x0 = -pivot.X * size.X;
            var y0 = -pivot.Y * size.Y;
            return (new Vector3(x0, y0, 0), new Vector3(x0, y0 + size.Y, 0), new Vector3(x0 + size.X, y0 + size.Y, 0), new Vector3(x0 + size.X, y0, 0));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var (a, _, c, _) = LocalCorners;
            return Bounds.FromMinMax(a, c).Transformed(Transform.LocalToWorld);
        }
    }
}
