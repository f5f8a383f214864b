using Engine;

namespace Orvan;

/// <summary>A hole in the track: a player who runs into it screams and falls out of the world.</summary>
public sealed class TriggerFallDown : Behaviour
{
    /// <summary>A landing that finds an object with a name starting so has come down in a hole.</summary>
    public const string NamePrefix = "TriggerFall";

    const float fallDepth = -7.5f;
    const float fallSeconds = 1.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is not { } player || GameManager.Instance?.gameStates != GAMESTATES.INGAME) return;
        AudioManager.Instance?.PlayOneShot("Scream", 1f);
        player.Die();
        player.playerAnimationHandle?.PlayAnimation("DeathFall", true);
        other.Transform.MoveYTo(fallDepth, fallSeconds).SetEase(Ease.Linear);
    }
}
