using Engine;

namespace FT;

/// <summary>Sets a bool of the animator whenever its state is entered: the rest states clear "isInteracting" with it.</summary>
public sealed class FTResetStateAnim : StateBehaviour
{
    public string stateName = "isInteracting";
    public bool status;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(stateName, status);
}
