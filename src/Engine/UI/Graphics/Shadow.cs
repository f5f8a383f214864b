namespace Engine;

/// <summary>Draws its graphic once more, offset and in the effect colour, behind the graphic itself.</summary>
public class Shadow : Behaviour
{
    /// <summary>Colour of the copy; the graphic's own alpha multiplies in when <see cref="UseGraphicAlpha"/> is set.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the copy in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>How many copies are drawn.</summary>
    public virtual int Copies => 1;

    /// <summary>The offset at which copy <paramref name="copy"/> (from 0) is drawn.</summary>
    public virtual Vector2 Offset(int copy) => EffectDistance;
}
