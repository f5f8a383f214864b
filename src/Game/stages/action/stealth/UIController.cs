using Engine;

namespace Escape;

/// <summary>
/// The stage's own texts: the level, the clock, and the tap hint that the first tap (or the clock started by the
/// first step) closes with the hub's overlay.
/// </summary>
public sealed class UIController : Behaviour
{
    public GameObject? handTutorial;

    /// <summary>The clock's whole seconds and hundredths.</summary>
    public Text? secondTime, tickTime;

    public Text? txtLevel;
    public MapController? mapController;
    public PlayerController? player;

    /// <summary>Rebuilds the level; shown only while the player stands in play.</summary>
    public Button? retryButton;

    protected override void Update()
    {
        if (retryButton != null && player != null) retryButton.GameObject.SetActive(!player.isDead && !player.isWin);
        if (handTutorial == null || !handTutorial.ActiveInHierarchy) return;
        if (!Input.GetMouseButtonDown(0) && mapController is not { IsClockRunning: true }) return;
        HubLink.CloseIngameOverlay();
        handTutorial.SetActive(false);
    }

    public void ShowLevel(int level)
    {
        if (txtLevel != null) txtLevel.Value = LevelText(level);
    }

    public static string LevelText(int level) => "LEVEL " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Rebuilds the current level in place: a fresh map, boards and clock, the player standing at the start.</summary>
    public void ReLoad()
    {
        StopAllCoroutines();
        if (player == null || mapController == null) return;
        ShowLevel(player.level);
        mapController.LoadLevel(player.level);
        player.animator?.SetTrigger("Replay");
        if (player.hit != null)
        {
            player.hit.GameObject.SetActive(false);
            player.hit.GameObject.SetActive(true);
        }
    }
}
