using Engine;

namespace IG;

/// <summary>Follows the player a tenth of the way each 60 fps frame, the same in any frame's time.</summary>
public sealed class IGCameraHandle : Behaviour
{
    /// <summary>The share of the way to the player the camera covers in a 60 fps frame.</summary>
    public const float FollowShare = 0.1f;

    public Vector3 offsetTarget = new(0f, 4f, -20f);
    public ImposterGame? gameManager;

    protected override void Start() => gameManager ??= ImposterGame.Instance;

    protected override void LateUpdate()
    {
        if (gameManager?.player is not { } player) return;
        Transform.Position = Vector3.Lerp(Transform.Position, player.Transform.Position + offsetTarget, PerFrame.Share(FollowShare, Time.DeltaTime));
    }
}
