namespace Platform.Display;

/// <summary>A rectangle in window pixels, measured from the top-left corner as a window draws.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public static readonly AdRect Empty = new(0f, 0f, 0f, 0f);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>True when the point lies inside; an empty rectangle holds nothing.</summary>
    public bool Contains(Vector2 point) => !IsEmpty && point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
