using Engine;

namespace QVT;

/// <summary>
/// A shot that flies level to its target and hits it on arrival; it goes away when the fight is over, back to its pool
/// when it came from one.
/// </summary>
public class SimpleProjectile : Behaviour
{
    const float hitDistance = 0.5f;
    const float impactSeconds = 2f;

    public bool isActive;
    public AudioClip? impactSound;
    public GameObject? display;
    public GameObject? impact;
    public DamageInfo damageInfo;
    public Controller? target;
    public float speed = 40f;
    public float lifeTime = 5f;

    public virtual void Active(Controller target, DamageInfo damageInfo, AudioClip? impactSound)
    {
        this.impactSound = impactSound;
        this.damageInfo = damageInfo;
        this.target = target;
        isActive = true;
        display?.SetActive(true);
        impact?.SetActive(false);
        // A shot back from its pool still has the time-out of its last flight pending.
        CancelInvoke(nameof(AutoDestroy));
        Invoke(nameof(AutoDestroy), lifeTime);
    }

    protected override void Update()
    {
        if (GameManager.BattleState != BattleState.FIGHT)
        {
            AutoDestroy();
            return;
        }
        if (!isActive) return;
        // A target gone with its level takes its shots with it.
        if (target == null || target.IsDestroyed)
        {
            AutoDestroy();
            return;
        }
        var to = target.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.Length() <= hitDistance)
        {
            Collision();
            return;
        }
        var direction = Vector3.Normalize(to);
        Transform.WorldRotation = Rotation.LookRotation(direction, Vector3.UnitY);
        Transform.Position += direction * MathF.Min(speed * Time.DeltaTime, to.Length());
    }

    public virtual void Collision()
    {
        isActive = false;
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot(impactSound, 1f, 0f);
        target?.OnTakeDamage(damageInfo);
        display?.SetActive(false);
        impact?.SetActive(true);
        GoAway(impactSeconds);
    }

    public void AutoDestroy() => GoAway(0f);

    void GoAway(float delay)
    {
        if (GetComponentInParent<ObjectPool>(true) is { } pool) pool.Despawn(GameObject, delay);
        else if (delay > 0f) Destroy(GameObject, delay);
        else Destroy(GameObject);
    }
}
