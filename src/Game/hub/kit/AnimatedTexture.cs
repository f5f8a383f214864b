using Engine;

/// <summary>Scrolls the main texture of its renderer's own material, for belts, water and other moving surfaces.</summary>
public sealed class AnimatedTexture : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float SpeedX;
    public float SpeedY;

    /// <summary>The current offset.</summary>
    public float CurrX;
    public float CurrY;

    public Material? mat;

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer == null) return;
        mat = renderer.Material;
        CurrX = mat.TextureOffset.X;
        CurrY = mat.TextureOffset.Y;
    }

    protected override void Update()
    {
        if (mat == null) return;
        CurrX += Time.DeltaTime * SpeedX;
        CurrY += Time.DeltaTime * SpeedY;
        mat.TextureOffset = new Vector2(CurrX, CurrY);
    }
}
