using Engine;

namespace ML;

/// <summary>The player's figure in front of the balls: it dances on a win and dies on a loss.</summary>
public sealed class MLCharacter : Behaviour
{
    public Animator? animator;
    public ParticleSystem? deathFX;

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
