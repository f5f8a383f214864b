namespace Engine;

/// <summary>Tweens of a material's colour, alpha and named numbers; bound to the material (set a component target to tie one to an object's life).</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color color, float seconds) =>
        Tweens.To(() => material.Color, c => material.Color = c, color, seconds).SetTarget(material);

    /// <summary>Tweens the alpha of the main colour (visible when the material is transparent).</summary>
    public static ValueTween<float> FadeTo(this Material material, float alpha, float seconds) =>
        Tweens.Fade(() => material.Color, c => material.Color = c, alpha, seconds).SetTarget(material);

    /// <summary>Tweens a named colour such as "_EmissionColor".</summary>
    public static ValueTween<Color> ColorTo(this Material material, string property, Color color, float seconds) =>
        Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), color, seconds).SetTarget(material);

    /// <summary>Tweens a named number of the material.</summary>
    public static ValueTween<float> FloatTo(this Material material, string property, float value, float seconds) =>
        Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), value, seconds).SetTarget(material);

    /// <summary>Tweens the colour of a renderer's own material; the tween dies with the renderer.</summary>
    public static ValueTween<Color> ColorTo(this Renderer renderer, Color color, float seconds) =>
        Tweens.To(() => renderer.Material.Color, c => renderer.Material.Color = c, color, seconds).SetTarget(renderer);

    /// <summary>Tweens the alpha of a renderer's own material; the tween dies with the renderer.</summary>
    public static ValueTween<float> FadeTo(this Renderer renderer, float alpha, float seconds) =>
        Tweens.Fade(() => renderer.Material.Color, c => renderer.Material.Color = c, alpha, seconds).SetTarget(renderer);
}
