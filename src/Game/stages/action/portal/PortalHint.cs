using Engine;

namespace Portal;

/// <summary>
/// The line at the top of the screen that tells the player what to do: the tutorial's step while it holds the gun
/// on a marker, or the wave's own line until the first pair of portals opens in that wave.
/// </summary>
public sealed class PortalHint : Behaviour
{
    public GameObject? panel;
    public Text? label;

    Wave? doneWave;

    protected override void LateUpdate()
    {
        var line = Line();
        panel?.SetActive(line != null);
        if (line != null && label != null && label.Value != line) label.Value = line;
    }

    string? Line()
    {
        if (GameManager.Instance?.gameState != GameManager.GAME_STATE.PLAYING || Player.Instance is { isNextWave: true }) return null;
        if (LevelManager.Instance?.level is not { } level || level.currentWave >= level.allWaves.Length) return null;
        var wave = level.allWaves[level.currentWave];
        if (!wave.isActive || wave.isEndWave) return null;
        if (HandControler.Instance is { lockTarget: not null } hand && hand.currentTutorial is { } tutorial && tutorial == wave.tutorial)
            return tutorial.currentStep < tutorial.hints.Length ? tutorial.hints[tutorial.currentStep] : null;
        if (PortalManager.Instance?.bluePortal is { isActivePortal: true }) doneWave = wave;
        return doneWave == wave ? null : wave.hint;
    }
}
