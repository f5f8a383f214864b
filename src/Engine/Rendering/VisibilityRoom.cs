namespace Engine;

/// <summary>
/// A room whose walls hide what stands wholly inside it: seen from elsewhere, it is seen only through its
/// <see cref="VisibilityPortal"/>s, so a renderer inside it that no chain of openings from the camera's room shows is
/// not drawn. Rooms are meant to tile a building up to the middle of its walls; what stands in no room (or in two at
/// once, as the walls do) is always drawn.
/// </summary>
public sealed class VisibilityRoom : Behaviour
{
    /// <summary>The room's inside, along the world's axes, its centre given from its object's position.</summary>
    public Bounds Box { get; set; }

    /// <summary>The room's inside in the world: the box moved with its object (a turn would make it take in what its walls leave out).</summary>
    public Bounds WorldBox => Box with { Center = Transform.Position + Box.Center };

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
