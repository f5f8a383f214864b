/*
 * Entering the state crouches the rig and tweens the body through 360 degrees about its local X
 * axis; completion or a kill both zero the turn and let the rig follow the animator again.
 */
using Engine;

namespace HideAndSeek;

/// <summary>The finish-line roll: the runner tucks in and tumbles forward once around its hips.</summary>
public sealed class RollingState : StateBehaviour
{
    const float pivotHeight = 0.55f;

    /// <summary>Seconds of one tumble.</summary>
    public float seconds = 0.6f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        var body = animator.Transform;
        var rig = animator.GetComponent<HumanoidRig>();
        rig?.SetPose(HumanoidPose.Crouch);
        Tweens.Kill(body);
        void Stand()
        {
            Roll(body, 0f);
            rig?.FollowAnimator();
        }
        Tweens.To(() => 0f, a => Roll(body, a), 360f, seconds).SetEase(Ease.InOutSine).SetTarget(body).OnComplete(Stand).OnKill(Stand);
    }

    static void Roll(Transform body, float degrees)
    {
        var turn = Rotation.AngleAxis(degrees, Vector3.UnitX);
        var pivot = new Vector3(0f, pivotHeight, 0f);
        body.LocalRotation = turn;
        // Keeps the point 0.55 up fixed while the body turns: at 180 degrees the pivot maps to
        // -0.55, so the body sits at 1.1; at 0 the offset is zero.
        body.LocalPosition = pivot - Vector3.Transform(pivot, turn);
    }
}
