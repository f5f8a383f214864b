using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>The weapon catalog, one list per job, the shop's list by price, and the draws that arm the player and the bots.</summary>
public sealed class WeaponManager : SingletonMonoBehavier<WeaponManager>
{
    /// <summary>Above this many entries the bots' list keeps only weapons with free copies.</summary>
    const int botListCap = 70;

    public List<WeaponItem> arrWeaponCaptain = new();
    public List<WeaponItem> arrWeaponSwordman = new();
    public List<WeaponItem> arrWeaponAssasin = new();
    public List<WeaponItem> arrWeaponClawer = new();
    public List<WeaponItem> arrWeaponGunner = new();
    public List<WeaponItem> arrWeaponHunter = new();

    public List<WeaponItem> listAllWeaponGame = new();
    public List<WeaponItem> listWeaponInShop = new();
    public List<WeaponItem> listWeaponsForBot = new();

    protected override void Awake()
    {
        listAllWeaponGame = new List<WeaponItem>();
        listWeaponInShop = new List<WeaponItem>();
        foreach (var list in new[] { arrWeaponCaptain, arrWeaponSwordman, arrWeaponAssasin, arrWeaponClawer, arrWeaponGunner, arrWeaponHunter })
            for (var i = 0; i < list.Count; i++)
            {
                list[i].idxItem = i;
                listAllWeaponGame.Add(list[i]);
                if (!list[i].IsUseDefault) listWeaponInShop.Add(list[i]);
            }
        listWeaponInShop.Sort((a, b) => a.priceGold.CompareTo(b.priceGold));
    }

    public static string getKeyWeapon(int idx, Type_Job type) => "weapon_" + Constant.getNameJob((int)type).ToLowerInvariant() + "_" + idx;

    public WeaponItem[] getArrayWeaponInShop() => listWeaponInShop.ToArray();

    /// <summary>The shop's entry that is this very item; starters are never found.</summary>
    public WeaponItem? GetWeaponItemFromBase(BaseItemChild? item) => listWeaponInShop.FirstOrDefault(w => w == item);

    /// <summary>
    /// The player's weapon for the next game: the one unlocked last (once, whatever the job), else a draw over the
    /// job's weapons in which an owned weapon counts three times and a starter once.
    /// </summary>
    public WeaponItem? getRandomWeaponUnlock(Type_Job type)
    {
        var last = PlayerPrefsSmasher.KeyLastWeaponUnlock;
        var draw = new List<WeaponItem>();
        foreach (var weapon in listAllWeaponGame)
        {
            if (last.Length > 0 && weapon.getKey() == last)
            {
                PlayerPrefsSmasher.KeyLastWeaponUnlock = "";
                return weapon;
            }
            if (type != Type_Job.None && weapon.typeWeapon != type) continue;
            if (weapon.IsUseDefault) draw.Add(weapon);
            else if (weapon.checkUnlock()) draw.AddRange([weapon, weapon, weapon]);
        }
        return draw.Count == 0 ? null : draw[Rng.Range(0, draw.Count)];
    }

    /// <summary>A random locked weapon of the shop, never a starter; none when every one is owned.</summary>
    public WeaponItem? getRandItemLock()
    {
        var locked = listWeaponInShop.Where(w => !w.checkUnlock()).ToList();
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }

    /// <summary>
    /// The bots' list for a game: every weapon once, plus once per free pair of its model; a long list keeps only the
    /// weapons with free copies, so the bots mostly take what the pool already holds.
    /// </summary>
    public void setListWeaponForBot() => BotPicks.Build(listWeaponsForBot, listAllWeaponGame, w => w.getTotalFreeItem(), botListCap);

    /// <summary>A bot's weapon: drawn out of the game's list while it lasts, then any of the catalog.</summary>
    public WeaponItem? getRandomAllWeapon() => BotPicks.Take(listWeaponsForBot, listAllWeaponGame);
}
