namespace AX;

/// <summary>The front door: opened with the key, it ends the stage in a win.</summary>
public sealed class VictoryDoor : Door
{
    public override void Interact(PlayerManager? player)
    {
        if (!MayOpen(player)) return;
        isOpen = !isOpen;
        var e = door!.LocalEulerAngles;
        var target = e;
        if (isOpen)
        {
            target = new Vector3(e.X, e.Y - 90f * Sign, e.Z);
            audioPlayer?.PlayOneShot(openDoorSFX, 1f);
        }
        Swing(target);
        manager?.OnGameWin();
    }
}
