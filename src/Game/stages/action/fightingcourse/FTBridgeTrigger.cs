using Engine;

namespace FT;

/// <summary>A bridge that swings shut as the runner reaches it, closing the fall zone under it.</summary>
public sealed class FTBridgeTrigger : Behaviour
{
    public Transform? bridge;
    public GameObject? triggerFall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() == null) return;
        bridge?.RotateLocalTo(Vector3.Zero, 0.35f).SetEase(Ease.OutQuint);
        triggerFall?.SetActive(false);
        Transform.MoveYTo(0f, 0.15f).SetEase(Ease.OutBounce);
    }
}
