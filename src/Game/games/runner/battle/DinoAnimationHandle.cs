using Engine;

namespace Orvan;

/// <summary>
/// The dinosaur boss: rockets from paired launchers on its back, a bite, a tail sweep and a slash by reach, a roar, a
/// straight charge at 40 units a second, and explosions as it dies.
/// </summary>
public sealed class DinoAnimationHandle : EnemyAnimationHandle
{
    public const string RocketName = "Rocket";
    const float biteReach = 7f;
    const float tailReach = 10f;
    const float handReach = 10f;
    const float chargeSpeed = 40f;
    const float rocketShare = 0.2f;
    static readonly Vector3 straightUp = new(-90f, 0f, 0f);

    public Transform[] leftFirePoints = [];
    public Transform[] rightFirePoints = [];
    public Transform? mouth, tail, hand;
    public GameObject? chargeCollider;
    public GameObject[] gearPart = [];
    public ParticleSystem? explosionFX, slashFX;
    public bool isCharging;
    bool isDead;

    /// <summary>Two rockets launched straight up that lock on a little later for each higher index.</summary>
    public void DeployRocket(int index)
    {
        Launch(leftFirePoints, index, straightUp, 1f + 0.1f * index);
        Launch(rightFirePoints, index, straightUp, 1f + 0.1f * index);
    }

    /// <summary>Two rockets fanned out to either side, locking on sooner.</summary>
    public void BurstRocket(int index)
    {
        Launch(leftFirePoints, index, new Vector3(0f, Rng.Range(0, 40), 0f), 0.5f + 0.1f * index);
        Launch(rightFirePoints, index, new Vector3(0f, Rng.Range(-40, 0), 0f), 0.5f + 0.1f * index);
    }

    void Launch(Transform[] points, int index, Vector3 angles, float lockTime)
    {
        // A launcher missing at that index launches nothing.
        if (index < 0 || index >= points.Length || Player is not { } player) return;
        var rocket = ObjectPool.Find(BulletController.PoolName)?.Spawn<RocketController>(RocketName, points[index].Position, Quaternion.Identity);
        rocket?.SetInfo(player.Transform, angles, lockTime, Damage * rocketShare);
    }

    public void Bite()
    {
        AudioManager.Instance?.PlayOneShot("DinoBite", 1f);
        HurtWithin(mouth, biteReach);
    }

    public void TailAttack() => HurtWithin(tail, tailReach);

    public void SlashAttack()
    {
        slashFX?.Play();
        HurtWithin(hand, handReach);
    }

    void HurtWithin(Transform? centre, float reach)
    {
        if (centre != null && Player is { } player && Vector3.Distance(player.Transform.Position, centre.Position) < reach)
            player.TakeDamage(Damage, Vector3.Zero);
    }

    public void Roar() => AudioManager.Instance?.PlayOneShot("Roar", 1f);

    /// <summary>A straight run at where the player stands now; ignored while one is under way.</summary>
    public void Charging()
    {
        if (isCharging || enemyController is not { } boss || Player is not { } player) return;
        isCharging = true;
        chargeCollider?.SetActive(true);
        var goal = player.Transform.Position;
        var flat = goal - boss.Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-10f) boss.Transform.WorldRotation = Rotation.LookRotation(flat, Vector3.UnitY);
        if (boss.agent != null) boss.agent.Enabled = false;
        boss.Transform.MoveTo(goal, Vector3.Distance(boss.Transform.Position, goal) / chargeSpeed).SetEase(Ease.Linear).OnComplete(StopCharging);
    }

    public void StopCharging()
    {
        isCharging = false;
        if (enemyController?.agent is { } agent) agent.Enabled = true;
        animator?.CrossFadeInFixedTime("Empty", 0f);
    }

    public void DieExplosion()
    {
        if (!isDead) AudioManager.Instance?.PlayOneShot("BossDeath", 0.8f);
        isDead = true;
        AudioManager.Instance?.PlayOneShot("Explosion", 0.6f);
        explosionFX?.Play();
    }
}
