namespace Engine;

/// <summary>
/// Code attached to an animator state, called as the state is entered, played and left. One instance serves every
/// animator that uses the controller: keep per-character data on the animator's object, not here.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
}
