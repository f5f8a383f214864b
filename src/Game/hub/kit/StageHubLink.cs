using Hub;

/// <summary>
/// Every call the memory and pick stages make into the hub and the ad facade, in one place (theirs are the same calls);
/// each does nothing without a hub.
/// </summary>
public static class StageHubLink
{
    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => MyUI.Instance?.ingameUI?.Close();

    public static void ShowFireworks() => MyUI.Instance?.fxFireWork?.SetActive(true);

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    /// <summary>The play is lost; these stages offer no second chance.</summary>
    public static void LoseGame() => GameMaster.Instance?.OnLoseGame(false);

    /// <summary>The play is lost for <paramref name="reason"/>, which the hub's lose panel shows; true offers the second chance.</summary>
    public static void LoseGame(bool isShowSecondChance, string reason) => GameMaster.Instance?.OnLoseGame(isShowSecondChance, reason);

    /// <summary>
    /// The play is lost and its finish plays before <see cref="LoseGame"/>: from here a retry or the home button hands
    /// the hub this loss first, so it is counted once.
    /// </summary>
    public static void LoseBegins(bool isShowSecondChance = false, string reason = "") => GameMaster.Instance?.BeginLose(isShowSecondChance, reason);

    /// <summary>A second chance of the stage's own resumed the play whose loss had begun: its next loss counts again.</summary>
    public static void LossTakenBack() => GameMaster.Instance?.play.Reopen();

    /// <summary>A restart of the stage's own without the hub's ad rule; a loss still playing out goes to the hub instead.</summary>
    public static void Restart(Action restart) => StageRetry.Restart(restart);

    /// <summary>The hub's retry rule under the stage's interstitial placement, then <paramref name="restart"/>.</summary>
    public static void Retry(string placement, Action restart) => StageRetry.Apply(placement, restart);

    /// <summary>The shared audio manager's music track of that name, looped.</summary>
    public static void PlayMusic(string name) => AudioManager.Instance?.Play(name, true);

    public static void StopSounds() => AudioManager.Instance?.Stop();

    /// <summary>Stops the shared music when it is still the named track, so a stage that leaves takes only its own music with it.</summary>
    public static void StopMusic(string name)
    {
        var music = AudioManager.Instance?.musicSource;
        if (music?.Clip?.Name == name) music.Stop();
    }

    /// <summary>The shared audio manager's effect of that name, once at full volume.</summary>
    public static void PlaySound(string name) => AudioManager.Instance?.PlayOneShot(name, 1f);
}
