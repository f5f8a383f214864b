using Engine;

namespace FT;

/// <summary>A springboard: its plate bounces and, unless it is a fake, throws the runner over what lies ahead.</summary>
public sealed class FTTriggerJumping : Behaviour
{
    /// <summary>Extra take-off speed of a far jump (units per second).</summary>
    public const float FarJump = 8f;

    public Transform? target;
    public Transform? arrowHint;
    public bool isFakeJump;
    public bool isJumpFar;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is not { isDead: false } player) return;
        if (!isFakeJump) player.playerJumping?.StartJumping(isJumpFar ? FarJump : 0f);
        Trigger();
    }

    public void Trigger()
    {
        if (target != null)
            target.ScaleYTo(1f, 0.2f).SetEase(Ease.OutBounce)
                .OnComplete(() => target.ScaleYTo(0.25f, 0.2f).SetEase(Ease.Linear).SetDelay(0.15f));
        arrowHint?.GameObject.SetActive(false);
    }
}
