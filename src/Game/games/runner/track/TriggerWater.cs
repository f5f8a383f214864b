using Engine;

namespace Orvan;

/// <summary>The edge of a pool: the player dives in 3 units down, or at the far edge jumps back out; the ground height stays.</summary>
public sealed class TriggerWater : Behaviour
{
    const float depth = 3f;
    const float seconds = 1f;
    const float fade = 0.1f;

    /// <summary>The far edge, where the player jumps out.</summary>
    public bool isJumpOut;

    /// <summary>Shown while the player is out of the water.</summary>
    public GameObject? ItemSwing;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerJumping>() is not { } jumping) return;
        var body = jumping.playerManager?.playerAnimationHandle?.animator;
        var player = other.Transform;
        if (isJumpOut)
        {
            ItemSwing?.SetActive(true);
            AudioManager.Instance?.PlayOneShot("JumpOutWater", 1f);
            body?.CrossFade("Jump Over", fade);
            player.MoveYTo(player.Position.Y + depth, seconds).SetEase(Ease.OutQuint);
        }
        else
        {
            ItemSwing?.SetActive(false);
            body?.CrossFade("Run To Dive", fade);
            player.MoveYTo(player.Position.Y - depth, seconds).SetEase(Ease.InQuad);
        }
    }
}
