using Engine;

namespace BR;

/// <summary>
/// A racer: the money it has put in its truck, its bag, its figure on the humanoid rig and the ragdoll a car knocks it
/// into.
/// </summary>
public abstract class BRCharacter : Behaviour
{
    /// <summary>A knocked racer's bones fly along the car's way at a speed drawn per bone from this range, units per second.</summary>
    const int minKnockSpeed = 5, maxKnockSpeed = 10;

    public int id;
    public string characterName = "";
    public int currentMoney;
    public BRGameController? controller;
    public BRMoneyController? moneyController;
    public Animator? animator;
    public Vector3 startPos;
    public Transform? targetFollow;
    /// <summary>The skeleton's bodies; empty until the first knock builds the ragdoll.</summary>
    public Rigidbody[] rigidbodies = [];
    public HumanoidRagdoll? ragdoll;

    public virtual void Initialize(BRGameController gc)
    {
        controller = gc;
        currentMoney = 0;
        gc.uiController?.scoreBoard?.UpdateBoard(id, characterName, 0);
        RagdollStatus(false, Vector3.Zero);
    }

    /// <summary>Puts the carried money in the truck; the caller empties the bag.</summary>
    public virtual void GrabMoney()
    {
        currentMoney += moneyController?.GetCurAmountMoney() ?? 0;
        controller?.uiController?.scoreBoard?.UpdateBoard(id, characterName, currentMoney);
    }

    public void RagdollStatus(bool on, Vector3 direction)
    {
        if (on)
        {
            // Built when first needed: bones that follow the animation cost every physics step.
            if (ragdoll == null && animator != null)
            {
                ragdoll = animator.GameObject.AddComponent<HumanoidRagdoll>();
                rigidbodies = ragdoll.Bodies.ToArray();
                targetFollow ??= ragdoll.Hips?.Transform;
            }
            ragdoll?.TurnOn();
            foreach (var body in rigidbodies) body.Velocity = direction * Rng.Range(minKnockSpeed, maxKnockSpeed);
        }
        else if (ragdoll is { IsOn: true })
        {
            ragdoll.TurnOff();
            // The figure stands up again where its racer stands.
            ragdoll.Transform.LocalPosition = Vector3.Zero;
        }
        if (animator != null) animator.Enabled = !on;
    }

    protected static bool IsCar(Collider other) => other.GameObject.CompareTag(BRCar.CarTag);

    protected static BankManager? SpotOf(Collider other) =>
        other.GameObject.CompareTag(BankManager.SpotTag) ? other.GetComponent<BankManager>() : null;
}
