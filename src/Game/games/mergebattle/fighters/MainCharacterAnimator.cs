using Engine;

namespace QVT;

/// <summary>The main character's animator driver: the combo chain of its weapon's moves and the window in which a tap goes on with it.</summary>
public sealed class MainCharacterAnimator : AIAnimator
{
    public MainCharacter? mainCharacter;
    public int currentIndexMoveSet;

    public MoveSetInfo? currentMoveSet => currentWeapon is { moveSets.Length: > 0 } weapon ? weapon.moveSets[currentIndexMoveSet] : null;

    public override void Initialize(Controller controller)
    {
        base.Initialize(controller);
        mainCharacter = controller as MainCharacter;
    }

    public override void ResetAnimator() => animator?.Rebind();

    public void ActiveCombo() => SetBool("CandoCombo", true);

    public void DeactiveCombo() => SetBool("CandoCombo", false);

    /// <summary>In the combo window the next move; otherwise, when no move plays, the first one; else the tap is dropped.</summary>
    public void HandleCombo()
    {
        if (currentWeapon == null || currentWeapon.moveSets.Length == 0) return;
        if (animator != null && animator.GetBool("CandoCombo"))
        {
            currentIndexMoveSet = (currentIndexMoveSet + 1) % currentWeapon.moveSets.Length;
            PlayMove();
            DeactiveCombo();
        }
        else if (controller is { isInteracting: false })
        {
            currentIndexMoveSet = 0;
            PlayMove();
        }
    }

    void PlayMove()
    {
        var move = currentWeapon!.moveSets[currentIndexMoveSet];
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot(move.activeSound, 1f, 0f);
        PlayAnimation(move.animationName, 0.1f, 1, true);
    }
}
