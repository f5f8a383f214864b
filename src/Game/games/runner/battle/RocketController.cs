using Engine;

namespace Orvan;

/// <summary>
/// A homing rocket: flies straight from its launch until its lock time, then marks where the player stood, turns
/// towards that point at triple speed and explodes there, hurting the player only if still close.
/// </summary>
public sealed class RocketController : Behaviour
{
    public const string SignName = "WarningMissleSign";
    public const string ExplosionName = "NukeConeExplosionFire";
    const float arriveDistance = 1f;
    const float blastRadius = 3f;
    const float explosionSeconds = 3f;

    public float turnSpeed = 1f;
    public float rocketFlySpeed = 50f;
    public float rocketRotateSpeed = 50f;
    Transform? rocketLocalTrans;
    Transform? targetPosition;
    GameObject? sign;
    Vector3 endPos;
    float damage;
    bool aimToTarget, active;

    static ObjectPool? Pool => ObjectPool.Find(BulletController.PoolName);

    public void SetInfo(Transform targetPos, Vector3 startAngle, float lockTime, float _damage)
    {
        aimToTarget = false;
        active = true;
        damage = _damage;
        rocketLocalTrans = Transform;
        targetPosition = targetPos;
        // A reused rocket would otherwise still steer for, and be tested against, its last launch's aim point.
        endPos = targetPos.Position;
        Transform.LocalEulerAngles = startAngle;
        CancelInvoke(nameof(AimToTarget));
        Invoke(nameof(AimToTarget), lockTime);
    }

    public void AimToTarget()
    {
        aimToTarget = true;
        if (targetPosition != null) endPos = targetPosition.Position;
        sign = Pool?.Spawn(SignName, endPos, Quaternion.Identity);
    }

    protected override void Update()
    {
        if (!active || rocketLocalTrans is not { } self) return;
        var dt = Time.DeltaTime;
        if (aimToTarget)
        {
            self.Position += self.Forward * rocketFlySpeed * dt * 2f;
            var to = endPos - self.Position;
            if (to.LengthSquared() > 1e-10f) self.WorldRotation = Rotation.Slerp(self.WorldRotation, Rotation.LookRotation(to, Vector3.UnitY), rocketRotateSpeed * dt);
        }
        if (Vector3.Distance(self.Position, endPos) > arriveDistance) self.Position += self.Forward * rocketFlySpeed * dt;
        else Explosion();
    }

    public void Explosion()
    {
        active = false;
        CancelInvoke(nameof(AimToTarget));
        var at = Transform.Position;
        var pool = Pool;
        if (pool != null) pool.Despawn(GameObject);
        if (pool?.Spawn(ExplosionName, endPos, Quaternion.Identity) is { } blast) pool.Despawn(blast, explosionSeconds);
        AudioManager.Instance?.PlayOneShot("Explosion", 0.6f);
        if (targetPosition != null && Vector3.Distance(targetPosition.Position, at) < blastRadius)
            targetPosition.GameObject.GetComponent<IDamage>()?.TakeDamage(damage, at);
        if (sign != null && pool != null) pool.Despawn(sign);
        sign = null;
    }
}
