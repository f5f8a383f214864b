using System.Collections;
using Engine;

namespace mygame.sdk;

/// <summary>
/// The player's levels per <see cref="Level_type"/> and resources per <see cref="RES_type"/> (or free names) in the
/// preference store. Resources never go below 0 and never wrap past the largest 32-bit value; a delayed grant
/// runs on the main thread after its game-time delay.
/// </summary>
public static class GameRes
{
    /// <summary>Default of resource reads that no stored amount takes; reading it back means "absent".</summary>
    public const int Sentinel = -100000234;

    const string keyCommon = "game_res_lv_cm";
    const string keyLevelPrefix = "game_res_lv_";
    const string keyResPrefix = "game_res_";
    const string keyOldLevel = "game_res_level";

    static readonly WorldValue<(PreferenceStore? Store, int Level)> lvCommonCache = new((null, -1));

    /// <summary>Milliseconds since 1970 at <see cref="startLevel"/>.</summary>
    public static long timeStartGame { get => timeStartGameValue.Value; set => timeStartGameValue.Value = value; }
    static readonly WorldValue<long> timeStartGameValue = new();

    /// <summary>Milliseconds since 1970 at <see cref="endLevel"/>, 0 when no start was recorded.</summary>
    public static long timeEndGame { get => timeEndGameValue.Value; set => timeEndGameValue.Value = value; }
    static readonly WorldValue<long> timeEndGameValue = new();

    /// <summary>Reset by <see cref="startLevel"/>.</summary>
    public static float duarationPlayLv { get => duarationPlayLvValue.Value; set => duarationPlayLvValue.Value = value; }
    static readonly WorldValue<float> duarationPlayLvValue = new();

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    /// <summary>Cache of the Common level; -1 until read from the current store.</summary>
    public static int lvCommon
    {
        get => lvCommonCache.Value is var (store, level) && store == PlayerPrefs.Store ? level : -1;
        private set => lvCommonCache.Value = (PlayerPrefs.Store, value);
    }

    /// <summary>The Common level, read from the store once and then served from the cache.</summary>
    public static int LevelCommon()
    {
        if (lvCommon < 0) lvCommon = Store.getInt(keyCommon, 1);
        return lvCommon;
    }

    /// <summary>The level of the type (1 when never set).</summary>
    public static int GetLevel(Level_type type) =>
        type == Level_type.Common ? LevelCommon() : Store.getInt(LevelKey(type), 1);

    /// <summary>The level kept under a free name; the Common level for a missing or empty name.</summary>
    public static int GetLevel(string? name) =>
        string.IsNullOrEmpty(name) ? LevelCommon() : Store.getInt(keyLevelPrefix + name, 1);

    /// <summary>Stores the level of the type; Common keeps cache and store equal.</summary>
    public static void SetLevel(Level_type type, int lv)
    {
        if (type == Level_type.Common) SetCommon(lv);
        else Store.setInt(LevelKey(type), lv);
    }

    /// <summary>Stores a level under a free name; a missing or empty name sets the Common level.</summary>
    public static void SetLevel(string? name, int lv)
    {
        if (string.IsNullOrEmpty(name)) SetCommon(lv);
        else Store.setInt(keyLevelPrefix + name, lv);
    }

    /// <summary>Raises the Common level by one, and the type's own level too when it is not Common.</summary>
    public static void IncreaseLevel(Level_type type)
    {
        SetCommon(LevelCommon() + 1);
        if (type == Level_type.Common) return;
        Store.setInt(LevelKey(type), Store.getInt(LevelKey(type), 1) + 1);
    }

    /// <summary>Raises the Common level and the level kept under the name by one.</summary>
    public static void IncreaseLevel(string name)
    {
        SetCommon(LevelCommon() + 1);
        var key = keyLevelPrefix + name;
        Store.setInt(key, Store.getInt(key, 1) + 1);
    }

    /// <summary>Moves the Normal level of the old key up when the old one is higher.</summary>
    public static void transLevelOld2New()
    {
        var old = Store.getInt(keyOldLevel, 1);
        if (GetLevel(Level_type.Normal) < old) SetLevel(Level_type.Normal, old);
    }

    /// <summary>The stored amount; when absent, 0 without storing for a default of 0, else the default, stored.</summary>
    public static int getRes(string name, int defaultva)
    {
        var key = keyResPrefix + name;
        var va = Store.getInt(key, Sentinel);
        if (va != Sentinel) return va;
        if (defaultva == 0) return 0;
        Store.setInt(key, defaultva);
        return defaultva;
    }

    /// <inheritdoc cref="getRes(string, int)"/>
    public static int getRes(RES_type type, int defaultva) => getRes(ResName(type), defaultva);

    /// <summary>True when the resource covers the change: its amount plus <paramref name="value"/> is not below 0.</summary>
    public static bool isAddRes(string name, int value) => (long)getRes(name, 0) + value >= 0;

    /// <inheritdoc cref="isAddRes(string, int)"/>
    public static bool isAddRes(RES_type type, int value) => isAddRes(ResName(type), value);

    /// <summary>
    /// Adds <paramref name="value"/> (a spend when negative). A spend larger than the amount is refused and leaves it;
    /// a sum past the largest 32-bit value is held there. With a delay above 0 the change runs on the main thread after
    /// that many seconds of game time and this returns true at once (queued); otherwise it returns whether the change was made.
    /// <paramref name="cb"/> hears the outcome on both paths.
    /// </summary>
    public static bool AddRes(string name, int value, string desUpdate, bool isLog, float delayTime = 0f, ResChangeCallback? cb = null)
    {
        if (delayTime > 0f)
        {
            MainThreadDispatcher.PostRoutine(() => DelayedAdd(name, value, desUpdate, isLog, delayTime, cb));
            return true;
        }
        return doAddRes(name, value, desUpdate, isLog, cb);
    }

    /// <inheritdoc cref="AddRes(string, int, string, bool, float, ResChangeCallback?)"/>
    public static bool AddRes(RES_type type, int value, string desUpdate, bool isLog, float delayTime = 0f, ResChangeCallback? cb = null) =>
        AddRes(ResName(type), value, desUpdate, isLog, delayTime, cb);

    /// <summary>Records the start time of a level.</summary>
    public static void startLevel()
    {
        timeStartGame = SdkUtil.CurrentTimeMilis();
        timeEndGame = 0;
        duarationPlayLv = 0;
    }

    /// <summary>Records the end time of a level, or 0 when no start was recorded.</summary>
    public static void endLevel() => timeEndGame = timeStartGame >= 1 ? SdkUtil.CurrentTimeMilis() : 0;

    static IEnumerator DelayedAdd(string name, int value, string desUpdate, bool isLog, float delayTime, ResChangeCallback? cb)
    {
        yield return new WaitForSeconds(delayTime);
        doAddRes(name, value, desUpdate, isLog, cb);
    }

    static bool doAddRes(string name, int value, string desUpdate, bool isLog, ResChangeCallback? cb)
    {
        var old = getRes(name, 0);
        var sum = (long)old + value;
        if (value < 0 && sum < 0)
        {
            // Refused: the player keeps the balance rather than losing it to a failed spend.
            cb?.Invoke(old, old, false);
            return false;
        }
        var stored = (int)Math.Clamp(sum, 0, int.MaxValue);
        Store.setInt(keyResPrefix + name, stored);
        if (isLog)
            World.Registered<IEventLog>()?.logResource(LevelCommon(), value <= 0 ? "sink" : "source", name, 1, name, value, old, stored, desUpdate);
        cb?.Invoke(old, stored, true);
        return true;
    }

    static void SetCommon(int lv)
    {
        lvCommon = lv;
        Store.setInt(keyCommon, lv);
    }

    static string LevelKey(Level_type type) => keyLevelPrefix + type.ToString().ToLowerInvariant();

    static string ResName(RES_type type) => type.ToString().ToLowerInvariant();
}
