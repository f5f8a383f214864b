/*
 * Turns the joystick into the player's walking, facing and biting while the manager's gameState is
 * 1. Each frame moves first, then looks for a target, points the arrow and runs the bite, so reach
 * is judged from the new position. Die reports the death to the manager, TriggerDie only shows it,
 * and ResetPlayer readies the same object for a replay.
 */
using Engine;

namespace IG;

/// <summary>The player's character: it runs where the floating joystick points and bites only computer characters.</summary>
public sealed class IGPlayer : IGCharacter
{
    const float startScale = 1.5f;
    const float startReach = 7f;
    const float fallFade = 0.2f;

    public IGJoystick? joystick;

    /// <summary>Points to the nearest computer character.</summary>
    public Transform? arrow;

    public GameObject? deadObj;
    public ImposterGame? manager;

    protected override void Start()
    {
        if (fillImg != null) fillImg.LocalScale = new Vector3(0f, 1f, 1f);
        moveAmount = 0f;
        Transform.LocalScale = new Vector3(startScale);
        maxDistance = startReach;
        animatorHandle?.Initialize();
    }

    protected override bool Hunts(IGCharacter other) => other is IGOtherRunAround;

    protected override void Update()
    {
        // The bite timer freezes here too, so a bite cut short by the end of play does not land.
        if (manager == null || manager.gameState != 1f) return;
        moveAmount = 0f;
        if (joystick != null && joystick.IsHeld)
        {
            var d = joystick.Direction;
            Walk(new Vector3(d.X, 0f, d.Y) * speed * Time.DeltaTime);
            moveAmount = 1f;
            // A held stick with almost no direction gives nothing to face, so the last facing
            // stays and the animation speed is 0.
            if (d.LengthSquared() < 1e-10f) moveAmount = 0f;
            else Transform.WorldRotation = Rotation.LookRotation(new Vector3(d.X, 0f, d.Y));
        }
        animatorHandle?.SetSpeed(moveAmount);
        TargetCheck(manager.otherGuys);
        PointArrow(manager.otherGuys);
        Bite(manager.otherGuys);
        ShowReach();
    }

    void PointArrow(List<IGCharacter> guys)
    {
        if (arrow == null) return;
        arrow.GameObject.SetActive(false);
        // The list holds the player as well, so a single entry means no target is left.
        if (guys.Count <= 1) return;
        IGCharacter? nearest = null;
        var best = float.MaxValue;
        foreach (var other in guys)
        {
            if (other == this) continue;
            var d = Vector3.Distance(other.Transform.Position, Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = other;
            }
        }
        if (nearest == null) return;
        arrow.GameObject.SetActive(true);
        var way = nearest.Transform.Position - Transform.Position;
        way.Y = 0f;
        if (way.LengthSquared() > 1e-8f) arrow.WorldRotation = Rotation.LookRotation(way);
    }

    /// <summary>Standing again for a replay, in the same place and size.</summary>
    public void ResetPlayer()
    {
        deadObj?.SetActive(false);
        biteCone?.GameObject.SetActive(true);
        animatorHandle?.Initialize();
        animatorHandle?.animator?.Rebind();
        // Without this, a bite begun before the end would carry on into the new play.
        eatingTriggerTimer = 0f;
    }

    public override void Die()
    {
        Fall();
        // Leaves the list so nobody targets the player again, without lowering the count of
        // computer characters. OnDead then ends the play as lost, unless it has already ended.
        manager?.OnOtherGuyDie(this);
        manager?.OnDead();
    }

    /// <summary>The dead look, without telling anyone.</summary>
    public void TriggerDie() => Fall();

    /// <summary>The body falls where it stands, over the red mark, so the player sees its own character lying there.</summary>
    void Fall()
    {
        deadObj?.SetActive(true);
        biteCone?.GameObject.SetActive(false);
        arrow?.GameObject.SetActive(false);
        animatorHandle?.PlayAnimation("Die", fallFade);
    }
}
