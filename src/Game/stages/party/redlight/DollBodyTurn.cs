using Engine;

namespace HideAndSeek;

/// <summary>Turns the giant's body after the state of its animator's turn layer: facing the field while it watches.</summary>
public sealed class DollBodyTurn : Behaviour
{
    public Animator? animator;
    public int layer = 1;

    /// <summary>Degrees per second of the turn.</summary>
    public float turnSpeed = 300f;

    protected override void Update()
    {
        if (animator == null) return;
        var watching = animator.GetCurrentStateInfo(layer).Name == "RotateBehind";
        var target = Rotation.Euler(0f, watching ? -180f : 0f, 0f);
        if (Rotation.Angle(Transform.LocalRotation, target) < 0.01f) return;
        Transform.LocalRotation = Rotation.RotateTowards(Transform.LocalRotation, target, turnSpeed * Time.DeltaTime);
    }
}
