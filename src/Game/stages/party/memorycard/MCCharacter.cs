using Engine;

namespace MC;

/// <summary>The player's figure at the table: it dances on a win and dies on a loss.</summary>
public sealed class MCCharacter : Behaviour
{
    /// <summary>The particle effect shown when the character dies.</summary>
    public ParticleSystem? deathObj;
    public Animator? animator;

    Quaternion startRotation;

    protected override void Awake() => startRotation = Transform.LocalRotation;

    /// <summary>Back to the first pose, facing the camera, with the death effect hidden and stopped.</summary>
    public void ResetCharacter()
    {
        Tweens.Kill(Transform);
        Transform.LocalRotation = startRotation;
        if (deathObj != null)
        {
            deathObj.Stop(true, true);
            deathObj.GameObject.SetActive(false);
        }
        animator?.Rebind();
    }

    public void Dance() => animator?.CrossFadeInFixedTime("Dance1", 0.1f);

    public void Die()
    {
        if (deathObj != null)
        {
            deathObj.GameObject.SetActive(true);
            deathObj.Play();
        }
        animator?.Play("Dead");
    }
}
