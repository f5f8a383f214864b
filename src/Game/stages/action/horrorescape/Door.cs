using Engine;

namespace AX;

/// <summary>A door whose leaf swings a quarter turn open and shut; one that needs an item shows its hints to a player without it.</summary>
public class Door : InteractObject
{
    /// <summary>Seconds one swing takes.</summary>
    public const float SwingSeconds = 0.5f;

    public Transform? door;
    public AudioClip? openDoorSFX, closeDoorSFX;
    public bool clockWise;
    public bool isOpen;
    public Vector3 originEuler;
    public bool isInteracting;
    public AudioPlayer? audioPlayer;
    public string[] hints = [];

    public override void Initialize(BabyKiller manager)
    {
        base.Initialize(manager);
        isOpen = false;
        isInteracting = false;
        audioPlayer = GetComponent<AudioPlayer>();
        originEuler = door!.LocalEulerAngles;
    }

    public override void ResetObject()
    {
        Tweens.Kill(door!);
        door!.LocalEulerAngles = originEuler;
        isInteracting = false;
        isOpen = false;
    }

    public override void Interact(PlayerManager? player)
    {
        if (!MayOpen(player)) return;
        if (isInteracting) return;
        isInteracting = true;
        isOpen = !isOpen;
        var e = door!.LocalEulerAngles;
        var target = isOpen ? new Vector3(e.X, e.Y - 90f * Sign, e.Z) : new Vector3(e.X, e.Y + 90f * Sign, e.Z);
        audioPlayer?.PlayOneShot(isOpen ? openDoorSFX : closeDoorSFX, 1f);
        Swing(target);
    }

    protected float Sign => clockWise ? 1f : -1f;

    /// <summary>The killer never opens a locked door; a player without the required item reads the hints.</summary>
    protected bool MayOpen(PlayerManager? player)
    {
        if (player == null && itemRequire != null) return false;
        if (player == null || player.HasItemRequire(itemRequire)) return true;
        if (hints.Length > 0) manager?.uiManager?.GetScreen<IngameUI>(ScreenName.INGAME)?.guilder?.ShowDialog(hints);
        return false;
    }

    protected void Swing(Vector3 target) =>
        door!.RotateLocalTo(target, SwingSeconds).OnComplete(() => isInteracting = false);
}
