using Engine;
using mygame.sdk;

namespace Orvan;

/// <summary>
/// The player's two upgradable stats, attack and health: their saved levels, the cost of the next level and the value
/// the level gives at the runner's level. Pays upgrades with the shared gold, offers a free one through a rewarded ad
/// once a paid upgrade has left the gold short, paints the menu's upgrade buttons, the gold and the level, and keeps
/// the list of owned skins.
/// </summary>
public sealed class PlayerStats : Singleton<PlayerStats>
{
    public const string FreePrice = "FREE";
    const string attackReason = "UpgradeAtk";
    const string healthReason = "UpgradeHP";
    const string upgradeSound = "Upgrade";

    /// <summary>Skins are stored in slots of this many characters, short names padded with <see cref="slotPad"/>.</summary>
    const int slotLength = 6;
    const char slotPad = '+';

    const int costPerLevel = 150;

    public Stats levelHealth;
    public Stats levelAttack;
    public UIController? uiController;
    public Sprite? iconCoinActive, iconCoinDeActive, iconAd, iconUpActive, iconUpDeactive;

    public string currentCostumeItem = "";
    public string skinOwned = "";
    public string[] listSkinOwned = [];

    /// <summary>0 until a paid upgrade (1 attack, 2 health); a rewarded upgrade sets it back to 0.</summary>
    public int currentStatsUpgrade;

    MenuUI? Menu => uiController?.menuUI;

    protected override void Awake()
    {
        Menu?.atkUpgradeBtn?.button?.OnClick.AddListener(UpgradeAttack);
        Menu?.healthUpgradeBtn?.button?.OnClick.AddListener(UpgradeHealth);
        UpdateStat();
    }

    public void UpgradeAttack() => Upgrade(true);

    public void UpgradeHealth() => Upgrade(false);

    void Upgrade(bool attack)
    {
        var cost = attack ? levelAttack.coinRequire : levelHealth.coinRequire;
        var reason = attack ? attackReason : healthReason;
        if (HubLink.Gold >= cost)
        {
            // The level only rises when the gold was really taken.
            if (!SpendGold(cost, reason)) return;
            Raise(attack);
            currentStatsUpgrade = attack ? 1 : 2;
            UpdateStat();
            return;
        }
        HubLink.ShowGift(reason, state =>
        {
            if (state != AD_State.AD_REWARD_OK) return;
            Raise(attack);
            currentStatsUpgrade = 0;
            UpdateStat();
        });
    }

    void Raise(bool attack)
    {
        (attack ? Menu?.atkUpgradeBtn : Menu?.healthUpgradeBtn)?.upgradeFX?.Play();
        AudioManager.Instance?.PlayOneShot(upgradeSound, 1f);
        PlayerManager.Instance?.levelUpFx?.Play();
        if (attack) HubLink.LevelAttack += 1;
        else HubLink.LevelHealth += 1;
    }

    public bool AddGold(int value, string desc)
    {
        var done = HubLink.ChangeGold(value, desc);
        UpdateDisplay();
        return done;
    }

    public bool SpendGold(int value, string desc)
    {
        var done = HubLink.ChangeGold(-Math.Abs(value), desc);
        UpdateDisplay();
        return done;
    }

    public void LoadStats() => UpdateStat();

    /// <summary>Costs from the stat levels; values from the stat levels in the band of the runner's level.</summary>
    public void UpdateStat()
    {
        var a = HubLink.LevelAttack;
        var h = HubLink.LevelHealth;
        levelAttack.coinRequire = a * costPerLevel;
        levelHealth.coinRequire = h * costPerLevel;
        (levelAttack.value, levelHealth.value) = GameManager.GameLevel switch
        {
            <= 19 => (25 + 5 * (a - 1), 200 + 20 * (h - 1)),
            <= 29 => (27 + 6 * (a - 1), 350 + 30 * (h - 1)),
            _ => (30 + 7 * (a - 1), 500 + 40 * (h - 1)),
        };
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        var gold = HubLink.Gold;
        var attack = Menu?.atkUpgradeBtn;
        var health = Menu?.healthUpgradeBtn;
        Paint(attack, levelAttack);
        Paint(health, levelHealth);
        if (uiController?.coinDisplay is { } coins) coins.Value = gold.ToString();
        if (Menu?.levelText is { } level) level.Value = "Level " + GameManager.GameLevel;
        if (attack != null && levelAttack.coinRequire > gold) Grey(attack);
        if (health != null && levelHealth.coinRequire > gold) Grey(health);
        if (currentStatsUpgrade == 0) return;
        if (attack != null && levelAttack.coinRequire > gold) OfferFree(attack);
        if (health != null && levelHealth.coinRequire > gold) OfferFree(health);
    }

    void Paint(UpgradeButton? b, Stats stat)
    {
        if (b == null) return;
        if (b.price != null) b.price.Value = stat.coinRequire.ToString();
        if (b.level != null) b.level.Value = "+" + stat.value;
        Look(b, iconCoinActive, iconUpActive, b.iconStatEnable, true);
    }

    void Grey(UpgradeButton b) => Look(b, iconCoinDeActive, iconUpDeactive, b.iconStatDisable, false);

    void OfferFree(UpgradeButton b)
    {
        if (b.button != null) b.button.Interactable = true;
        if (b.iconUp != null) b.iconUp.Sprite = iconUpActive;
        if (b.iconStat != null) b.iconStat.Sprite = b.iconStatEnable;
        if (b.iconCoin != null) b.iconCoin.Sprite = iconAd;
        b.disableBtn?.SetActive(false);
        if (b.price != null) b.price.Value = FreePrice;
    }

    static void Look(UpgradeButton b, Sprite? coin, Sprite? up, Sprite? stat, bool available)
    {
        if (b.iconCoin != null) b.iconCoin.Sprite = coin;
        if (b.iconUp != null) b.iconUp.Sprite = up;
        if (b.iconStat != null) b.iconStat.Sprite = stat;
        b.notifUpgrade?.SetActive(available);
        b.disableBtn?.SetActive(!available);
        if (b.button != null) b.button.Interactable = available;
    }

    public void EquipSkin(string itemName) => currentCostumeItem = itemName;

    /// <summary>
    /// Records a skin as owned, once: a name already owned is not stored again. A name that cannot fill one slot
    /// (empty, longer than a slot, or holding the pad character) is refused with a warning.
    /// </summary>
    public bool UnlockSkin(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > slotLength || name.Contains(slotPad))
        {
            Debug.LogWarning("runner: skin name '" + name + "' does not fit a " + slotLength + "-character slot");
            return false;
        }
        currentCostumeItem = name;
        if (Array.IndexOf(LoadskinOwned(), name) >= 0) return true;
        HubLink.SkinOwned = LoadedString() + name.PadRight(slotLength, slotPad);
        LoadskinOwned();
        return true;
    }

    public string[] LoadskinOwned()
    {
        skinOwned = HubLink.SkinOwned;
        var names = new List<string>();
        for (var i = 0; i + slotLength <= skinOwned.Length; i += slotLength)
        {
            var slot = skinOwned.Substring(i, slotLength);
            var pad = slot.IndexOf(slotPad);
            names.Add(pad < 0 ? slot : slot[..pad]);
        }
        return listSkinOwned = names.ToArray();
    }

    /// <summary>True when the skin is not owned, by the list as last loaded.</summary>
    public bool CheckItem(string name) => Array.IndexOf(listSkinOwned, name) < 0;

    // The stored string up to its last whole slot, so a damaged tail never shifts the slots after it.
    string LoadedString() => skinOwned[..(skinOwned.Length / slotLength * slotLength)];
}
