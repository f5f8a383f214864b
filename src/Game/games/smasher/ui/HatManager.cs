using Engine;

namespace tolvex.smasher;

/// <summary>The hat catalog: the bots wear hats from the game's pick list, the player a random one it owns (none at first).</summary>
public sealed class HatManager : SingletonMonoBehavier<HatManager>
{
    /// <summary>Above this many entries the bots' list keeps only hats with free copies.</summary>
    const int botListCap = 36;

    public List<ItemHat> ArrHats = new();
    public List<ItemHat> listHatForBot = new();

    protected override void Awake()
    {
        for (var i = 0; i < ArrHats.Count; i++) ArrHats[i].idxItem = i;
    }

    public static string getKeyHat(int idx) => "hat_" + idx;

    public ItemHat[] getArrayHats() => ArrHats.ToArray();

    public ItemHat? GetHatFromBase(BaseItemChild? item) => ArrHats.FirstOrDefault(h => h == item);

    public ItemHat? GetHatSelected() => ArrHats.FirstOrDefault(h => h.isItemSelected());

    public ItemHat? getRandItemLock() => Pick(ArrHats.Where(h => !h.checkUnlock()).ToList());

    public ItemHat? getRandHatUnlock() => Pick(ArrHats.Where(h => h.checkUnlock()).ToList());

    public void setListHatFree() => BotPicks.Build(listHatForBot, ArrHats, h => h.getTotalFreeItem(), botListCap);

    public ItemHat? getRandomHat() => BotPicks.Take(listHatForBot, ArrHats);

    static ItemHat? Pick(List<ItemHat> hats) => hats.Count == 0 ? null : hats[Rng.Range(0, hats.Count)];
}
