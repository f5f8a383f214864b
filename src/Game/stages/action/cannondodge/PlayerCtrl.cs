/*
 * Drives the player's runner from the joystick, one step a frame while the round runs, and turns a
 * bullet's touch into the loss of the round. The trigger and a bullet's own sweep both end in
 * HitBy.
 */
using Engine;
using IG;

namespace SB;

/// <summary>The player's runner: runs where the floating joystick points while it is held, at a speed that follows the stick.</summary>
public sealed class PlayerCtrl : Character
{
    public IGJoystick? joystick;
    public Vector3 direction;

    protected override void Start()
    {
        GetRagdoll(true, Vector3.Zero);
        joystick = UICtrl.m_Instnace?.joystick;
    }

    public override void DoUpdate()
    {
        // Outside Start neither branch runs, so the zero "Speed" that a win sets for the dance is
        // not overwritten.
        if (Manager is not { state: GameState.Start }) return;
        if (joystick is { IsHeld: true }) HandleMovement();
        else HandleIdle();
    }

    public override void HandleMovement()
    {
        var stick = joystick!.Direction;
        direction = new Vector3(stick.X, 0f, stick.Y);
        character?.Move(direction * speed * Time.DeltaTime);
        var p = Transform.Position;
        // The height from the move is dropped, which keeps the runner on the plane y = 0.
        Transform.Position = new Vector3(p.X, 0f, p.Z);
        Face(direction);
        m_Animator?.SetFloat("Speed", 1f);
    }

    public override void HandleIdle() => m_Animator?.SetFloat("Speed", 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (BulletOf(other) is { } bullet) HitBy(bullet);
    }

    public override void HitBy(Bullet bullet)
    {
        if (Manager is not { } manager || manager.state is GameState.None or GameState.End) return;
        // Knock is false for a runner already down, so a second bullet reports no second loss.
        if (Knock(bullet)) manager.OnGameLose();
    }
}
