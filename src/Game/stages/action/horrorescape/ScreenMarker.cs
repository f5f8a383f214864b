using Engine;

namespace AX;

/// <summary>
/// A marker of the in-game screen laid over a point of the house, pinned inside the screen's edges when the point lies
/// off screen or behind the view, so the player can always tell which way it lies.
/// </summary>
public sealed class ScreenMarker : Behaviour
{
    /// <summary>Fractions of the screen's width and height kept clear between a pinned marker (with its caption) and the edges.</summary>
    public Vector2 edgeMargin = new(0.1f, 0.14f);

    /// <summary>The point marked; none hides the marker.</summary>
    public Vector3? target;

    /// <summary>True while the marked point lies on screen in front of the view.</summary>
    public bool OnScreen { get; private set; }

    public GameObject? body;

    protected override void LateUpdate()
    {
        var rect = RectTransform.Of(GameObject);
        if (target is not { } point || Camera.Main is not { } camera || Transform.Parent is not { } parent)
        {
            body?.SetActive(false);
            return;
        }
        body?.SetActive(true);
        var at = camera.WorldToScreenPoint(point);
        float w = Screen.Width, h = Screen.Height, mx = edgeMargin.X * w, my = edgeMargin.Y * h;
        var screen = new Vector2(at.X, at.Y);
        var behind = at.Z < 0f;
        // Behind the view the projection comes out mirrored; turned back, it lies on the side the point is, and low.
        if (behind) screen = new Vector2(w - screen.X, MathF.Min(h - screen.Y, my));
        OnScreen = !behind && screen.X >= mx && screen.X <= w - mx && screen.Y >= my && screen.Y <= h - my;
        screen = new Vector2(Math.Clamp(screen.X, mx, w - mx), Math.Clamp(screen.Y, my, h - my));
        if (RectTransform.Of(parent.GameObject).ScreenPointToLocalPoint(screen, out var local)) rect.AnchoredPosition = local;
    }
}
