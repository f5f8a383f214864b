using Engine;

namespace Orvan;

/// <summary>
/// The player's fight: locks on to the nearest enemy within the held weapon's reach, turns to it and attacks on its
/// own: a gun fires at its cadence, a blade plays its combo, whose hit frames deal the blows.
/// </summary>
public sealed class PlayerCombatController : Behaviour
{
    const float lockedFieldOfView = 85f;
    const float zoomSeconds = 1f;
    const float turnSeconds = 1.25f;
    const float lockShare = 0.2f;
    const float lockRestShare = 0.1f;
    static readonly Vector3 lockRest = new(0f, 3f, 0f);

    /// <summary>Delay before the first shot of a battle, counted while a target is held.</summary>
    public const float FirstShotDelay = 0.6f;

    public PlayerManager? playerManager;

    /// <summary>The locked enemy.</summary>
    public Transform? target;

    /// <summary>What the camera turns to while a target is locked.</summary>
    public Transform? cameraLookAt;

    public float timeDelayShot = FirstShotDelay;

    /// <summary>The next melee animation.</summary>
    public int combo;

    Tween? cameraTurn;

    /// <summary>The attack upgrade's value: the damage of each of the player's blows and shots.</summary>
    public static float AttackValue => PlayerStats.Instance?.levelAttack.value ?? 0f;

    public void Init(PlayerManager manager) => playerManager = manager;

    public void UpdateScript(float delta)
    {
        if (GameManager.Instance?.gameStates != GAMESTATES.ENDGAME || playerManager?.currentWeapon is not { } weapon) return;
        target = Nearest(Transform.Position, weapon.attackRange);
        if (target == null) combo = 0;
        if (target != null)
        {
            Attack();
            RotatePlayer();
            if (CameraController.Instance?.virtualCamera is { } camera)
            {
                camera.m_FiewOfView(lockedFieldOfView, zoomSeconds);
                cameraTurn?.Kill();
                if (cameraLookAt != null) cameraTurn = camera.Transform.TurnToFace(cameraLookAt.Position, turnSeconds);
            }
            return;
        }
        if (playerManager.lockTransform is { } mark) mark.LocalPosition = Vector3.Lerp(mark.LocalPosition, lockRest, PerFrame.Share(lockRestShare, delta));
        playerManager.isLockOn = false;
    }

    /// <summary>The nearest enemy body within <paramref name="range"/>; the first found wins a tie.</summary>
    public static Transform? Nearest(Vector3 from, float range)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in Physics.OverlapSphere(from, range, 1 << BattleLayers.Enemy))
        {
            var d = Vector3.Distance(from, c.Transform.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = c.Transform;
        }
        return best;
    }

    public void Attack()
    {
        if (target == null || playerManager?.currentWeapon is not { } weapon) return;
        var dir = PlayerMovement.Direction(Transform.Position, target.Position);
        if (weapon is RangeWeapon { isRangeWeapon: true } gun)
        {
            if (timeDelayShot >= 0f)
            {
                timeDelayShot -= Time.DeltaTime;
                return;
            }
            gun.Attack(dir, AttackValue, BattleLayers.PlayerBullet);
            return;
        }
        if (playerManager.isInteracting || weapon.attackAnimation.Length == 0) return;
        playerManager.playerAnimationHandle?.PlayAnimation(weapon.attackAnimation[combo % weapon.attackAnimation.Length], true);
        combo = (combo + 1) % weapon.attackAnimation.Length;
    }

    public void RotatePlayer()
    {
        if (target == null || playerManager == null) return;
        if (playerManager.lockTransform is { } mark) mark.Position = Vector3.Lerp(Transform.Position, target.Position, lockShare);
        playerManager.isLockOn = true;
        var flat = target.Position - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-10f) Transform.WorldRotation = Rotation.LookRotation(flat, Vector3.UnitY);
        if (!target.GameObject.ActiveInHierarchy) target = null;
    }

    protected override void OnDisable() => cameraTurn?.Kill();
}
