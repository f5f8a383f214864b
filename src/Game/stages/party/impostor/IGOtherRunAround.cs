/*
 * Drives one computer character from spawn to death. ImposterGame calls Initialize, then
 * SetStatus(true) at the start tap; until then Update does nothing. While no bite runs, each frame
 * wanders; the inherited TargetCheck and Bite then work on the manager's otherGuys list, which all
 * characters share. Die takes the character out of that list, and the manager judges whether the
 * play is won.
 */
using Engine;

namespace IG;

/// <summary>A computer character: it wanders, turning at random and away from walls, and bites whoever it faces.</summary>
public sealed class IGOtherRunAround : IGCharacter
{
    const float turnMin = 1f;
    const float turnMax = 3f;
    const float probeHeight = 1f;
    const float probeLength = 3f;
    static readonly Vector3 deathVelocity = new(2f, 2f, 2f);

    public bool isActive;
    public float refreshTime;
    public GameObject? renderObj;
    public GameObject? deathObj;
    public ImposterGame? manager;

    /// <summary>Ready for a play, idle until the start: the living marks shown, a skin on its shirt.</summary>
    public void Initialize(ImposterGame manager, Texture2D? texture)
    {
        this.manager = manager;
        isActive = false;
        renderObj?.SetActive(true);
        deathObj?.SetActive(false);
        animatorHandle?.Initialize();
        if (texture != null && animatorHandle != null)
            foreach (var r in animatorHandle.GetComponentsInChildren<MeshRenderer>(true))
                if (IsShirt(r.GameObject.Name) && r.SharedMaterial is { } m)
                {
                    m.Texture = texture;
                    m.Color = Color.White;
                }
        moveAmount = 0f;
        ShowReach();
    }

    static bool IsShirt(string part) =>
        part.StartsWith(HumanoidRig.TorsoName, StringComparison.Ordinal) || part.StartsWith(HumanoidRig.UpperArmLName, StringComparison.Ordinal) ||
        part.StartsWith(HumanoidRig.UpperArmRName, StringComparison.Ordinal);

    public void SetStatus(bool active) => isActive = active;

    /// <summary>
    /// The player and other computer characters alike; TargetCheck and Bite already leave out the
    /// character itself.
    /// </summary>
    protected override bool Hunts(IGCharacter other) => true;

    protected override void Update()
    {
        if (!isActive || manager == null) return;
        // It stands still while a bite runs, and the time to the next turn waits too.
        if (eatingTriggerTimer <= 0f)
        {
            if (refreshTime >= 0f) refreshTime -= Time.DeltaTime;
            if (refreshTime <= 0f)
            {
                refreshTime = Rng.Range(turnMin, turnMax);
                TurnAtRandom();
            }
            // The new heading is not probed before this frame's step; the next frame turns again
            // if a wall is still within 3 units.
            if (Physics.Raycast(Transform.Position + Vector3.UnitY * probeHeight, Transform.Forward, probeLength, ImposterGame.GroundMask)) TurnAtRandom();
            Walk(Transform.Forward * speed * Time.DeltaTime);
            moveAmount = 1f;
            animatorHandle?.SetSpeed(1f);
        }
        TargetCheck(manager.otherGuys);
        Bite(manager.otherGuys);
        // Comes after Bite, which may have grown both reach and scale: one kill from reach 5 at
        // scale 1 gives 5.5 / 1.05, about 5.24.
        ShowReach();
    }

    void TurnAtRandom() => Transform.EulerAngles = new Vector3(0f, Rng.Range(-180, 180), 0f);

    public override void Die()
    {
        // Stops Update, so a bite already begun never lands.
        isActive = false;
        animatorHandle?.PlayAnimation("Die", 1f);
        renderObj?.SetActive(false);
        if (deathObj != null)
        {
            deathObj.SetActive(true);
            if (deathObj.GetComponent<Rigidbody>() is { } body) body.Velocity = deathVelocity;
        }
        if (characterController != null) characterController.Enabled = false;
        fillImg?.Parent?.GameObject.SetActive(false);
        manager?.OnOtherGuyDie(this);
    }
}
