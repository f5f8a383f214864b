using Engine;

namespace FP;

/// <summary>
/// The duellists' animation states and the events that drive the turn order: the throw calls Throw at its
/// release, the slap that follows the walk calls Slap at its impact and GoBack at its end, and the jump back calls
/// Stand, so the slapper throws next.
/// </summary>
public static class DuelAnimations
{
    const float throwSeconds = 0.7f;
    const float throwRelease = 0.6f;
    const float walkSeconds = 1f;
    const float slapSeconds = 0.6f;
    const float slapImpact = 0.5f;
    const float hurtSeconds = 0.5f;
    const float jumpBackSeconds = 0.5f;

    static AnimatorController? controller;

    public static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var c = new AnimatorController("FlipPaperDuellist");
        var layer = c.BaseLayer;
        layer.AddState("Idle", 3f, true);
        layer.AddState("Throw", throwSeconds).AddEvent(throwRelease, nameof(Character.Throw)).AddTransition("Idle").AfterExitTime();
        layer.AddState("Walk", walkSeconds, true).AddTransition("Slap").AfterExitTime();
        layer.AddState("Slap", slapSeconds).AddEvent(slapImpact, nameof(Character.Slap)).AddEvent(1f, nameof(Character.GoBack)).AddTransition("Idle").AfterExitTime();
        layer.AddState("Hurt", hurtSeconds).AddTransition("Idle").AfterExitTime();
        layer.AddState("JumpBack", jumpBackSeconds).AddEvent(1f, nameof(Character.Stand)).AddTransition("Idle").AfterExitTime();
        layer.AddState("Win", 2.5f, true);
        return controller = c;
    }
}
