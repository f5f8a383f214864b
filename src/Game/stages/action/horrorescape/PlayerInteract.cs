/*
 * Casts one ray per update from originRay along the camera's forward and turns what it hits into
 * buttons and actions. Carrying and hiding are handled first because they depend on the player's
 * state, not on the aim; doors, hiding places and items then need a hit. Initialize must run
 * before UpdateLogic, since it supplies the player and the input whose press flags are read here.
 */
using Engine;

namespace AX;

/// <summary>The ray from the view that offers the context buttons for doors, hiding places and items, and acts on their presses.</summary>
public sealed class PlayerInteract : Behaviour
{
    public const string PickUpLabel = "PICK UP";
    public const string DropLabel = "DROP";

    public PlayerManager? player;
    public InputHandle? inputHandle;
    public Transform? originRay;

    /// <summary>How far the player reaches, units.</summary>
    public float rayLength = 10f;

    public int layerContact = Physics.DefaultRaycastLayers;

    public void Initialize(PlayerManager player)
    {
        this.player = player;
        inputHandle = GetComponent<InputHandle>();
    }

    public void UpdateLogic() => HandleInteract();

    public void HandleInteract()
    {
        var input = inputHandle!;
        var p = player!;
        var hit = Physics.Raycast(originRay!.Position, p.cameraObj!.Forward, out var info, rayLength, layerContact);
        // Buttons are switched off first and back on below only where they apply, so none lingers
        // after the view turns away.
        input.interactBtn?.SetActive(false);
        input.pickUpBtn?.SetActive(false);
        input.hideBtn?.SetActive(p.currentHideObject != null);

        if (p.currentItemHold != null)
        {
            input.pickUpBtn?.SetText(DropLabel);
            input.pickUpBtn?.SetActive(true);
            if (input.pickUpPressed) p.DropItem();
        }
        // Leaving a hiding place needs no aim: the remembered object gets the same Interact call
        // that entering made.
        if (p.currentHideObject != null && input.hidePressed)
        {
            p.currentHideObject.Interact(p);
            p.currentHideObject = null;
        }
        if (!hit || info.Collider == null) return;

        var target = info.Collider.GameObject;
        // The search goes up through the parents, so a collider on a child still finds its door.
        if (target.GetComponentInParent<Door>() is { } door)
        {
            input.interactBtn?.SetActive(true);
            if (input.interactingPressed) door.Interact(p);
        }
        if (target.GetComponentInParent<HideObject>() is { } hide)
        {
            input.hideBtn?.SetActive(true);
            if (input.hidePressed && p.currentHideObject == null)
            {
                hide.Interact(p);
                p.currentHideObject = hide;
            }
        }
        if (target.GetComponentInParent<ItemObject>() is { } item)
        {
            // Replaces the drop label when an item is aimed at while another is carried.
            input.pickUpBtn?.SetText(PickUpLabel);
            input.pickUpBtn?.SetActive(true);
            if (input.pickUpPressed) p.EquipItem(item);
        }
    }
}
