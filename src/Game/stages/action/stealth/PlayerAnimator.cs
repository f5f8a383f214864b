using Engine;

namespace Escape;

/// <summary>On the player's model: passes the punch animation's damage moment on to the player.</summary>
public sealed class PlayerAnimator : Behaviour
{
    public PlayerController? playerController;

    public void SendDamage() => playerController?.SendDamage();
}
