using Engine;

namespace BK;

/// <summary>Sets a bool of the animator when a state that carries this hook is entered: the fighters' way back from a throw.</summary>
public sealed class ResetState : StateBehaviour
{
    public string stateName = "";
    public bool status;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(stateName, status);
}
