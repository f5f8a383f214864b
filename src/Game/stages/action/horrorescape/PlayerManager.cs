using Engine;

namespace AX;

/// <summary>
/// The first-person player: its state (free, hidden, dead, in a scripted camera shot) and the actions the manager,
/// the doors, the hiding places and the killer call on it.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    public PlayerMovement? playerMovement;
    public PlayerInteract? interactHandle;
    public PlayerAnimator? animatorHandle;
    public InputHandle? inputHandle;
    public CharacterController? characterController;
    public ItemObject? currentItemHold;
    public InteractObject? currentHideObject;

    /// <summary>The camera rig, whose animator plays "FirstScene", "Transition", "Ending" and "DeathCamera".</summary>
    public Transform? cameraObj;

    /// <summary>Turned by the look input; holds the carried item and gives the facing the killer reads.</summary>
    public Transform? rotateObj;

    public BabyKiller? manager;
    public AudioClip? deathJumpScare;
    public bool blockMovement, blockRotation, isInvincible;

    /// <summary>Seconds the view takes to turn to the killer's face.</summary>
    public const float DeathLookSeconds = 0.3f;

    Animator? cameraAnimator;

    public void Initialize(BabyKiller manager)
    {
        this.manager = manager;
        playerMovement!.Initialize(this);
        interactHandle!.Initialize(this);
        inputHandle!.Initialize(this);
        animatorHandle!.Initialize();
        characterController = GetComponent<CharacterController>();
        cameraAnimator = cameraObj!.GetComponent<Animator>();
        blockMovement = blockRotation = isInvincible = false;
    }

    protected override void Update()
    {
        if (manager == null || manager.gameState != GameState.Play) return;
        playerMovement!.UpdateLogic();
        interactHandle!.HandleInteract();
    }

    public void PlayIntro(Vector3 position)
    {
        Transform.Position = position;
        cameraObj!.LocalPosition = Vector3.Zero;
        PlayCamera("FirstScene");
    }

    public void ResetPlayer(Vector3 position)
    {
        Transform.Position = position;
        if (currentItemHold != null)
        {
            currentItemHold.Drop(this);
            currentItemHold = null;
        }
        currentHideObject = null;
        inputHandle!.ResetInput();
        PlayCamera("Transition");
        Tweens.Kill(rotateObj!);
        rotateObj!.LocalEulerAngles = Vector3.Zero;
        cameraObj!.LocalPosition = Vector3.Zero;
        blockMovement = blockRotation = isInvincible = false;
        SetCollider(true);
    }

    public void Ending(Vector3 position)
    {
        SetCollider(false);
        Transform.Position = position;
        cameraObj!.LocalPosition = Vector3.Zero;
        rotateObj!.LocalEulerAngles = Vector3.Zero;
        PlayCamera("Ending");
    }

    /// <summary>Caught: the view turns to the killer's face with a scream, and the attempt is lost.</summary>
    public void OnGrapDeath(Vector3 target)
    {
        SetCollider(false);
        blockMovement = blockRotation = true;
        DropItem();
        PlayCamera("DeathCamera");
        manager!.audioManager?.PlayOneShot(deathJumpScare, 1f, 0f);
        rotateObj!.TurnToFace(target, DeathLookSeconds);
        manager.OnGameLose();
    }

    public void Hide(Vector3 position)
    {
        SetCollider(false);
        blockMovement = true;
        isInvincible = true;
        Transform.Position = position;
    }

    public void GetOut(Vector3 position)
    {
        blockMovement = false;
        isInvincible = false;
        Transform.Position = position;
        SetCollider(true);
    }

    public void EquipItem(ItemObject item)
    {
        DropItem();
        currentItemHold = item;
        item.Transform.SetParent(rotateObj, true);
        item.PickUp(this);
    }

    public void DropItem()
    {
        currentItemHold?.Drop(this);
        currentItemHold = null;
    }

    /// <summary>True when nothing is required, or the carried item is the required one.</summary>
    public bool HasItemRequire(ItemObject? item)
    {
        if (item == null) return true;
        if (currentItemHold == null) return false;
        return item.id == currentItemHold.id;
    }

    void PlayCamera(string state) => cameraAnimator?.Play(state, 0, 0f);

    void SetCollider(bool on)
    {
        if (characterController != null) characterController.Enabled = on;
    }
}
