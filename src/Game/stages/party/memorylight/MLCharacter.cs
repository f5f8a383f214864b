using Engine;

namespace ML;

/// <summary>
/// The player's figure in front of the balls: it turns to watch each light as it flares, reaches for the ball the
/// player presses, cheers a sequence repeated, dances on a win and dies on a loss.
/// </summary>
public sealed class MLCharacter : Behaviour
{
    public const string PressState = "Punch";
    public const string CheerState = "Cheer";

    public Animator? animator;
    public ParticleSystem? deathFX;

    /// <summary>How long a turn to a ball takes, seconds.</summary>
    public float watchSeconds = 0.25f;

    /// <summary>Back to the first pose with the death effect hidden and stopped.</summary>
    public void ResetCharacter()
    {
        if (deathFX != null)
        {
            deathFX.Stop(true, true);
            deathFX.GameObject.SetActive(false);
        }
        animator?.Rebind();
    }

    /// <summary>Turns to face <paramref name="point"/> on the ground plane.</summary>
    public void Watch(Vector3 point)
    {
        var way = point - Transform.Position;
        if (way.X * way.X + way.Z * way.Z < 1e-6f) return;
        Tweens.Kill(Transform);
        Transform.RotateTo(new Vector3(0f, MathF.Atan2(way.X, way.Z) * Mathf.Rad2Deg, 0f), watchSeconds).SetEase(Ease.OutQuad);
    }

    /// <summary>Turns to the ball and reaches out to it.</summary>
    public void Press(Vector3 ball)
    {
        Watch(ball);
        animator?.CrossFadeInFixedTime(PressState, 0.05f);
    }

    public void Cheer() => animator?.CrossFadeInFixedTime(CheerState, 0.1f);

    public void Dance() => animator?.CrossFadeInFixedTime("Dance1", 0.1f);

    public void Die()
    {
        if (deathFX != null)
        {
            deathFX.GameObject.SetActive(true);
            deathFX.Play();
        }
        animator?.CrossFadeInFixedTime("Dead", 0.1f);
    }
}
