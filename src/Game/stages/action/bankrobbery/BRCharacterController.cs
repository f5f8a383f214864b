/*
 * Drives the player's racer from the joystick and resolves what it touches. Update runs only
 * between the start and the end of the game: it moves the racer while the stick is held and tells
 * the animator whether it runs and carries. Bags, the truck and cars all arrive through
 * OnTriggerEnter. A knock sets two flags that timers clear: isRun blocks steering, isFall blocks
 * another knock.
 */
using Engine;
using IG;

namespace BR;

/// <summary>The player's robber: runs where the joystick points while it is held, grabs bags by touch and empties them at its own truck.</summary>
public sealed class BRCharacterController : BRCharacter
{
    /// <summary>
    /// The racer can run again after 2.5 s but cannot be knocked until 4 s, which leaves 1.5 s to
    /// get off the road. Keep SafeSeconds the longer, so that a new knock never meets a pending
    /// timer of the last.
    /// </summary>
    public const float KnockedSeconds = 2.5f, SafeSeconds = 4f;
    public static readonly Vector2 BoundsX = new(-10f, 10f), BoundsZ = new(-19f, 19f);

    public float speed = 6f;
    public IGJoystick? joystick;
    public CharacterController? characterController;

    /// <summary>What turns the player round a table it runs straight at.</summary>
    public Swerve? swerve;
    public float movementAmount;
    public bool isPickup;
    public bool isRun = true;
    public bool isFall;

    public override void Initialize(BRGameController gc)
    {
        base.Initialize(gc);
        Transform.Position = startPos;
    }

    protected override void Update()
    {
        if (controller is not { isStart: true } gc) return;
        if (gc.isGameOver)
        {
            animator?.SetFloat("speedC", 0f);
            return;
        }
        isPickup = (moneyController?.GetCurAmountMoney() ?? 0) > 0;
        var held = joystick is { IsHeld: true };
        if (held) Move();
        // Animator values: 0 stands empty, 1 runs empty, 2 stands carrying, 3 runs carrying.
        movementAmount = (held, isPickup) switch { (true, true) => 3f, (true, false) => 1f, (false, true) => 2f, _ => 0f };
        animator?.SetFloat("speedC", movementAmount);
    }

    void Move()
    {
        if (!isRun || joystick == null) return;
        var stick = joystick.Direction;
        var way = new Vector3(stick.X, 0f, stick.Y);
        var push = way.Length();
        // Steer gets a unit direction, and the push is multiplied back so that a half-tilted stick
        // still gives half speed. The threshold avoids dividing by zero.
        if (swerve != null && push > 1e-5f) way = swerve.Steer(Transform.Position, way / push) * push;
        characterController?.Move(way * speed * Time.DeltaTime);
        var p = Transform.Position;
        // Clamped after the move, so no collision response can leave the racer outside the street
        // or off height 0.
        Transform.Position = new Vector3(Math.Clamp(p.X, BoundsX.X, BoundsX.Y), 0f, Math.Clamp(p.Z, BoundsZ.X, BoundsZ.Y));
        Transform.WorldRotation = way.LengthSquared() > 1e-10f ? Rotation.LookRotation(way) : Quaternion.Identity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var audio = controller?.audioManager;
        if (SpotOf(other) is { } spot && moneyController != null)
        {
            var amount = spot.amountMoney;
            moneyController.IncreaseMoney(amount);
            // IncreaseMoney has to run first: the flag read here tells whether the bag took the
            // money, and only then is the spot emptied.
            if (moneyController.isTakeIt)
            {
                if (amount > 0) audio?.PlaySound(BRAudioManager.PickUp);
                spot.TakeIt();
            }
        }
        if (other.GameObject.CompareTag(BRGameController.TruckTag))
        {
            if ((moneyController?.GetCurAmountMoney() ?? 0) > 0) audio?.PlaySound(BRAudioManager.Deposit);
            // Banks the bag's amount before the bag is reset; the other way round, nothing would
            // be credited.
            GrabMoney();
            moneyController?.ResetMoneyBag();
        }
        if (IsCar(other) && !isFall) Knock(other.Transform.Right);
    }

    /// <summary>A car's hit: every carried coin is lost and the player lies still a while, safe from cars a little longer.</summary>
    void Knock(Vector3 carRight)
    {
        moneyController?.DecreaseMoney(moneyController.GetCurAmountMoney());
        RagdollStatus(true, carRight);
        controller?.audioManager?.PlaySound(BRAudioManager.Knock);
        isRun = false;
        isFall = true;
        Invoke(nameof(DelayRun), KnockedSeconds);
        Invoke(nameof(DelayFall), SafeSeconds);
    }

    /// <summary>
    /// Stands the figure up at the racer's own position, which steering could not change during the
    /// fall.
    /// </summary>
    void DelayRun()
    {
        RagdollStatus(false, Vector3.Zero);
        isRun = true;
    }

    void DelayFall() => isFall = false;
}
