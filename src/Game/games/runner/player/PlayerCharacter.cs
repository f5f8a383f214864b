using Engine;

namespace Orvan;

/// <summary>The root of a playable character: the model the player shows, with its animation handle.</summary>
public sealed class PlayerCharacter : Behaviour
{
    public PlayerAnimationHandle? playerAnimationHandle;
}
