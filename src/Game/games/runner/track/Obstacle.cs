using Engine;

namespace Orvan;

/// <summary>An obstacle the runner can crash through: the player stumbles and loses power, once per obstacle.</summary>
public sealed class Obstacle : Behaviour
{
    /// <summary>The power change of a hit; a loss is negative.</summary>
    public int decreasePoint = -10;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is not { } player || GameManager.Instance?.gameStates != GAMESTATES.INGAME) return;
        player.playerAnimationHandle?.PlayAnimation("Stumble", true);
        AudioManager.Instance?.PlayOneShot("hurt" + HubLink.CharacterIndex, 0.6f);
        if (GameObject.GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
