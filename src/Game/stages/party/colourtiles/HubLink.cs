using Engine;
using Hub;

namespace Bumblerun;

/// <summary>
/// Every call the colour-tile game makes into the hub and the shared audio manager, in one place; each does nothing
/// without a hub.
/// </summary>
public static class HubLink
{
    /// <summary>The level the hub launched the stage with; 1 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 1;

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    /// <summary>The shared music track of that name, looped.</summary>
    public static void PlayMusic(string name) => AudioManager.Instance?.Play(name, true);

    /// <summary>Stops the music only; effects already sounding play out.</summary>
    public static void StopMusic() => AudioManager.Instance?.musicSource?.Stop();

    /// <summary>Stops the shared music when it is still the stage's track, so leaving takes only the stage's own music.</summary>
    public static void StopOwnMusic(string name) => StageHubLink.StopMusic(name);

    public static void PlaySound(string name, float volume = 1f) => AudioManager.Instance?.PlayOneShot(name, volume);
}
