/*
 * Feeds the joystick to the animator and then to the character controller, once per frame and only
 * in the ENDGAME state. Init must hand over the manager first, since both steps reach the
 * animator, target and controller through it. The animation values also depend on the combat
 * target; the movement itself does not.
 */
using Engine;
using IG;

namespace Orvan;

/// <summary>The player's walk in battle: the on-screen joystick moves it relative to the camera.</summary>
public sealed class PlayerMovement : Behaviour
{
    /// <summary>
    /// A constant fall speed, not an acceleration: a 0.02 s frame drops the player 0.6 units.
    /// </summary>
    const float gravityPull = 30f;

    public IGJoystick? joystick;
    public PlayerManager? playerManager;

    /// <summary>Units per second.</summary>
    public float speed = 15f;

    public void Init(PlayerManager manager) => playerManager = manager;

    public void UpdateScript(float delta)
    {
        if (GameManager.Instance?.gameStates != GAMESTATES.ENDGAME || playerManager == null) return;
        var j = joystick?.Direction ?? Vector2.Zero;
        var v = j;
        if (playerManager.playerCombatController?.target is { } target)
        {
            var d = Direction(Transform.Position, target.Position);
            v = new Vector2(d.X + j.X, d.Y + j.Y);
            v = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
            // Without this, an idle stick would leave the direction to the target in v and the
            // body would animate a walk.
            if (j == Vector2.Zero) v = Vector2.Zero;
        }
        if (playerManager.playerAnimationHandle?.animator is { } body)
        {
            body.SetFloat("horizontal", v.X);
            body.SetFloat("vertical", v.Y);
            // The rig runs while the stick is pulled.
            body.SetFloat(PlayerManager.MoveAmountFloat, Mathf.Clamp01(j.Length()));
        }
        MoveWithCharacterController(delta);
    }

    public void MoveWithCharacterController(float delta)
    {
        // Death on the track disables the controller, which also stops movement here.
        if (playerManager?.controller is not { Enabled: true } controller) return;
        var j = joystick?.Direction ?? Vector2.Zero;
        if (CameraController.Instance?.virtualCamera is { } camera)
        {
            var r = camera.Transform.Right;
            var f = camera.Transform.Forward;
            controller.Move(new Vector3(r.X * j.X + f.X * j.Y, 0f, r.Z * j.X + f.Z * j.Y) * delta * speed);
        }
        // Yaw holds during a locked-on action; otherwise stick (1, 0) gives 90 degrees.
        if (!(playerManager.isLockOn && playerManager.isInteracting))
            Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(j.X, j.Y) * Mathf.Rad2Deg, 0f);
        controller.Move(new Vector3(0f, -gravityPull, 0f) * Time.DeltaTime);
    }

    /// <summary>The unit vector from one point to another; zero when they coincide.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        // Compares squared length, so points closer than 1e-6 units skip the division by near
        // zero.
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }
}
