namespace Engine;

/// <summary>How a surface looks: colour, texture, transparency, emission and named shader values.</summary>
public sealed class Material
{
    /// <summary>The render queue of opaque surfaces; transparent ones default to <see cref="TransparentQueue"/>.</summary>
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>The render queue of surfaces drawn <see cref="OverScene"/>: after everything else.</summary>
    public const int OverlayQueue = 4000;

    /// <summary>Float read by the shader: pixels whose alpha is below it are not drawn (0, the default, draws all).</summary>
    public const string CutoffProperty = "_Cutoff";

    /// <summary>
    /// Float read by the shader, 0 to 10: only the part of the surface whose texture V coordinate × 10 lies below it
    /// is drawn (a gauge that fills along its V axis); unset draws the whole surface.
    /// </summary>
    public const string DrawLimitProperty = "_DrawLimit";

    // Made at the first named value set: most materials never take one, and a figure has a material for each part.
    Dictionary<string, float>? floats;
    Dictionary<string, Color>? colors;
    Dictionary<string, Texture2D?>? textures;
    int? renderQueue;

    public Material(string name = "") => Name = name;

    public Material(Color color, string name = "") : this(name) => Color = color;

    /// <summary>A copy with every value of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        Transparent = source.Transparent;
        BlendMode = source.BlendMode;
        renderQueue = source.renderQueue;
        EmissionColor = source.EmissionColor;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        Unlit = source.Unlit;
        OverScene = source.OverScene;
        if (source.floats != null) floats = new(source.floats);
        if (source.colors != null) colors = new(source.colors);
        if (source.textures != null) textures = new(source.textures);
    }

    public string Name { get; set; }

    /// <summary>Multiplies the texture and the vertex colours; its alpha matters only when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Alpha-blended, drawn after every opaque surface and sorted back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Alpha (the default) or additive; an additive surface is drawn with the transparent ones even when <see cref="Transparent"/> is off.</summary>
    public BlendMode BlendMode { get; set; }

    /// <summary>True when the surface is drawn in the back-to-front pass of see-through things.</summary>
    public bool DrawsTransparent => Transparent || BlendMode == BlendMode.Additive;

    /// <summary>Draw order among surfaces of the same pass (lower first); defaults from <see cref="DrawsTransparent"/>.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (OverScene ? OverlayQueue : DrawsTransparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Texture repeats across the surface: UV × scale + offset.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// Drawn last and with no depth test, so nothing in the scene covers it: a label that must stay readable. Honoured
    /// by what the see-through pass draws (texts, sprites, transparent meshes).
    /// </summary>
    public bool OverScene { get; set; }

    /// <summary>Ignores lights and ambient: the surface shows its colour and texture as they are.</summary>
    public bool Unlit { get; set; }

    /// <summary>Sets a named value; "_Color" and "_EmissionColor" go to their properties.</summary>
    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case "_Color": Color = value; break;
            case "_EmissionColor": EmissionColor = value; break;
            default: (colors ??= new())[name] = value; break;
        }
    }

    /// <summary>A named colour; white when it was never set.</summary>
    public Color GetColor(string name) => name switch
    {
        "_Color" => Color,
        "_EmissionColor" => EmissionColor,
        _ => colors != null && colors.TryGetValue(name, out var c) ? c : Color.White,
    };

    public void SetFloat(string name, float value) => (floats ??= new())[name] = value;

    /// <summary>A named number; 0 when it was never set.</summary>
    public float GetFloat(string name) => floats?.GetValueOrDefault(name) ?? 0f;

    /// <summary>A named number, or false when it was never set.</summary>
    public bool TryGetFloat(string name, out float value)
    {
        value = 0f;
        return floats != null && floats.TryGetValue(name, out value);
    }

    /// <summary>Sets a named texture; "_MainTex" is <see cref="Texture"/>.</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == "_MainTex") Texture = texture;
        else (textures ??= new())[name] = texture;
    }

    public Texture2D? GetTexture(string name) => name == "_MainTex" ? Texture : textures?.GetValueOrDefault(name);

    /// <summary>True when the name was set, or is one of the built-in names.</summary>
    public bool HasProperty(string name) =>
        name is "_Color" or "_EmissionColor" or "_MainTex" || floats?.ContainsKey(name) == true || colors?.ContainsKey(name) == true || textures?.ContainsKey(name) == true;

    public override string ToString() => $"Material({Name})";
}
