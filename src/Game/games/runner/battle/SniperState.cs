/*
 * Runs two timers in turn: shootCountDown must run out before timeTracking starts to fall, and
 * when that reaches zero Shoot refills both. Turning and colour follow timeTracking, while Aim
 * redraws the line on every tick, cool-down included. Tick returns this same state, so the sniper
 * does not hand over to another.
 */
using Engine;

namespace Orvan;

/// <summary>
/// The sniper's cycle: a second of cool-down, then an aim of half a second to a second along a green line that
/// freezes 0.3 s before the shot and turns red 0.1 s before it.
/// </summary>
public sealed class SniperState : State
{
    const float turnFactor = 0.5f;
    const float freezeBefore = 0.3f;
    const float redBefore = 0.1f;
    const float coolDown = 1f;
    const float shortestAim = 0.5f;
    const float longestAim = 1f;
    const float reach = 999f;
    const float shotVolume = 0.5f;
    public static readonly Color Aiming = new(0f, 1f, 0f, 1f);
    public static readonly Color Firing = new(1f, 0f, 0f, 1f);

    /// <summary>What the aiming line stops at.</summary>
    public int layerMask = Physics.DefaultRaycastLayers;

    public EnemyAction? enemyAction;
    /// <summary>
    /// The first aim lasts a full second with no cool-down before it, as shootCountDown starts at
    /// zero.
    /// </summary>
    float timeTracking = 1f;
    float shootCountDown;
    public RangeWeapon? rangeWeapon;

    public override State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a)
    {
        var line = e.GetComponentInChildren<LineRenderer>();
        var dt = Time.DeltaTime;
        if (shootCountDown > 0f)
        {
            shootCountDown -= dt;
            if (shootCountDown <= 0f) shootCountDown = 0f;
        }
        else
        {
            if (timeTracking > 0f) timeTracking -= dt;
            // An aim of 0.8 s turns under a green line for 0.5 s, stops turning but stays green
            // for 0.2 s, then is red for 0.1 s. The red lasts through the cool-down, since nothing
            // repaints the line until the next aim.
            if (timeTracking > freezeBefore)
            {
                Paint(line, Aiming);
                e.Turn(turnFactor, true);
            }
            if (timeTracking <= redBefore) Paint(line, Firing);
            if (timeTracking <= 0f) Shoot(e);
        }
        Aim(e, line);
        return this;
    }

    void Shoot(EnemyController e)
    {
        // Both timers are refilled before the spawn, so a shot that yields no bullet still costs a
        // full cycle.
        timeTracking = Rng.Range(shortestAim, longestAim);
        shootCountDown = coolDown;
        var from = rangeWeapon?.firePoint ?? e.Transform;
        var bullet = BulletController.Spawn(RunnerTemplate.SniperBulletName, from.Position, Quaternion.Identity);
        AudioManager.Instance?.PlayOneShot("SniperShoot", shotVolume);
        // The same forward that Aim draws along, so the bullet leaves in the line's direction.
        bullet?.SetInfo(e.Transform.Forward, e.damage, BattleLayers.EnemyBullet);
    }

    void Aim(EnemyController e, LineRenderer? line)
    {
        if (line == null) return;
        var from = (rangeWeapon?.firePoint ?? e.Transform).Position;
        var forward = e.Transform.Forward;
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, Physics.Raycast(from, forward, out var hit, reach, layerMask) ? hit.Point : from + forward * reach);
    }

    static void Paint(LineRenderer? line, Color c)
    {
        if (line == null) return;
        line.StartColor = c;
        line.EndColor = c;
        if (line.SharedMaterial != null) line.SharedMaterial.Color = c;
    }
}
