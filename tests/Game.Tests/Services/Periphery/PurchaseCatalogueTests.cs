/*
 * Covers the purchase catalogue from its JSON text to the running InappHelper. The parser tests
 * feed text to InappUtil and read the packages and rewards it builds. The others use StartUp,
 * which stores a country and perhaps a downloaded catalogue, loads the services scene and lets the
 * helper choose its current list. They then check buying, ad removal and the price cache on that
 * list.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class PurchaseCatalogueTests
{
    /// <summary>
    /// Holds deliberate oddities: a period on a one-time package, vip given as text, an unknown
    /// receiver entry and a section that is a plain number. The parser has to get past each of them
    /// without refusing the catalogue.
    /// </summary>
    const string Catalogue = """
    {
      "default": {
        "non_consum": [ { "id": "removeads", "pkg": "p.removeads", "price": "$1", "period": 9, "receiver": { "removeads": 1 } } ],
        "consum": [
          { "id": "gold", "pkg": "p.gold", "price": "$2", "vip": "3", "receiver": { "money": "gold:100,gem:5", "equipments": "sword:1#2#3", "nothing": 7 } },
          { "id": "week", "pkg": "p.week", "price": "$3", "period": 7, "mem_price": 1 }
        ],
        "sub": [ { "id": "vip", "pkg": "p.vip", "price": "$4", "period": 3, "receiver": { "removeads": 4 } } ],
        "other": 5
      },
      "ca": { "consum": [ { "id": "gold", "pkg": "p.gold.ca", "price": "CA$2" } ] }
    }
    """;

    /// <summary>
    /// The parser fills the dictionary it is given, one entry per country key, and its exceptions
    /// pass through to the caller.
    /// </summary>
    static Dictionary<string, InappCountryOb> Parse(string text)
    {
        var list = new Dictionary<string, InappCountryOb>();
        InappUtil.parserDataSkus(text, list);
        return list;
    }

    [Fact]
    public void Catalogue_packages_are_read_by_id_and_by_product_id()
    {
        using var run = new HeadlessRunner();
        // Must be stored before parsing. The saved price is found by product id, while the
        // purchase day below uses a key built from the package id.
        PlayerPrefs.SetString("p.week", "$2.50");
        PlayerPrefs.SetInt("iap_week_daypur", 740_000);
        var list = Parse(Catalogue);
        Assert.Equal(["default", "ca"], list.Keys);
        var d = list["default"];
        // Both lookups hold the same object, so a change made through one is seen through the
        // other.
        Assert.Same(d.listWithId["gold"], d.listWithSku["p.gold"]);
        var removeads = d.listWithId["removeads"];
        // The period of 9 in the text reads back as 0 here, since this package is no subscription.
        // The consumable week pack, by contrast, keeps its 7.
        Assert.Equal((1, 0, 0, 0, "$1"), (removeads.typeInapp, removeads.periodSub, removeads.vip, removeads.memPrice, removeads.price));
        var gold = d.listWithId["gold"];
        Assert.Equal(3, gold.vip);
        Assert.Equal(100, gold.rcv.getMoney("gold"));
        Assert.Equal(0, gold.rcv.getMoney("silver"));
        Assert.Equal(0, gold.rcv.getMoney(""));
        Assert.Equal([1, 2, 3], gold.rcv.getEquipment("sword")!.listValue);
        Assert.Null(gold.rcv.getEquipment("shield"));
        var week = d.listWithId["week"];
        // With mem_price set to 1 the stored $2.50 wins over the $3 in the catalogue.
        Assert.Equal((7, 740_000, "$2.50"), (week.periodSub, week.dayPurchased, week.price));
        Assert.Equal((2, 3), (d.listWithId["vip"].typeInapp, d.listWithId["vip"].periodSub));
    }

    /// <summary>
    /// The count includes entries that getMoneys drops: in gold:100,gem the second has no amount,
    /// so one key is returned but two are counted. An entry with two colons is dropped as well.
    /// </summary>
    [Theory]
    [InlineData("gold:100,gem", new[] { "gold" }, 2)]
    [InlineData("gold:100,gem:x,coin:7", new[] { "gold", "coin" }, 3)]
    [InlineData("gold:1:2", new string[0], 1)]
    [InlineData("", new string[0], 0)]
    public void Money_lists_skip_broken_entries_and_count_every_entry(string money, string[] keys, int count)
    {
        var rcv = new InappRcvObject { money = money };
        Assert.Equal(keys, rcv.getMoneys().Keys);
        Assert.Equal(count, rcv.countAllItemRcv());
    }

    /// <summary>
    /// The rows break one rule each: a country that is a list, a section that is an object, a
    /// missing pkg, a repeated id, a receiver that is text and a vip that is not a number.
    /// </summary>
    [Theory]
    [InlineData("""{"default":[]}""")]
    [InlineData("""{"default":{"consum":{}}}""")]
    [InlineData("""{"default":{"consum":[{"id":"a","price":"1"}]}}""")]
    [InlineData("""{"default":{"consum":[{"id":"a","pkg":"p","price":"1"},{"id":"a","pkg":"q","price":"1"}]}}""")]
    [InlineData("""{"default":{"consum":[{"id":"a","pkg":"p","price":"1","receiver":"x"}]}}""")]
    [InlineData("""{"default":{"consum":[{"id":"a","pkg":"p","price":"1","vip":"many"}]}}""")]
    public void Catalogue_that_breaks_the_shape_is_refused(string text)
    {
        using var run = new HeadlessRunner();
        Assert.Throws<InvalidDataException>(() => Parse(text));
    }

    /// <summary>
    /// The country and the file must be in place before the scene loads, because the catalogue is
    /// chosen during start-up. With downloaded left null no file is written. The caller disposes
    /// the run.
    /// </summary>
    static HeadlessRunner StartUp(string country, string? downloaded = null)
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        PlayerPrefs.SetString("mem_countryCode", country);
        if (downloaded != null) run.World.Storage.WriteText("files/cf_ina_ga.txt", downloaded);
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step(1);
        return run;
    }

    /// <summary>
    /// The stored code is matched without regard to case, as CA shows, and a country with no
    /// catalogue of its own, such as fr, gets the default one.
    /// </summary>
    [Theory]
    // stored country, catalogue chosen (by its removeads product id)
    [InlineData("CA", "playhub.removeads.ca")]
    [InlineData("vn", "playhub.removeads.vn")]
    [InlineData("fr", "playhub.removeads")]
    [InlineData("", "playhub.removeads")]
    public void Country_catalogue_is_picked_by_the_stored_country_code(string country, string sku)
    {
        using var run = StartUp(country);
        Assert.Equal(sku, InappHelper.Instance!.listCurr.listWithId["removeads"].sku);
    }

    /// <summary>
    /// The nine-character file is not a catalogue, and it is passed over without an error so that
    /// the built-in one stays in use.
    /// </summary>
    [Theory]
    [InlineData("123456789", "playhub.removeads")]
    [InlineData("""{"default":{"non_consum":[{"id":"removeads","pkg":"dl.removeads","price":"1"}]}}""", "dl.removeads")]
    public void Downloaded_catalogue_replaces_the_built_in_one_only_when_long_enough(string file, string sku)
    {
        using var run = StartUp("us", file);
        Assert.Equal(sku, InappHelper.Instance!.listCurr.listWithId["removeads"].sku);
    }

    [Fact]
    public void Without_a_store_on_the_device_every_purchase_is_refused_and_no_callback_is_called()
    {
        using var run = StartUp("us");
        var iap = InappHelper.Instance!;
        var called = 0;
        using var log = Debug.Capture();
        Assert.False(iap.BuyPackage("removeads", "Removeads", _ => called++));
        // A listed package is refused without this error line. The line is kept for ids missing
        // from the catalogue, as the next call shows.
        Assert.DoesNotContain(log.Lines, l => l.Contains("IAP err"));
        Assert.False(iap.BuyPackage("no_such_pack", "main_screen", _ => called++));
        Assert.Contains(log.Lines, l => l.Contains("mysdk: IAP err no_such_pack"));
        Assert.False(iap.BuySubscription("vip_month", "shop", _ => called++));
        iap.RestorePurchases();
        // Gives a late callback the chance to arrive before the count is checked.
        run.Step(5);
        Assert.Equal(0, called);
        Assert.Contains(log.Lines, l => l.Contains("RestorePurchases FAIL. Not initialized."));
        Assert.False(iap.IsInitialized());
    }

    /// <summary>
    /// The full check passes for each non-zero value here, while the check for all ads passes for 2
    /// and 4 but not for 1 or 8.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(4, true, true)]
    [InlineData(2, true, true)]
    [InlineData(8, true, false)]
    [InlineData(0, false, false)]
    public void Ad_removal_of_a_package_follows_its_bits(int removeads, bool full, bool all)
    {
        using var run = StartUp("us");
        var iap = InappHelper.Instance!;
        // Writes to the package in the live list, so both checks below read the changed value with
        // no reload.
        iap.listCurr.listWithId["removeads"].rcv.removeads = removeads;
        Assert.Equal(full, iap.getRemoveAdsFull("removeads"));
        Assert.Equal(all, iap.getRemoveAllAds("removeads"));
        // An id missing from the list answers false instead of throwing.
        Assert.False(iap.getRemoveAdsFull("unlisted"));
    }

    [Fact]
    public void Price_cache_round_trips_the_display_prices()
    {
        using var run = StartUp("vn");
        var iap = InappHelper.Instance!;
        iap.savePrice();
        var text = run.World.Storage.ReadText("files/mem_iap_price.txt")!;
        // The file maps product ids to display prices, so a cached price belongs to one country's
        // product and not to the package id.
        Assert.Equal("""{"playhub.removeads.vn":"49.000 VND","playhub.coins.small.vn":"22.000 VND"}""", text);
        // Blanking the prices first proves that the value read below came from the file and was
        // not simply left over.
        foreach (var p in iap.listCurr.listWithId.Values) p.price = "";
        iap.getMemPrice();
        Assert.Equal("49.000 VND", iap.listCurr.listWithId["removeads"].price);
    }
}
