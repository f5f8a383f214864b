namespace Engine;

/// <summary>Static access to the running game's <see cref="PreferenceStore"/>, which the world installs in <see cref="Store"/>.</summary>
public static class PlayerPrefs
{
    static readonly object gate = new();
    static PreferenceStore? store;

    /// <summary>The store every call forwards to; when none was installed, one on a temporary folder of this process is made on first use.</summary>
    public static PreferenceStore Store
    {
        get
        {
            lock (gate) return store ??= CreateFallback();
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (gate) store = value;
        }
    }

    /// <summary>The int under the key in <see cref="Store"/>, or the default when absent or of another kind.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores the int under the key in <see cref="Store"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float under the key in <see cref="Store"/>, or the default when absent or of another kind.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores the float under the key in <see cref="Store"/>, bit for bit.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The string under the key in <see cref="Store"/>, or the default when absent or of another kind.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores the string under the key in <see cref="Store"/>.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>True when the key holds a value of any kind in <see cref="Store"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the key from <see cref="Store"/>.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key from <see cref="Store"/>.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes <see cref="Store"/> atomically when it changed since its last save.</summary>
    public static void Save() => Store.Save();

    static PreferenceStore CreateFallback()
    {
        // A per-process folder: code run without a world (tools, tests) neither crashes nor touches the player's data.
        var root = Path.Combine(Path.GetTempPath(), $"playhub-prefs-{Environment.ProcessId}");
        return new PreferenceStore(new DataStorage(root));
    }
}
