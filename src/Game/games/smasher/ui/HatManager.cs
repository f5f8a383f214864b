using Engine;

namespace tolvex.smasher;

/// <summary>The hat catalog: the bots wear any hat, the player a random one it owns (none at first).</summary>
public sealed class HatManager : SingletonMonoBehavier<HatManager>
{
    public List<ItemHat> ArrHats = new();

    protected override void Awake()
    {
        for (var i = 0; i < ArrHats.Count; i++) ArrHats[i].idxItem = i;
    }

    public static string getKeyHat(int idx) => "hat_" + idx;

    public ItemHat? getRandItemLock() => Pick(ArrHats.Where(h => !h.checkUnlock()).ToList());

    public ItemHat? getRandHatUnlock() => Pick(ArrHats.Where(h => h.checkUnlock()).ToList());

    public ItemHat? getRandomHat() => Pick(ArrHats);

    static ItemHat? Pick(List<ItemHat> hats) => hats.Count == 0 ? null : hats[Rng.Range(0, hats.Count)];
}
