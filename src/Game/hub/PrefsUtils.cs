using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>The hub's preference keys, each read with its own default and written at once.</summary>
public static class PrefsUtils
{
    /// <summary>Stages a season of level mode runs through before the next season starts.</summary>
    public const int StagesPerSeason = 13;

    public static int Medal { get => PlayerPrefs.GetInt("my_medal", 0); set => PlayerPrefs.SetInt("my_medal", value); }

    public static int Money { get => PlayerPrefs.GetInt("my_money", 0); set => PlayerPrefs.SetInt("my_money", value); }

    /// <summary>The JSON of the saved stage list.</summary>
    public static string GameUnlock { get => PlayerPrefs.GetString("game_owner", ""); set => PlayerPrefs.SetString("game_owner", value); }

    /// <summary>A comma list that reorders the menu tiles; nothing in the app writes it.</summary>
    public static string GameSiblingIndex { get => PlayerPrefs.GetString("GameSiblingIndex", ""); set => PlayerPrefs.SetString("GameSiblingIndex", value); }

    /// <summary>Marks the saved list's entry at <paramref name="index"/> unlocked.</summary>
    public static void SetGameUnlock(int index) => PlayerPrefs.SetInt("StageGameUnlock_" + index, 1);

    /// <summary>1 when the saved list's entry at <paramref name="index"/> was unlocked, else 0.</summary>
    public static int GetGameUnlock(int index) => PlayerPrefs.GetInt("StageGameUnlock_" + index, 0);

    /// <summary>Locked tiles may offer their trial play.</summary>
    public static bool enableTrial => PlayerPrefs.GetInt("enableTrial", 1) == 1;

    /// <summary>Background music of the stages that ask for it.</summary>
    public static bool enableSoundBG => PlayerPrefs.GetInt("enableSoundBG", 1) == 1;

    /// <summary>An interstitial is asked for on the way back to the menu.</summary>
    public static bool isShowAdsBackMenu => PlayerPrefs.GetInt("enable_ads_back_menu", 1) == 1;

    /// <summary>Written by the glass bridge stage.</summary>
    public static int isWinGlassBridge { get => PlayerPrefs.GetInt("isWinGlassBridge", 0); set => PlayerPrefs.SetInt("isWinGlassBridge", value); }

    public static bool isUnlockAllGame => PlayerPrefs.GetInt("isUnlockAllGame", 0) == 1;

    /// <summary>The player's level: the Normal level of the resource store.</summary>
    public static int Level { get => GameRes.GetLevel(Level_type.Normal); set => GameRes.SetLevel(Level_type.Normal, value); }

    /// <summary>The stage of the current level in level mode: 0..12, cycling.</summary>
    public static int Stage => Mod(Level - 1, StagesPerSeason);

    /// <summary>The season of the current level in level mode, from 1.</summary>
    public static int Round => FloorDiv(Level - 1, StagesPerSeason) + 1;

    // Levels below 1 are not stored by the hub, but a stored 0 must still give a stage of the table.
    static int Mod(int a, int b) => ((a % b) + b) % b;

    static int FloorDiv(int a, int b) => (a - Mod(a, b)) / b;
}
