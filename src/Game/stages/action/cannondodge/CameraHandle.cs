using Engine;

namespace SB;

/// <summary>
/// The stage camera: an overview of the arena before the start, then a smooth follow of part of the player's way from
/// the arena's middle (the world origin), so the whole ring and its cannons stay in view.
/// </summary>
public sealed class CameraHandle : Behaviour
{
    const float smoothTime = 0.1f;

    public ShootingBattle? manager;
    public Transform? target;

    /// <summary>The follow pose relative to the player: position offset and rotation (degrees).</summary>
    public Vector3 positionOffset;
    public Vector3 eulerOffset;

    public Vector3 velocity;

    /// <summary>How much of the player's way from the arena's middle the camera follows, 0 to 1.</summary>
    public float followShare = 1f;

    /// <summary>The pose before the start.</summary>
    public Vector3 firstPosition;
    public Vector3 firstEuler;

    public void Initialize(ShootingBattle battle)
    {
        manager = battle;
        target = battle.player;
        Transform.Position = firstPosition;
        Transform.EulerAngles = firstEuler;
    }

    public void OnStart(float time)
    {
        if (target == null) return;
        Transform.MoveTo(Goal(target), time);
        Transform.RotateTo(eulerOffset, time);
    }

    protected override void LateUpdate()
    {
        if (manager is not { state: GameState.Start } || target == null) return;
        var goal = Goal(target);
        var p = Transform.Position;
        var dt = Time.DeltaTime;
        var x = Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, smoothTime, dt);
        var y = Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, smoothTime, dt);
        var z = Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, smoothTime, dt);
        Transform.Position = new Vector3(x, y, z);
    }

    Vector3 Goal(Transform player) => player.Position * followShare + positionOffset;
}
