namespace Engine;

/// <summary>
/// One graphic in draw order: the canvas it sorts with, the opacity its canvas groups give it, whether pointers may hit it,
/// and the screen rectangle its masks clip it to (none when unclipped).
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, float Alpha, bool BlocksRaycasts, Rect? Clip, bool Visible);
