using Engine;

namespace AX;

/// <summary>
/// Poses the player's camera rig for the shot its animator plays: waking up on the bed, the blink of a restart,
/// the walk out of the front door and the grab by the killer. Between shots the rig rests where the view is.
/// </summary>
public sealed class CameraShots : Behaviour
{
    /// <summary>How low the head lies on the bed, and its roll and pitch there, at the start of the wake-up.</summary>
    public float lyingDrop = 1.05f, lyingRoll = 70f, lyingPitch = -55f;

    /// <summary>Units the view walks out of the front door.</summary>
    public float walkOut = 3.2f;

    /// <summary>Roll of the head when the killer grabs it, degrees, and the shake's size in units.</summary>
    public float grabRoll = 18f, grabShake = 0.05f;

    Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator == null) return;
        var state = animator.GetCurrentStateInfo(0);
        var t = Math.Clamp(state.NormalizedTime, 0f, 1f);
        switch (state.Name)
        {
            case "FirstScene":
            {
                // Lie still for a moment, then sit up and stand.
                var rise = Smooth(Math.Clamp((t - 0.3f) / 0.7f, 0f, 1f));
                var lying = 1f - rise;
                Transform.LocalPosition = new Vector3(0f, -lyingDrop * lying, 0f);
                Transform.LocalEulerAngles = new Vector3(lyingPitch * lying, 0f, lyingRoll * lying);
                break;
            }
            case "Transition":
                Transform.LocalPosition = new Vector3(0f, -0.15f * (1f - Smooth(t)), 0f);
                Transform.LocalEulerAngles = Vector3.Zero;
                break;
            case "Ending":
                Transform.LocalPosition = new Vector3(0f, 0.04f * MathF.Sin(t * 18f), walkOut * Smooth(t));
                Transform.LocalEulerAngles = new Vector3(-6f * t, 0f, 0f);
                break;
            case "DeathCamera":
            {
                var fade = 1f - t;
                var shake = grabShake * fade;
                Transform.LocalPosition = new Vector3(MathF.Sin(t * 90f) * shake, MathF.Cos(t * 77f) * shake, 0f);
                Transform.LocalEulerAngles = new Vector3(0f, 0f, grabRoll * Smooth(t));
                break;
            }
        }
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
