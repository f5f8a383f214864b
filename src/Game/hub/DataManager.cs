/*
 * Loads the avatar record from PlayerPrefs in Awake, where the manager also registers itself for
 * Instance. The Unlock and Change methods alter data in memory and then call Save. Save writes the
 * whole record as JSON, so no separate save call is needed.
 */
using Engine;

namespace Hub;

/// <summary>Owns the avatar record for the hub's run and keeps it under "my_data" between runs.</summary>
public sealed class DataManager : Behaviour
{
    public const string DataKey = "my_data";

    /// <summary>The latest created manager.</summary>
    public static DataManager? Instance => World.Registered<DataManager>();

    public PlayerData data = new();

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        data = new PlayerData();
        var json = PlayerPrefs.GetString(DataKey, "");
        if (json.Length == 0) return;
        Debug.Log(json);
        var stored = JsonRecord.FromJson<PlayerData>(json);
        if (stored == null)
        {
            Debug.LogWarning($"'{DataKey}' is not an avatar record; starting from a new one");
            return;
        }
        data = stored;
        // A stored record can hold null lists, and Unlock would throw on one.
        data.hairs ??= new();
        data.outfit ??= new();
        data.hats ??= new();
    }

    public void Save()
    {
        var json = JsonRecord.ToJson(data);
        Debug.Log(json);
        PlayerPrefs.SetString(DataKey, json);
    }

    public void UnlockHair(int id) => Unlock(data.hairs, id);

    public void UnlockClothes(int id) => Unlock(data.outfit, id);

    public void UnlockHat(int id) => Unlock(data.hats, id);

    public void ChangeWeight(int value)
    {
        data.weight = value;
        Save();
    }

    public void ChangeMuscle(int value)
    {
        data.muscle = value;
        Save();
    }

    void Unlock(List<int> owned, int id)
    {
        // Ids stay unique: unlocking 3 twice keeps one 3, though both calls save.
        if (!owned.Contains(id)) owned.Add(id);
        Save();
    }
}
