namespace AX;

/// <summary>The player's animator holder; its walk reads "MoveAmount".</summary>
public sealed class PlayerAnimator : AnimatorHandle
{
    public PlayerManager? playerManager;

    /// <summary>The walk's footstep event; the steps sound from the movement instead.</summary>
    public void FootStep(int index) { }
}
