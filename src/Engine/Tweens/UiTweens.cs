namespace Engine;

/// <summary>Tweens of user-interface values: anchored positions, sizes, colours, alphas and fills; each dies with its component.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static ValueTween<Vector2> MoveAnchoredTo(this RectTransform rt, Vector2 position, float seconds) =>
        Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, position, seconds).SetTarget(rt);

    public static ValueTween<float> MoveAnchoredXTo(this RectTransform rt, float x, float seconds) =>
        Tweens.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, seconds).SetTarget(rt);

    public static ValueTween<float> MoveAnchoredYTo(this RectTransform rt, float y, float seconds) =>
        Tweens.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, y, seconds).SetTarget(rt);

    /// <summary>Changes the size (size delta) of the rectangle.</summary>
    public static ValueTween<Vector2> SizeTo(this RectTransform rt, Vector2 size, float seconds) =>
        Tweens.To(() => rt.SizeDelta, v => rt.SizeDelta = v, size, seconds).SetTarget(rt);

    /// <summary>Tweens an image's or a text's colour.</summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, color, seconds).SetTarget(graphic);

    /// <summary>Tweens only the alpha of an image's or a text's colour.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens.Fade(() => graphic.Color, c => graphic.Color = c, alpha, seconds).SetTarget(graphic);

    /// <summary>Tweens a canvas group's alpha (and with it everything under it).</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetTarget(group);

    /// <summary>Tweens the drawn part of a filled image.</summary>
    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) =>
        Tweens.To(() => image.FillAmount, a => image.FillAmount = a, amount, seconds).SetTarget(image);

    /// <summary>Tweens a sprite's tint.</summary>
    public static ValueTween<Color> ColorTo(this SpriteRenderer sprite, Color color, float seconds) =>
        Tweens.To(() => sprite.Color, c => sprite.Color = c, color, seconds).SetTarget(sprite);

    public static ValueTween<float> FadeTo(this SpriteRenderer sprite, float alpha, float seconds) =>
        Tweens.Fade(() => sprite.Color, c => sprite.Color = c, alpha, seconds).SetTarget(sprite);

    /// <summary>Tweens a world text's colour alpha.</summary>
    public static ValueTween<float> FadeTo(this TextMesh text, float alpha, float seconds) =>
        Tweens.Fade(() => text.Color, c => text.Color = c, alpha, seconds).SetTarget(text);
}
