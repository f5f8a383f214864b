using Engine;

namespace FT;

/// <summary>The edge of a pool: the runner dives in, or jumps out at the far side.</summary>
public sealed class FTTriggerWater : Behaviour
{
    /// <summary>How deep the runner swims under the ground (units).</summary>
    public const float Depth = 3f;

    public bool isJumpOut;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is not { isDead: false } player) return;
        player.isSwimming = !isJumpOut;
        player.Animator?.CrossFadeInFixedTime(isJumpOut ? "Jump Over" : "Run To Dive", 0.1f, 1);
        var y = player.Transform.Position.Y + (isJumpOut ? Depth : -Depth);
        player.Transform.MoveYTo(y, 1f).SetEase(isJumpOut ? Ease.OutQuint : Ease.InQuad);
    }
}
