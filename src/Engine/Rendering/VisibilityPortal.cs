namespace Engine;

/// <summary>
/// An opening between two <see cref="VisibilityRoom"/>s (a doorway): a rectangle centred on its object, spanning its
/// local x and y axes, at the middle of the wall it pierces. A door that may stand open counts as an opening whether it
/// is shut or not: its leaf hides what lies behind it by being drawn.
/// </summary>
public sealed class VisibilityPortal : Behaviour
{
    public VisibilityRoom? RoomA { get; set; }

    public VisibilityRoom? RoomB { get; set; }

    /// <summary>The opening's width (local x) and height (local y).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The opening's four corners in the world.</summary>
    public void WorldCorners(Span<Vector3> corners)
    {
        var m = Transform.LocalToWorld;
        var half = Size / 2f;
        corners[0] = Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(half.X, -half.Y, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(half.X, half.Y, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(-half.X, half.Y, 0f), m);
    }

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
