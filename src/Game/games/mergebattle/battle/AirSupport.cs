using Engine;

namespace QVT;

/// <summary>
/// The reinforcement plane: it patrols over the arena with a strong fighter hanging below it; a tap opens the offer,
/// and a granted offer sends it over the first free ally tile, where the fighter drops. It flies away when the
/// fight starts.
/// </summary>
public sealed class AirSupport : Behaviour, IPressable
{
    public const float PatrolSeconds = 20f;
    public const float DropSeconds = 1f;
    const float turnSeconds = 1f;
    const float aimSeconds = 0.5f;
    const float hangDepth = 2f;
    const float leaveX = 35f;
    const float leaveSeconds = 2f;
    const int pathResolution = 10;

    /// <summary>The patrol's waypoints, the first being where it starts.</summary>
    public Transform[] point = [];

    /// <summary>World units a second of the flight to the drop point.</summary>
    public float speed = 10f;

    /// <summary>The world height the plane drops from.</summary>
    public float dropHeight = 16f;

    public ParticleSystem? fx;
    public Tween? tween;
    public AICharacter? character;
    public Transform? p;
    public Vector3 pos;
    public bool complete;
    public BattleController? battleController;
    public bool isActive;

    public void Partrol(AICharacter character, BattleController battleController)
    {
        this.battleController = battleController;
        isActive = true;
        complete = false;
        GameObject.SetActive(true);
        tween?.Kill();
        if (point.Length > 0) Transform.Position = point[0].Position;
        p = Transform.Parent;
        this.character = character;
        character.Transform.SetParent(Transform, false);
        character.Transform.LocalPosition = new Vector3(0f, -hangDepth, 0f);
        character.Transform.LocalRotation = Quaternion.Identity;
        if (fx != null)
        {
            fx.Transform.SetParent(character.Transform, false);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.Stop();
        }
        if (point.Length == 0) return;
        tween = Transform.FollowPath(point.Select(w => w.Position), PatrolSeconds, PathType.Linear, pathResolution)
            .OnWaypoint(i => Transform.TurnToFace(point[(i + 1) % point.Length].Position, turnSeconds))
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>A tap on the plane while it patrols opens the offer, when a tile is free for the fighter.</summary>
    public void OnPress()
    {
        if (isActive && battleController?.GetEmptySlot() != null) battleController.CallSuport();
    }

    /// <summary>Flies over <paramref name="position"/> and drops the fighter there; the plane takes no further tap.</summary>
    public void SendSupport(Vector3 position)
    {
        tween?.Kill();
        Tweens.Kill(Transform);
        // One granted offer is one fighter: a second tap would have the player watch an ad for nothing.
        isActive = false;
        pos = position;
        var above = new Vector3(pos.X, dropHeight, pos.Z);
        Transform.TurnToFace(above, aimSeconds);
        tween = Transform.MoveTo(above, MathF.Abs(pos.X - Transform.Position.X) / speed).SetEase(Ease.Linear).OnComplete(Drop);
    }

    void Drop()
    {
        if (character == null) return;
        var fighter = character;
        fighter.animatorHandle?.SetBool("IsFloating", true);
        fighter.Transform.SetParent(p, true);
        fighter.Transform.LocalRotation = Quaternion.Identity;
        tween = fighter.Transform.MoveYTo(pos.Y, DropSeconds).SetEase(Ease.InCubic).OnComplete(() =>
        {
            complete = true;
            fighter.animatorHandle?.SetBool("IsFloating", false);
            fx?.Play();
        });
        Leave();
    }

    /// <summary>Finishes a drop still under way at once: the fighter stands on its drop point and the plane is gone.</summary>
    public void Complete()
    {
        if (complete || character == null) return;
        tween?.Kill();
        character.Transform.SetParent(p, true);
        character.Transform.LocalRotation = Quaternion.Identity;
        character.Transform.Position = pos;
        character.animatorHandle?.SetBool("IsFloating", false);
        complete = true;
        GameObject.SetActive(false);
    }

    public void MoveOut()
    {
        tween?.Kill();
        isActive = false;
        if (GameObject.ActiveSelf) Leave();
    }

    void Leave()
    {
        var local = Transform.LocalPosition;
        var away = p == null ? new Vector3(local.X, local.Y, leaveX) : p.TransformPoint(new Vector3(local.X, local.Y, leaveX));
        Transform.TurnToFace(away, turnSeconds);
        Transform.MoveLocalXTo(leaveX, leaveSeconds);
    }
}
