using Engine;

namespace HideAndSeek;

/// <summary>Floats its object along a figure eight around where it started.</summary>
public sealed class Figure8Movement : Behaviour
{
    public float speed = 1f;
    public float xScale = 1f;
    public float yScale = 1f;

    Vector3 start;

    protected override void Start() => start = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)Time.Seconds;
        Transform.LocalPosition = start + Vector3.UnitX * MathF.Sin(0.5f * speed * t) * xScale - Vector3.UnitY * MathF.Sin(speed * t) * yScale;
    }
}
