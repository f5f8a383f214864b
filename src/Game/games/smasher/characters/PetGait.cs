/*
 * One sine of the state's normalized time drives legs and trunk alike, and leaving the state poses
 * at time 0, where every angle and offset is zero.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>A pet's walk: its legs swing in pairs and its body bobs, over the state's loop.</summary>
public sealed class PetGait : StateBehaviour
{
    public float legSwing = 35f;
    public float bob = 0.04f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => Pose(animator.Transform, state.NormalizedTime);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Pose(animator.Transform, 0f);

    void Pose(Transform body, float time)
    {
        var phase = MathF.Sin(time * MathF.Tau);
        var i = 0;
        foreach (var child in body.Children)
        {
            if (child.GameObject.Name.StartsWith("Leg", StringComparison.Ordinal))
            {
                // Only legs advance i, so their order among the children sets the pairs: at time
                // 0.25 the first turns to 35 degrees, the second to -35.
                child.LocalEulerAngles = new Vector3((i % 2 == 0 ? phase : -phase) * legSwing, 0f, 0f);
                i++;
            }
            else if (child.GameObject.Name == "Trunk") child.LocalPosition = new Vector3(0f, MathF.Abs(phase) * bob, 0f);
        }
    }
}
