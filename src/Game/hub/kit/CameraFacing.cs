using Engine;

/// <summary>A world label that keeps its face to the main camera whichever way its holder turns, so it never reads mirrored.</summary>
public sealed class CameraFacing : Behaviour
{
    // After the holder and the camera have moved this frame.
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera) Transform.WorldRotation = camera.Transform.WorldRotation;
    }
}
