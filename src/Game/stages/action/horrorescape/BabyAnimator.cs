using Engine;

namespace AX;

/// <summary>The killer's body: its animator, the head that turns to its prey, and the skeleton's bodies, which follow the animation.</summary>
public sealed class BabyAnimator : AnimatorHandle
{
    public LookAtIK? lookAtIK;
    public Rigidbody[] rigidbodies = [];
    public Transform? rootBone;
    public Transform? head;
    public Transform? defaultAim;
    public GameObject? skinnedMesh;

    public override void Initialize()
    {
        base.Initialize();
        rigidbodies = GetComponent<HumanoidRagdoll>() is { } ragdoll
            ? ragdoll.Bodies.ToArray()
            : GetComponentsInChildren<Rigidbody>(true);
        // The killer never dies, so its limbs stay animated: physics-driven bones would crumple it to the floor.
        SetRagdollStatus(false, false);
    }

    /// <summary>Bodies physics-driven when <paramref name="status"/> is set, else kinematic; the root falls freely only in a full ragdoll.</summary>
    public void SetRagdollStatus(bool status, bool fullRagdoll)
    {
        foreach (var body in rigidbodies) body.IsKinematic = !status;
        if (rootBone?.GetComponent<Rigidbody>() is not { } root) return;
        root.IsKinematic = !fullRagdoll;
        root.UseGravity = fullRagdoll;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void LockAtTarget(Transform? target)
    {
        if (lookAtIK != null) lookAtIK.target = target ?? defaultAim;
    }
}
