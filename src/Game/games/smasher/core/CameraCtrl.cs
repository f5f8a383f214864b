using Engine;

namespace tolvex.smasher;

/// <summary>
/// The arena's camera rig: the player's first view, the glide behind the player at the start, a smooth follow that
/// pulls back while the player runs and steps out as the player grows, and the glide to the victory view. The camera
/// is a child of the rig, so its shakes leave the rig's path alone.
/// </summary>
public sealed class CameraCtrl : SingletonMonoBehavier<CameraCtrl>
{
    /// <summary>How far the camera pulls back while the player runs, as a factor of its offset.</summary>
    public const float MaxOffsetDelta = 1.3f;

    public Vector3 offsetMain;
    public Vector3 offsetOrigin;
    public float SmoothTime = 0.1f;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public Camera? cameraMain;
    public float offsetDelta = 1f;
    public bool IsMove;

    public void setMoveFirst(Transform transfMain)
    {
        Tweens.Kill(Transform);
        Transform.Position = transfMain.Position;
        Transform.WorldRotation = transfMain.WorldRotation;
    }

    public void setMoveWin(Transform transfMain)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(transfMain.Position, 1f).SetTarget(Transform);
        Transform.RotateTo(transfMain.EulerAngles, 1f).SetTarget(Transform);
    }

    /// <summary>Follows the player's teleport jump; the glide takes a second, and the landing waits for it.</summary>
    public void setMoveTele(Vector3 vectMove, float timeMove, Action? cbDone)
    {
        var move = Transform.MoveTo(Transform.Position + vectMove, 1f).SetTarget(Transform);
        if (cbDone != null) move.OnComplete(cbDone);
    }

    /// <summary>Glides behind the player; the offset it ends at is the one the follow keeps and the growth steps widen.</summary>
    public void setMoveFollow(Transform transfMain, Vector3 currPosMain, Action? cbDone)
    {
        Tweens.Kill(Transform);
        offsetMain = transfMain.Position - currPosMain;
        offsetOrigin = offsetMain;
        Transform.MoveTo(transfMain.Position, 0.5f).SetTarget(Transform);
        var turn = Transform.RotateTo(transfMain.EulerAngles, 0.5f).SetTarget(Transform);
        if (cbDone != null) turn.OnComplete(cbDone);
    }

    /// <summary>A growth step of the player: the camera moves out by a tenth of the starting offset per point given.</summary>
    public void increaseOffset(float valIncrease, bool useTween)
    {
        if (valIncrease <= 0f) return;
        var d = offsetOrigin * (valIncrease * 0.1f);
        offsetMain += d;
        if (!useTween)
        {
            Transform.Position += d;
            return;
        }
        ShakeCamera().OnComplete(() => Transform.MoveTo(Transform.Position + d, 0.35f).SetTarget(Transform));
    }

    /// <summary>A short shake of the camera inside the rig.</summary>
    public Tween ShakeCamera()
    {
        var camera = cameraMain?.Transform ?? Transform;
        camera.LocalPosition = Vector3.Zero;
        return camera.ShakePosition(0.075f, 0.35f, 10, 90f, true).SetTarget(camera);
    }

    /// <summary>One follow step, in the physics step: pull back while running, then a critically damped move to the target.</summary>
    public void followMain(Vector3 mainPos)
    {
        var step = Time.FixedDeltaTime;
        if (IsMove && offsetDelta < MaxOffsetDelta) offsetDelta += step;
        else if (!IsMove && offsetDelta > 1f) offsetDelta -= step;
        targetPosition = mainPos + offsetMain * offsetDelta;
        var p = Transform.Position;
        var (vx, vy, vz) = (velocity.X, velocity.Y, velocity.Z);
        var x = Mathf.SmoothDamp(p.X, targetPosition.X, ref vx, SmoothTime, step);
        var y = Mathf.SmoothDamp(p.Y, targetPosition.Y, ref vy, SmoothTime, step);
        var z = Mathf.SmoothDamp(p.Z, targetPosition.Z, ref vz, SmoothTime, step);
        velocity = new Vector3(vx, vy, vz);
        Transform.Position = new Vector3(x, y, z);
    }
}
