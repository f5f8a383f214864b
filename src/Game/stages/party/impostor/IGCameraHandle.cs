using Engine;

namespace IG;

/// <summary>Follows the player a tenth of the way each frame.</summary>
public sealed class IGCameraHandle : Behaviour
{
    public Vector3 offsetTarget = new(0f, 4f, -20f);
    public ImposterGame? gameManager;

    protected override void Start() => gameManager ??= ImposterGame.Instance;

    protected override void LateUpdate()
    {
        if (gameManager?.player is not { } player) return;
        Transform.Position = Vector3.Lerp(Transform.Position, player.Transform.Position + offsetTarget, 0.1f);
    }
}
