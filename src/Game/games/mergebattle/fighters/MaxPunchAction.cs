using Engine;

namespace QVT;

/// <summary>The main character flies at its target and finishes with a hard punch once within its weapon's reach.</summary>
public sealed class MaxPunchAction : AIAction
{
    /// <summary>Units a second before the controller's doubling: the character covers 60 units a second.</summary>
    const float flySpeed = 30f;

    public MainCharacter mainCharacter;
    public Transform target;

    public MaxPunchAction(MainCharacter mainCharacter, Transform target) : base(mainCharacter)
    {
        this.mainCharacter = mainCharacter;
        this.target = target;
    }

    public override void OnActionEnter() => mainCharacter.animator?.PlayAnimation("FlyForward", 0.1f, 1, true);

    public override void UpdateLogic(float deltaTime)
    {
        var from = mainCharacter.Transform.Position;
        var to = target.Position;
        var distance = Vector3.Distance(from, to);
        var flat = to - from;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-8f) mainCharacter.Move(Vector3.Normalize(flat) * flySpeed * deltaTime);
        if (distance <= (mainCharacter.animator?.currentWeapon?.attackRange ?? 0f)) ExitAction();
    }

    public override void ExitAction()
    {
        mainCharacter.animator?.PlayAnimation("PunchHard", 0.1f, 1, true);
        mainCharacter.FinishAction();
    }
}
