/*
 * Runs a computer robber as a small state machine held in public flags. Update reads them each
 * frame and passes a target to WalkTo, which moves the robber and, on arrival, switches the flags
 * to the next leg. GoBack handles the two-part way home and the deposit, then starts the round
 * again. Triggers work alongside: tables fill the bag, and a car's hit empties it and sends the
 * robber back to the first leg once it can walk.
 */
using Engine;

namespace BR;

/// <summary>
/// A computer robber: walks from its truck to the bank's entrance, from table to nearest table with money until its
/// bag is full, then back out through the entrance to its truck, waiting at the road while a car is coming.
/// </summary>
public sealed class BREnemyAI : BRCharacter
{
    public const float ArriveDistance = 0.2f, FallenSeconds = 2.5f, SafeSeconds = 4f;

    public Vector3 bankPos;
    public float speed = 4f;
    public bool isStop = true;
    /// <summary>
    /// Legs of the round: isMoveToBank heads for the entrance, isCame goes among the tables,
    /// isMoveBackTurck heads home, and moveTruck marks the part of that way after the entrance.
    /// With none set the robber stands, as it does until DelayStart.
    /// </summary>
    public bool isMoveBackTurck;
    public bool isMoveToBank;
    public bool isCame;
    public bool moveTruck;
    public Vector3 nextTarGet;
    public Vector3 nearest;
    public bool isFalling;
    public bool isSafe;
    public RandomCharacter? randomCharacter;
    public AnimatorController? runtimeAnimator;

    public override void Initialize(BRGameController gc)
    {
        // The figure is chosen before the base call, because that call enables whichever animator
        // is set at the time.
        if (randomCharacter != null)
        {
            randomCharacter.InitCharacter();
            if (randomCharacter.animator() is { } picked)
            {
                animator = picked;
                if (runtimeAnimator != null) animator.Controller = runtimeAnimator;
                // Cleared so that the first knock, which fills it only when null, takes the hips
                // of the figure just picked.
                targetFollow = null;
            }
        }
        base.Initialize(gc);
        Transform.Position = startPos;
        Invoke(nameof(DelayStart), gc.timeStart);
    }

    void DelayStart() => isMoveToBank = true;

    bool Carrying => (moneyController?.GetCurAmountMoney() ?? 0) > 0;

    protected override void Update()
    {
        if (controller == null) return;
        if (controller.isGameOver)
        {
            animator?.SetBool("isRun", false);
            return;
        }
        animator?.SetFloat("Carry", Carrying ? 1f : 0f);
        // The order lets legs follow on within one frame: reaching the entrance sets isCame, and
        // the search below starts at once.
        if (isMoveToBank) WalkTo(bankPos);
        if (isCame && !isMoveBackTurck)
        {
            // Searched again every frame, so a robber changes course when another empties the
            // table it was heading for.
            nearest = NearestTable();
            nextTarGet = nearest;
            WalkTo(nearest);
        }
        if (isMoveBackTurck) GoBack();
    }

    /// <summary>
    /// Takes one step towards the target or, within ArriveDistance, picks the next leg. A fall or
    /// isStop holds the robber without touching the route, so it later carries on where it was.
    /// </summary>
    void WalkTo(Vector3 target)
    {
        if (isFalling) return;
        if (isStop)
        {
            animator?.SetBool("isRun", false);
            return;
        }
        var way = Flat(target - Transform.Position);
        if (way.Length() <= ArriveDistance)
        {
            animator?.SetBool("isRun", false);
            var full = moneyController is { IsFull: true };
            // A full bag with nothing left to fetch would leave the robber standing for good: it heads home instead.
            if (full && !isMoveBackTurck && !isMoveToBank) isMoveBackTurck = true;
            isCame = !full && !isMoveBackTurck;
            isMoveToBank = false;
            return;
        }
        // The step is capped at the distance left: with 0.3 to go, a 0.4 step becomes 0.3, so the
        // robber cannot overshoot and turn back and forth.
        Transform.Position += Vector3.Normalize(way) * MathF.Min(speed * Time.DeltaTime, way.Length());
        Transform.Forward = way;
        animator?.SetBool("isRun", true);
    }

    /// <summary>The nearest table with money (the lowest index among equals); where the robber stands when none has.</summary>
    Vector3 NearestTable()
    {
        // Starting from the robber's own place makes WalkTo arrive at once when no table has
        // money: a robber with room in its bag waits, a full one turns home.
        var best = Transform.Position;
        var bestDistance = float.PositiveInfinity;
        var tables = controller!.tableMoneys;
        for (var i = 0; i < tables.Length && i < controller.checkMoneyInTable.Length; i++)
        {
            if (!controller.checkMoneyInTable[i]) continue;
            var d = Vector3.Distance(Flat(tables[i]), Flat(Transform.Position));
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = new Vector3(tables[i].X, Transform.Position.Y, tables[i].Z);
        }
        return best;
    }

    void GoBack()
    {
        // Latched until the deposit: without it, the robber would turn back to the entrance as
        // soon as it had left it. Set before WalkTo, so the entrance never counts as an arrival
        // there.
        if (Flat(bankPos - Transform.Position).Length() <= ArriveDistance) moveTruck = true;
        WalkTo(moveTruck ? startPos : bankPos);
        if (Flat(startPos - Transform.Position).Length() > ArriveDistance) return;
        // Credits the money while the bag still holds it; only then is the bag reset and the next
        // round begun.
        GrabMoney();
        moneyController?.ResetMoneyBag();
        isMoveBackTurck = isCame = moveTruck = false;
        isMoveToBank = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCar(other) && !isFalling && !isSafe) Knock(other.Transform.Right);
        if (SpotOf(other) is { } spot) Take(spot);
    }

    // A robber waiting at an empty table takes the bag that appears under its hand.
    protected override void OnTriggerStay(Collider other)
    {
        if (SpotOf(other) is { amountMoney: > 0 } spot && !isFalling) Take(spot);
    }

    /// <summary>
    /// The bag decides: IncreaseMoney offers the amount and isTakeIt, read afterwards, says whether
    /// the spot is to be emptied.
    /// </summary>
    void Take(BankManager spot)
    {
        if (moneyController == null) return;
        moneyController.IncreaseMoney(spot.amountMoney);
        if (moneyController.isTakeIt) spot.TakeIt();
    }

    void Knock(Vector3 carRight)
    {
        controller?.audioManager?.PlaySound(BRAudioManager.Knock);
        isFalling = isSafe = true;
        moneyController?.ResetMoneyBag();
        // The route starts over from the entrance whichever leg was cut short, but WalkTo refuses
        // to move until DelayFalling clears isFalling.
        isMoveBackTurck = isCame = moveTruck = false;
        isMoveToBank = true;
        RagdollStatus(true, carRight);
        Invoke(nameof(DelayFalling), FallenSeconds);
        Invoke(nameof(DelaySafe), SafeSeconds);
    }

    void DelayFalling()
    {
        // The racer is moved under the hips' resting place before the ragdoll goes off, since that
        // puts the figure back at the racer's origin. In the other order the robber would jump
        // back to where it was hit.
        if (targetFollow != null)
        {
            var rest = targetFollow.Position;
            Transform.Position = new Vector3(rest.X, Transform.Position.Y, rest.Z);
        }
        RagdollStatus(false, Vector3.Zero);
        isFalling = false;
    }

    void DelaySafe() => isSafe = false;

    /// <summary>
    /// Drops height, so arrival and nearest-table tests compare ground distance only and a target
    /// at another height can still be reached.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
