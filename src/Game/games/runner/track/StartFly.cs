using Engine;

namespace Orvan;

/// <summary>A springboard with something to fly by on it: the player who runs onto it takes it and is thrown up into a flight.</summary>
public sealed class StartFly : Behaviour
{
    /// <summary>Hidden once taken.</summary>
    public GameObject? ItemsFly;
    public ParticleSystem? fxHitItem;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag) || PlayerJumping.Instance is not { } jumping) return;
        ItemsFly?.SetActive(false);
        fxHitItem?.Play();
        AudioManager.Instance?.PlayOneShot("Jump", 1f);
        jumping.SpringBoard();
        if (jumping.playerManager?.playerAnimationHandle?.animator is not { } body) return;
        body.SetBool(PlayerJumping.FlyFlag, true);
        body.SetFloat(PlayerJumping.FlyBlend, 0f);
    }
}
