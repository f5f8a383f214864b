using Engine;

namespace AX;

/// <summary>A wardrobe or a space under a bed: the player inside is out of the killer's mind.</summary>
public sealed class HideObject : InteractObject
{
    /// <summary>True while the player is inside.</summary>
    public bool used;

    public Transform? positionHide;
    public Transform? positionOut;

    public override void Initialize(BabyKiller manager)
    {
        base.Initialize(manager);
        used = false;
    }

    /// <summary>Brings the player out when they are inside this place, else hides them in it.</summary>
    public override void Interact(PlayerManager? player)
    {
        if (player == null) return;
        // Whether the player is inside is the player's own state: a flag left over from an ended attempt must not
        // turn the next "hide" into "get out".
        used = player.currentHideObject != this;
        if (used) player.Hide(positionHide!.Position);
        else player.GetOut(positionOut!.Position);
    }

    // A restart brings the player out wherever they were, so nobody is left inside.
    public override void ResetObject() => used = false;
}
