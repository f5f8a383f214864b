/*
 * Gives the arena typed access to its stored progress, gold, chosen looks and sound switches.
 * Reads go through PlayerPrefsBase with a default for a key not yet stored, writes go to
 * PlayerPrefs, and yes-or-no values pass through GetFlag and SetFlag. The key strings tie the
 * properties to data already on a player's device, so renaming one makes its value read as the
 * default again.
 */
using Engine;
using tolvex.smasher;

namespace mygame.sdk;

/// <summary>
/// Everything the arena remembers between runs, straight in the preference store: nothing is cached, every read
/// sees the last write. Flags are ints, on when greater than 0.
/// </summary>
public static class PlayerPrefsSmasher
{
    static int GetInt(string key, int valdef) => PlayerPrefsBase.Instance.getInt(key, valdef);

    static bool GetFlag(string key, int valdef) => GetInt(key, valdef) > 0;

    static void SetFlag(string key, bool on) => PlayerPrefs.SetInt(key, on ? 1 : 0);

    public static int CurrPercentProgressGift
    {
        get => GetInt("CurrPercentProgressGift", 0);
        set => PlayerPrefs.SetInt("CurrPercentProgressGift", value);
    }

    public static string KeyLastWeaponUnlock
    {
        get => PlayerPrefs.GetString("KeyLastWeaponUnlock", "");
        set => PlayerPrefs.SetString("KeyLastWeaponUnlock", value);
    }

    public static int CurrIdxPet
    {
        get => GetInt("CurrIdxPet", -1);
        set => PlayerPrefs.SetInt("CurrIdxPet", value);
    }

    public static int CurrIdxHat
    {
        get => GetInt("CurrIdxHat", -1);
        set => PlayerPrefs.SetInt("CurrIdxHat", value);
    }

    public static int CurrIdxSkin
    {
        get => GetInt("CurrIdxSkin", 0);
        set => PlayerPrefs.SetInt("CurrIdxSkin", value);
    }

    public static TYPE_SKIN CurrTypeSkin
    {
        // Any stored number but 1 reads as COMMON, so an unexpected value can't yield an undefined
        // skin type.
        get => GetInt("CurrTypeSkin", 0) == 1 ? TYPE_SKIN.SPECIAL : TYPE_SKIN.COMMON;
        set => PlayerPrefs.SetInt("CurrTypeSkin", value == TYPE_SKIN.SPECIAL ? 1 : 0);
    }

    /// <summary>
    /// The item's key is part of the entry's name, so items are kept apart; one never stored reads
    /// as locked.
    /// </summary>
    public static bool getStateUnLockItem(string key) => GetFlag("StateUnLockItem_" + key, 0);

    public static void setStateUnLockItem(string key, bool isUnlock) => SetFlag("StateUnLockItem_" + key, isUnlock);

    public static int getTimesWatchAdsUnlock(string key) => GetInt("TimesWatchAdsUnlock_" + key, 0);

    public static void setTimesWatchAdsUnlock(string key, int val) => PlayerPrefs.SetInt("TimesWatchAdsUnlock_" + key, val);

    public static int KeyGift
    {
        get => GetInt("game_smasher_key_gift", 0);
        set => PlayerPrefs.SetInt("game_smasher_key_gift", value);
    }

    /// <summary>The arena's own gold, apart from every other currency.</summary>
    public static int Gold
    {
        get => GetInt("game_res_gold_smasher", 0);
        set => PlayerPrefs.SetInt("game_res_gold_smasher", value);
    }

    public static int countdownToMapBonus
    {
        // Starts at 6, and the controller takes one off per won game, so the first win stores 5.
        get => GetInt("countdown_MapBonus", 6);
        set => PlayerPrefs.SetInt("countdown_MapBonus", value);
    }

    /// <summary>The arena level, from 1.</summary>
    public static int LevelGame
    {
        get => GetInt("LevelGame_smasher", 1);
        // Stores the number as given; the floor of 1 is applied by the caller that steps the level
        // down.
        set => PlayerPrefs.SetInt("LevelGame_smasher", value);
    }

    public static bool SoundEnable
    {
        // The default of 1 keeps sound on until a choice has been stored.
        get => GetFlag("SoundEnableSmasher", 1);
        set => SetFlag("SoundEnableSmasher", value);
    }

    public static bool MusicEnable
    {
        get => GetFlag("MusicEnableSmasher", 1);
        set => SetFlag("MusicEnableSmasher", value);
    }

    public static bool SoundFxEnable
    {
        get => GetFlag("SoundFxEnableSmasher", 1);
        set => SetFlag("SoundFxEnableSmasher", value);
    }

    /// <summary>Income (positive) or payment (negative); a payment beyond the gold held is refused and nothing changes.</summary>
    public static bool AddGold(int gold)
    {
        if (!isAddGold(gold)) return false;
        Gold += gold;
        return true;
    }

    /// <summary>
    /// A payment may use up the gold exactly: with 30 held, -30 passes (30 &gt;= 30) and leaves 0,
    /// while -31 is refused. Setting Gold directly skips this test.
    /// </summary>
    public static bool isAddGold(int gold) => Gold >= -gold;
}
