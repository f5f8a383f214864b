using Engine;

namespace Orvan;

/// <summary>A jump pad: the player who runs over it leaps, unless the pad only looks like one; the pad bounces either way.</summary>
public sealed class TriggerJumping : Behaviour
{
    const float farJumpSpeed = 8f;

    /// <summary>The pad's visual, squashed and sprung back on use.</summary>
    public Transform? target;
    public GameObject? arrowHint;
    public bool isFakeJump;
    public bool isJumpFar;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null) return;
        if (!isFakeJump) PlayerJumping.Instance?.StartJumping(isJumpFar ? farJumpSpeed : 0f);
        AudioManager.Instance?.PlayOneShot("Jump", 1f);
        if (target != null)
        {
            var pad = target;
            pad.ScaleYTo(1f, 0.2f).SetEase(Ease.OutBounce)
                .OnComplete(() => pad.ScaleYTo(0.25f, 0.2f).SetEase(Ease.Linear).SetDelay(0.15f));
        }
        arrowHint?.SetActive(false);
    }
}
