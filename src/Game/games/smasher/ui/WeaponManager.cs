using Engine;

namespace tolvex.smasher;

/// <summary>The weapon catalog, one list per job, and the draws that arm the player and the bots.</summary>
public sealed class WeaponManager : SingletonMonoBehavier<WeaponManager>
{
    public List<WeaponItem> arrWeaponCaptain = new();
    public List<WeaponItem> arrWeaponSwordman = new();
    public List<WeaponItem> arrWeaponAssasin = new();
    public List<WeaponItem> arrWeaponClawer = new();
    public List<WeaponItem> arrWeaponGunner = new();
    public List<WeaponItem> arrWeaponHunter = new();

    public List<WeaponItem> listAllWeaponGame = new();

    protected override void Awake()
    {
        listAllWeaponGame = new List<WeaponItem>();
        foreach (var list in new[] { arrWeaponCaptain, arrWeaponSwordman, arrWeaponAssasin, arrWeaponClawer, arrWeaponGunner, arrWeaponHunter })
            for (var i = 0; i < list.Count; i++)
            {
                list[i].idxItem = i;
                listAllWeaponGame.Add(list[i]);
            }
    }

    public static string getKeyWeapon(int idx, Type_Job type) => "weapon_" + Constant.getNameJob((int)type).ToLowerInvariant() + "_" + idx;

    /// <summary>
    /// The player's weapon for the next game: the one unlocked last (once, whatever the job), else a draw over the
    /// job's weapons in which an owned weapon counts three times and a starter once.
    /// </summary>
    public WeaponItem? getRandomWeaponUnlock(Type_Job type)
    {
        var last = mygame.sdk.PlayerPrefsSmasher.KeyLastWeaponUnlock;
        var draw = new List<WeaponItem>();
        foreach (var weapon in listAllWeaponGame)
        {
            if (last.Length > 0 && weapon.getKey() == last)
            {
                mygame.sdk.PlayerPrefsSmasher.KeyLastWeaponUnlock = "";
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
        var locked = listAllWeaponGame.Where(w => !w.IsUseDefault && !w.checkUnlock()).ToList();
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }

    /// <summary>A bot's weapon: any of the catalog.</summary>
    public WeaponItem? getRandomAllWeapon() => listAllWeaponGame.Count == 0 ? null : listAllWeaponGame[Rng.Range(0, listAllWeaponGame.Count)];
}
