using Hub;
using mygame.sdk;

namespace HandGame;

/// <summary>The hand game's calls beyond the shared stage link: the named music and sounds, and the shared gold; each does nothing without a hub.</summary>
public static class HubLink
{
    public static void PlayMusic(string name, bool loop) => AudioManager.Instance?.Play(name, loop);

    public static void PlaySound(string name) => AudioManager.Instance?.PlayOneShot(name, 1f);

    /// <summary>Credits gold to the shared balance; a sum past the largest balance is held there.</summary>
    public static void AddGold(int amount) => GameRes.AddRes(RES_type.GOLD, amount, "checkendgame2", true, 0f, null);
}
