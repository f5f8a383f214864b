using Engine;

namespace mygame.sdk;

/// <summary>
/// Thin wrapper over the engine's preference store: no cache, no key prefix, no conversion.
/// A read of an absent key returns the read's own default and writes nothing.
/// </summary>
public sealed class PlayerPrefsBase
{
    static PlayerPrefsBase? instance;

    PlayerPrefsBase()
    {
    }

    /// <summary>The one wrapper, created on first use and never destroyed.</summary>
    public static PlayerPrefsBase Instance => instance ??= new PlayerPrefsBase();

    /// <summary>The stored integer, or <paramref name="valdef"/> when the key holds none.</summary>
    public int getInt(string key, int valdef) => PlayerPrefs.GetInt(key, valdef);

    /// <summary>Stores the integer; every later read of the run sees it.</summary>
    public void setInt(string key, int val) => PlayerPrefs.SetInt(key, val);

    /// <summary>The stored float, or <paramref name="valdef"/> when the key holds none.</summary>
    public float getFloat(string key, float valdef) => PlayerPrefs.GetFloat(key, valdef);

    /// <summary>Stores the float.</summary>
    public void setFloat(string key, float val) => PlayerPrefs.SetFloat(key, val);

    /// <summary>The stored text, or <paramref name="valdef"/> when the key holds none.</summary>
    public string getString(string key, string valdef) => PlayerPrefs.GetString(key, valdef);

    /// <summary>Stores the text; a missing text is stored as empty rather than failing the caller.</summary>
    public void setString(string key, string? val) => PlayerPrefs.SetString(key, val ?? "");

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => PlayerPrefs.HasKey(key);

    /// <summary>The key unchanged.</summary>
    public string getKey(string key) => key;
}
