using Engine;

namespace Bridge;

/// <summary>What the runner and the bots do alike when the glass gives way or they are hit.</summary>
public static class Jumpers
{
    const float fadeSeconds = 0.1f;

    /// <summary>The jump stops, the jumper screams and its body drops under gravity.</summary>
    public static void FallThrough(Transform jumper, Animator? animator, Rigidbody? body)
    {
        Tweens.Kill(jumper);
        HubLink.PlaySound("Scream");
        animator?.CrossFadeInFixedTime("Falling", fadeSeconds);
        if (body == null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>Shows and plays a jumper's death burst.</summary>
    public static void PlayFx(ParticleSystem? fx)
    {
        if (fx == null) return;
        fx.GameObject.SetActive(true);
        fx.Play();
    }
}
