using Engine;

namespace Orvan;

/// <summary>A button on the road: stepping on it lowers the bridge ahead over its gap, so the gap no longer drops the player.</summary>
public sealed class BridgeTrigger : Behaviour
{
    public Transform? bridge;

    /// <summary>The fall in the gap, gone once the bridge is down.</summary>
    public GameObject? triggerFall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null) return;
        if (bridge != null)
        {
            bridge.RotateLocalTo(Vector3.Zero, 0.35f).SetEase(Ease.OutQuint);
            triggerFall?.SetActive(false);
        }
        Transform.MoveYTo(0f, 0.15f).SetEase(Ease.OutBounce);
        AudioManager.Instance?.PlayOneShot("ButtonTrigger", 2f);
    }
}
