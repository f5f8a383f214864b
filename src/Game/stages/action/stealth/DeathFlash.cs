using Engine;

namespace Escape;

/// <summary>The death panel's "Death" state: the red veil flares and settles to a dim glow.</summary>
public sealed class DeathFlash : StateBehaviour
{
    const float flareAlpha = 0.6f;
    const float restAlpha = 0.22f;
    const float settleSeconds = 0.8f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        var veil = animator.GetComponent<Image>();
        if (veil == null) return;
        veil.Color = veil.Color.WithAlpha(flareAlpha);
        Tweens.Fade(() => veil.Color, c => veil.Color = c, restAlpha, settleSeconds).SetTarget(veil);
    }
}
