namespace Engine;

/// <summary>
/// Turns its object to face the main camera once a frame, after everything has moved, so a flat label or bar over a
/// character reads the same whichever way the character turns.
/// </summary>
public sealed class Billboard : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera != null) Transform.WorldRotation = camera.Transform.WorldRotation;
    }
}
