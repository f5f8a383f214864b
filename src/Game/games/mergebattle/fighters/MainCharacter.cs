using Engine;

namespace QVT;

/// <summary>
/// A fighter the player drives: a swipe rolls it along one axis, a tap punches through its combo, and a tap on a
/// target out of reach sends it flying at the target for a hard punch. The battle does not drive it: activation
/// leaves it standing, and whoever hosts it polls <see cref="HandleDash"/> and <see cref="HandleCombo"/>.
/// </summary>
public sealed class MainCharacter : AICharacter
{
    /// <summary>How much further than asked the character controller carries each move.</summary>
    const float moveScale = 2f;

    public InputHandle? inputHandle;
    public CharacterController? characterController;
    public Controller? target;

    public MainCharacterAnimator? animator => animatorHandle as MainCharacterAnimator;

    public override void Active()
    {
    }

    public override AICharacter[] GetTargets() => battleController?.enemyCrowd.ToArray() ?? [];

    public override void Die(bool deactiveCharacter)
    {
        base.Die(deactiveCharacter);
        battleController?.OnAllyDie(this);
    }

    /// <summary>A pending swipe rolls the character along the axis nearest to its direction, unless a move plays.</summary>
    public void HandleDash()
    {
        if (inputHandle == null || !inputHandle.GetSwipeInput() || isInteracting) return;
        var axis = ClaimDirection(inputHandle.direction);
        animator?.SetFloat("X", axis.X);
        animator?.SetFloat("Y", axis.Y);
        animator?.PlayAnimation("Roll", 0.1f, 1, true);
    }

    /// <summary>A pending tap: a target beyond the weapon's reach is flown at, else the combo goes on.</summary>
    public void HandleCombo()
    {
        if (inputHandle == null || !inputHandle.GetComboInput()) return;
        var distance = target == null ? 0f : Vector3.Distance(Transform.Position, target.Transform.Position);
        if (target != null && distance > (animator?.currentWeapon?.attackRange ?? 0f) && !isInteracting)
            AddAction(new MaxPunchAction(this, target.Transform));
        else animator?.HandleCombo();
    }

    /// <summary>The axis a direction leans to most, as a unit step; none when it leans to both alike.</summary>
    public static Vector2 ClaimDirection(Vector2 direction)
    {
        var ax = MathF.Abs(direction.X);
        var ay = MathF.Abs(direction.Y);
        if (ax > ay) return new Vector2(MathF.Sign(direction.X), 0f);
        if (ax < ay) return new Vector2(0f, MathF.Sign(direction.Y));
        return Vector2.Zero;
    }

    public void Move(Vector3 motion)
    {
        if (characterController != null) characterController.Move(motion * moveScale);
        else Transform.Position += motion * moveScale;
    }
}
