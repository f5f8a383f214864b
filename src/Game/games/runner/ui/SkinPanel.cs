using Engine;

namespace Orvan;

/// <summary>
/// The skins of the menu: every tap tries the skin on the preview's character, a locked skin is bought with the shared
/// gold, an owned one is worn by a tap, and the tile without a name gives the character its own shirt back. The worn
/// skin is kept across sessions.
/// </summary>
public sealed class SkinPanel : Behaviour
{
    public const string OwnedText = "OWNED";
    public const string WornText = "WORN";
    const string wornKey = "runner_skin_worn";
    const string buyReason = "BuySkin";

    public List<SkinTile> tiles = new();
    public GameObject? window;
    public ButtonController? open;
    public ButtonController? close;
    public SkinPreview? preview;
    public Color affordable = Color.White, tooDear = Color.White;

    /// <summary>The name of the worn skin; empty for the character's own shirt.</summary>
    public static string Worn
    {
        get => PlayerPrefs.GetString(wornKey, "");
        set => PlayerPrefs.SetString(wornKey, value);
    }

    protected override void Awake()
    {
        foreach (var tile in tiles) tile.button?.OnClick.AddListener(() => Choose(tile));
        open?.OnClick.AddListener(Open);
        close?.OnClick.AddListener(() => window?.SetActive(false));
    }

    public void Open()
    {
        window?.SetActive(true);
        preview?.Show(WornTile()?.shirt);
        Refresh();
    }

    SkinTile? WornTile() => Worn.Length == 0 ? null : tiles.Find(t => t.skinName == Worn);

    protected override void Start()
    {
        PlayerStats.Instance?.LoadskinOwned();
        // A worn skin that is no longer owned or no longer sold is taken off.
        var worn = tiles.Find(t => t.skinName.Length > 0 && t.skinName == Worn && !(PlayerStats.Instance?.CheckItem(t.skinName) ?? true));
        Wear(worn ?? tiles.Find(t => t.skinName.Length == 0));
    }

    public void Choose(SkinTile tile)
    {
        if (PlayerStats.Instance is not { } stats) return;
        // Every tap tries the skin on in the preview; one too dear stays on trial only.
        preview?.Show(tile.skinName.Length == 0 ? null : tile.shirt);
        if (tile.skinName.Length > 0 && stats.CheckItem(tile.skinName))
        {
            if (HubLink.Gold < tile.price || !stats.SpendGold(tile.price, buyReason)) return;
            stats.UnlockSkin(tile.skinName);
        }
        Wear(tile);
    }

    void Wear(SkinTile? tile)
    {
        var name = tile?.skinName ?? "";
        PlayerStats.Instance?.EquipSkin(name);
        Worn = name;
        PlayerManager.Instance?.WearShirt(tile == null || name.Length == 0 ? null : tile.shirt);
        Refresh();
    }

    void Refresh()
    {
        var stats = PlayerStats.Instance;
        var gold = HubLink.Gold;
        foreach (var tile in tiles)
        {
            var owned = tile.skinName.Length == 0 || stats?.CheckItem(tile.skinName) == false;
            var worn = tile.skinName == Worn;
            tile.worn?.SetActive(worn);
            tile.coin?.SetActive(!owned);
            if (tile.status == null) continue;
            tile.status.Value = worn ? WornText : owned ? OwnedText : tile.price.ToString();
            tile.status.Color = owned || gold >= tile.price ? affordable : tooDear;
        }
    }
}
