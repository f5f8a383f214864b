namespace Engine;

/// <summary>Draws a sprite (or a plain rectangle without one) tinted by its colour: simple, nine-sliced or filled.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;
    int fillOrigin;

    /// <summary>The picture; without one the rectangle is drawn in the plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where a fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set => fillOrigin = Math.Clamp(value, 0, 3); }

    /// <summary>Whether a radial fill turns clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn part of a filled image, always kept between 0 and 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>A simple or filled image keeps the sprite's proportions inside its rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's size in canvas units (its pixels at 100 pixels per unit).</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.Rect.Size * (100f / MathF.Max(0.0001f, Sprite.PixelsPerUnit));

    /// <summary>Sizes the rectangle to the sprite's native size (anchors collapsed to their lower corner).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    /// <summary>The part of the rectangle a simple or filled image covers, in own space, after keeping the aspect.</summary>
    public Rect DrawnRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced || Sprite.Rect.Height <= 0f || r.Height <= 0f) return r;
            var spriteRatio = Sprite.Rect.Width / Sprite.Rect.Height;
            var rectRatio = r.Width / r.Height;
            var pivot = RectTransform.Pivot;
            if (spriteRatio > rectRatio)
            {
                var h = r.Width / spriteRatio;
                return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            var w = r.Height * spriteRatio;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
    }
}
