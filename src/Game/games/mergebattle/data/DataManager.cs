using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The player's saved record (upgrade levels, allies bought) and every change of the shared gold this game makes.
/// The record is loaded once, when the game manager wakes, and saved after each change.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    const string keyUserData = "qvt_user_data";

    /// <summary>Raised before every coin change with the gold before, the gold after and the counter's delay in seconds.</summary>
    public static event Action<int, int, float>? OnAddCoin { add => onAddCoinHandlers.Add(value); remove => onAddCoinHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, int, float>> onAddCoinHandlers = new();

    public UserData userData = UserData.NewPlayer();

    /// <summary>Gold a new player finds in the purse, when the shared gold was never stored: enough for two warriors to merge.</summary>
    public int startGold;

    /// <summary>The ally templates by kind and level that a merge asks for the next level.</summary>
    public ChessContainerSO chessContainer = new();

    public string userDataPref
    {
        get => PlayerPrefs.GetString(keyUserData, "");
        set => PlayerPrefs.SetString(keyUserData, value);
    }

    public UserData UserData
    {
        get => userData;
        set { }
    }

    public int KeyGift
    {
        get => PlayerPrefs.GetInt("KeyGift", 0);
        set => PlayerPrefs.SetInt("KeyGift", value);
    }

    public int checkKeyAte
    {
        get => PlayerPrefs.GetInt("checkKeyAte", 0);
        set => PlayerPrefs.SetInt("checkKeyAte", value);
    }

    public void Initialize() => LoadData();

    /// <summary>The stored record, or a new player's when none is stored or the stored text does not read.</summary>
    public void LoadData()
    {
        var stored = userDataPref;
        if (stored.Length == 0)
        {
            userData = UserData.NewPlayer();
            // Without it a first battle can only be won after an ad: allies cost gold and a new player has none.
            HubLink.GoldOrStart(startGold);
            Debug.Log("LoadData: new player");
            return;
        }
        var read = JsonRecord.FromJson<UserData>(stored);
        if (read == null) Debug.LogWarning($"LoadData: {keyUserData} does not read; starting as a new player");
        userData = read ?? UserData.NewPlayer();
        Debug.Log($"LoadData: {keyUserData} ({stored.Length} chars)");
    }

    public void SaveData()
    {
        var text = JsonRecord.ToJson(userData);
        userDataPref = text;
        Debug.Log($"SaveData: {keyUserData} ({text.Length} chars)");
    }

    public void UpgradePower(int amount)
    {
        userData.levelPower += amount;
        SaveData();
    }

    public void UpgradeCoin(int amount)
    {
        userData.levelCoin += amount;
        SaveData();
    }

    public void UpgradeHealth(int amount)
    {
        userData.levelHealth += amount;
        SaveData();
    }

    public void UpgradeBonusFactor(int amount)
    {
        userData.bonusFactor += amount;
        SaveData();
    }

    public int GetBonusFactor() => userData.bonusFactor;

    /// <summary>The coin price of the next ally of the type: 100 more than 2.5 × 121 coins per ally of that type bought.</summary>
    public int GetPriceChess(ChessType type)
    {
        var bought = type == ChessType.MELEE ? userData.meleeBought : userData.rangerBought;
        return 100 + (int)(bought * 2.5f * 121f);
    }

    public void UpgradePriceChess(ChessType type, int amount)
    {
        if (type == ChessType.MELEE) userData.meleeBought += amount;
        else if (type == ChessType.RANGER) userData.rangerBought += amount;
        SaveData();
    }

    /// <summary>Adds coins (spends when negative); a spend beyond the gold leaves 0. <paramref name="where"/> names the origin in the event log.</summary>
    public void AddCoin(int value, float delayTime, string where)
    {
        var gold = HubLink.Gold;
        var after = (int)Math.Clamp((long)gold + value, 0, int.MaxValue);
        onAddCoinHandlers.Current?.Invoke(gold, after, delayTime);
        GameRes.AddRes(RES_type.GOLD, after - gold, where, true, 0f, null);
    }
}
