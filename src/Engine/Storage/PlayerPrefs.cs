namespace Engine;

/// <summary>Static access to the current world's <see cref="PreferenceStore"/>.</summary>
public static class PlayerPrefs
{
    /// <summary>The current world's store, where every call goes.</summary>
    public static PreferenceStore Store => World.Current.Prefs;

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
}
