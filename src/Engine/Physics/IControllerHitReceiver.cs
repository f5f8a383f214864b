namespace Engine;

/// <summary>
/// Implemented by behaviours that want to hear which colliders their object's character controller ran
/// into; called once per collider at the end of each move that touched it.
/// </summary>
public interface IControllerHitReceiver
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
