using Engine;

namespace Orvan;

/// <summary>The player's moves off the ground; here the drop out of the world after a death.</summary>
public sealed class PlayerJumping : Singleton<PlayerJumping>
{
    const float fallDepth = -7.5f;

    public PlayerManager? playerManager;

    /// <summary>The player is flying after a springboard; a death then falls for longer.</summary>
    public bool dieIsFly;

    /// <summary>The ground height jumps start from and land on.</summary>
    public float currentYpos;

    /// <summary>The running death fall.</summary>
    public Tween? killMoveDown;

    /// <summary>A dead player leaves the track and drops below the world over <paramref name="duration"/> seconds.</summary>
    public void CheckDie(float duration)
    {
        if (playerManager is not { isDead: true } player) return;
        player.Transform.SetParent(GameManager.Instance?.parentHolder, true);
        player.isHanging = false;
        KillCheckDie();
        killMoveDown = player.Transform.MoveYTo(fallDepth, duration);
    }

    public void KillCheckDie()
    {
        killMoveDown?.Kill();
        killMoveDown = null;
    }
}
