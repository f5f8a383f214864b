using Engine;

namespace Orvan;

/// <summary>Sets an animator flag as its state is entered: an action's end clears "isInteracting" this way.</summary>
public sealed class ResetState : StateBehaviour
{
    public string stateName = PlayerManager.InteractingFlag;
    public bool status;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(stateName, status);
}
