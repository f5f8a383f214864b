/*
 * Maps each property to one fixed key in the preference store, through PlayerPrefsBase. Reading an
 * absent key returns the default given in the getter and stores nothing, so changing that default
 * also changes what players without a stored value see. Setters write straight through, with no
 * range check and no cached copy. The key strings, not the property names, identify the saved
 * data: a property can be renamed freely, but a changed key leaves the old value behind and reads
 * as the default again.
 */
namespace mygame.sdk;

/// <summary>Typed settings and progress keys of several games, each read with its own default and written at once.</summary>
public static class PlayerPrefsUtil
{
    /// <summary>
    /// The wrapper holds no values of its own, so each access goes to the store PlayerPrefs is
    /// using at that moment.
    /// </summary>
    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    /// <summary>
    /// Flags are kept as integers. The default becomes 1 or 0 first, and a result above 0 means
    /// true: an absent key with a default of true reads 1 and gives true, while a stored 0 or -1
    /// gives false.
    /// </summary>
    static bool GetFlag(string key, bool valdef) => Store.getInt(key, valdef ? 1 : 0) > 0;

    static void SetFlag(string key, bool value) => Store.setInt(key, value ? 1 : 0);

    public static int levelShowRating1 { get => Store.getInt("levelShowRating1", 15); set => Store.setInt("levelShowRating1", value); }
    public static int levelShowRating2 { get => Store.getInt("levelShowRating2", 25); set => Store.setInt("levelShowRating2", value); }
    /// <summary>
    /// A plain integer despite its name: it skips GetFlag, so a stored 2 or -1 comes back unchanged
    /// and the caller decides what counts as on.
    /// </summary>
    public static int isShowRate { get => Store.getInt("is_show_rate", 1); set => Store.setInt("is_show_rate", value); }
    public static int countShowTutorial { get => Store.getInt("count_show_tutorial", 0); set => Store.setInt("count_show_tutorial", value); }
    public static int countTheme { get => Store.getInt("count_theme", 0); set => Store.setInt("count_theme", value); }
    /// <summary>
    /// On until false is written. Turning it off stores 0 rather than removing the key, so the
    /// default of true does not return.
    /// </summary>
    public static bool EnableMusicSetting { get => GetFlag("music_setting", true); set => SetFlag("music_setting", value); }
    public static bool EnableFxSetting { get => GetFlag("sound_fx_setting", true); set => SetFlag("sound_fx_setting", value); }
    public static int AudioSetting { get => Store.getInt("audio_setting", 0); set => Store.setInt("audio_setting", value); }
    public static int CountSpin5 { get => Store.getInt("count_spin_5", 0); set => Store.setInt("count_spin_5", value); }
    public static int CountJackPot { get => Store.getInt("count_jackpot", 0); set => Store.setInt("count_jackpot", value); }
    /// <summary>
    /// Starts at 1, unlike the counts above that start at 0, so the first increment stores 2.
    /// </summary>
    public static int CountTutBuilding { get => Store.getInt("count_tutbuilding", 1); set => Store.setInt("count_tutbuilding", value); }
    public static int FirstTutChooseDecent { get => Store.getInt("first_choose_decent", 0); set => Store.setInt("first_choose_decent", value); }
    /// <summary>
    /// The default of -2 keeps "never written" distinct from a stored 0 or -1. The key does not
    /// resemble the property name.
    /// </summary>
    public static int memBonus { get => Store.getInt("play_level_bonus", -2); set => Store.setInt("play_level_bonus", value); }
    /// <summary>
    /// Empty text can mean absent or cleared, because setString stores null as empty.
    /// </summary>
    public static string MemMapLevel { get => Store.getString("mem_map", ""); set => Store.setString("mem_map", value); }
    public static int isSecondPlay { get => Store.getInt("second_play", 0); set => Store.setInt("second_play", value); }
    public static int CurrentKey { get => Store.getInt("current_key", 0); set => Store.setInt("current_key", value); }
    /// <summary>
    /// Separate from the levels in GameRes, which use keys starting with "game_res_lv_";
    /// IncreaseLevel there does not move this one.
    /// </summary>
    public static int LevelAttack { get => Store.getInt("level_attack", 1); set => Store.setInt("level_attack", value); }
    public static int LevelHealth { get => Store.getInt("level_health", 1); set => Store.setInt("level_health", value); }
    public static int LevelGoldBonus { get => Store.getInt("level_gold", 1); set => Store.setInt("level_gold", value); }
    public static int CurrentEnemyEquip { get => Store.getInt("enemy_equip", 1); set => Store.setInt("enemy_equip", value); }
    public static string SkinOwned { get => Store.getString("skin_owned", ""); set => Store.setString("skin_owned", value); }
    public static int PerGetOnlyKeyOrGift { get => Store.getInt("PerGetOnlyKeyOrGift", 10); set => Store.setInt("PerGetOnlyKeyOrGift", value); }
    public static int countKeyGift { get => Store.getInt("countKeyGift", 0); set => Store.setInt("countKeyGift", value); }
    public static int PerGetKeyAndGift { get => Store.getInt("PerGetKeyAndGift", 30); set => Store.setInt("PerGetKeyAndGift", value); }
    /// <summary>
    /// Only an absent key yields "head1". Assigning null stores empty text, which then counts as a
    /// stored value.
    /// </summary>
    public static string CurrentBonusGift { get => Store.getString("CurrentBonusGift", "head1"); set => Store.setString("CurrentBonusGift", value); }
    public static int ProcessGiftBonus { get => Store.getInt("ProcessGiftBonus", 0); set => Store.setInt("ProcessGiftBonus", value); }
    public static int deltaShowAdDeath { get => Store.getInt("dt_show_ad_death", 1); set => Store.setInt("dt_show_ad_death", value); }
    public static int BossLevel { get => Store.getInt("boss_level", 2); set => Store.setInt("boss_level", value); }
    public static int CharacterIndex { get => Store.getInt("character_index", 0); set => Store.setInt("character_index", value); }
    public static int LevelEnemy { get => Store.getInt("level_enemy", 0); set => Store.setInt("level_enemy", value); }
    public static int numEnemy { get => Store.getInt("num_enemy", 3); set => Store.setInt("num_enemy", value); }
    /// <summary>
    /// Reads -1 until written, so index 0 stays distinguishable from unset; check for it before
    /// indexing a list.
    /// </summary>
    public static int levelIndex { get => Store.getInt("level_index", -1); set => Store.setInt("level_index", value); }
    public static string chessInfo { get => Store.getString("chess_info", ""); set => Store.setString("chess_info", value); }
    public static int countShowSupply { get => Store.getInt("count_show_supply", 0); set => Store.setInt("count_show_supply", value); }
    public static int countTypeLevelEnemy { get => Store.getInt("qvt_ctlve", 0); set => Store.setInt("qvt_ctlve", value); }
    public static int countLose { get => Store.getInt("count_lose", 0); set => Store.setInt("count_lose", value); }
    public static int firstTime { get => Store.getInt("first_time", 0); set => Store.setInt("first_time", value); }
}
