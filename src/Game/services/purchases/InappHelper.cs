using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Platform.Store;

namespace mygame.sdk;

/// <summary>
/// The purchase front end over the device's store: the per-country catalogue answers what each package grants, a
/// purchase goes to the store by the package's store product id, and what the account owns is granted again at start.
/// </summary>
public sealed partial class InappHelper : Behaviour
{
    const string downloadedCatalogue = "files/cf_ina_ga.txt";
    const string priceCache = "files/mem_iap_price.txt";


    /// <summary>The first front end woken in the current world.</summary>
    public static InappHelper? Instance => World.Registered<InappHelper>();

    public static event Action<string, int>? SubCallback { add => subCallbackHandlers.Add(value); remove => subCallbackHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, int>> subCallbackHandlers = new();
    public static event Action<string, int>? FakeSubDailyCallback { add => fakeSubDailyCallbackHandlers.Add(value); remove => fakeSubDailyCallbackHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, int>> fakeSubDailyCallbackHandlers = new();

    public HandleSub? _handleSub;
    public Dictionary<string, InappCountryOb> listAll = new();
    public InappCountryOb listCurr = new();
    public string buyWhere = "";
    public Action<PurchaseCallback>? _callback;
    public int countTryCheckFakeSub;

    public string CurrencyCode { get; set; } = "";

    public static int isPurchase => PlayerPrefs.GetInt("iap_isPurchase", 0);

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        var text = readData(downloadedCatalogue);
        if (text == null || text.Length <= 9) text = Resources.LoadText(InappCatalogueAsset.Path);
        try
        {
            InappUtil.parserDataSkus(text, listAll);
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning("mysdk: IAP catalogue unreadable: " + e.Message);
            listAll.Clear();
        }
        // The stored value is a country code already; the language table would turn some into other countries.
        var country = PlayerPrefs.GetString("mem_countryCode", "").ToLowerInvariant();
        listCurr = listAll.GetValueOrDefault(country) ?? listAll.GetValueOrDefault("default") ?? new InappCountryOb();
    }

    protected override void Start()
    {
        if (Instance == this) restoreOwned();
    }

    protected override void OnDestroy()
    {
        World.Current.Registry.Remove(this);
    }

    /// <summary>
    /// Asks the store for a listed package, unless a purchase is already waiting for its answer; true when the request
    /// went to the store. The answer comes later: a bought package grants its ad removal, the player is told how it
    /// ended, and <paramref name="cb"/> gets the outcome.
    /// </summary>
    public bool BuyPackage(string? skuid, string where, Action<PurchaseCallback>? cb)
    {
        buyWhere = where ?? "";
        var ob = find(skuid);
        if (ob == null)
        {
            if (skuid != null) Debug.LogError("mysdk: IAP err " + skuid);
            return false;
        }
        return requestPurchase(ob, cb);
    }

    public bool BuySubscription(string skuid, string where, Action<PurchaseCallback>? cb)
    {
        if (_handleSub == null || !_handleSub.hasSub(skuid)) BuyPackage(skuid, where, cb);
        return false;
    }

    public void RestorePurchases()
    {
        Debug.Log("mysdk: IAP RestorePurchases Click ...");
        if (!restoreOwned()) Debug.Log("mysdk: IAP RestorePurchases FAIL. Not initialized.");
    }

    public bool IsInitialized() => PlayStore.IsAvailable;

    public void initIap() => Debug.Log("mysdk: IAP Start4");

    public bool isExpireSub(string skuid) => true;

    public string getPrice(string skuid) => "";

    public decimal getPriceDecimal(string skuid) => 0m;

    PkgObject? find(string? id) => id != null && listCurr.listWithId.TryGetValue(id, out var ob) ? ob : null;

    public int GetPurchaseDate(string sku) => find(sku)?.dayPurchased ?? 0;

    public int getDayReward(string skuid) => find(skuid)?.periodSub ?? 0;

    public InappRcvObject? getReceiver(string skuId) => find(skuId)?.rcv;

    public int getMoneyRcv(string skuId, string key) => find(skuId)?.rcv.getMoney(key) ?? 0;

    public int getItemRcv(string skuId, string key) => find(skuId)?.rcv.getItem(key) ?? 0;

    public InappRcvItemsObject? getEquipmentRcv(string skuId, string key) => find(skuId)?.rcv.getEquipment(key);

    public bool getRemoveAllAds(string skuId) => find(skuId) is { } ob && (ob.rcv.removeads & 6) != 0;

    public bool getRemoveAdsFull(string skuId) => find(skuId) is { } ob && ob.rcv.removeads > 0;

    public int getPointVip(string skuId) => find(skuId)?.vip ?? 0;

    public void handleSub(string skuid, int dayRcv) => subCallbackHandlers.Current?.Invoke(skuid, dayRcv);

    public void handleFakeSub(string skuid, int dayRcv) => fakeSubDailyCallbackHandlers.Current?.Invoke(skuid, dayRcv);

    /// <summary>Writes the display prices of the current catalogue by store product id.</summary>
    public void savePrice()
    {
        try
        {
            var obj = new JsonObject();
            foreach (var (sku, ob) in listCurr.listWithSku) obj[sku] = ob.price;
            World.Current.Storage.WriteText(priceCache, obj.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("mysdk: IAP ex=" + e.Message);
        }
    }

    /// <summary>Takes the display prices of the price cache; a cache that is not a JSON object throws.</summary>
    public void getMemPrice()
    {
        var text = readData(priceCache);
        if (text == null) return;
        if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("price cache is not a JSON object");
        foreach (var (sku, value) in obj)
            if (listCurr.listWithSku.TryGetValue(sku, out var ob) && value is JsonValue v && v.TryGetValue<string>(out var price)) ob.price = price;
    }

    public void onclickPolicy() => GameHelper.Instance?.gotoLink(AppConfig.urlPolicy);

    public void onclickTermsofuse() => GameHelper.Instance?.gotoLink("");

    static string? readData(string relative)
    {
        try
        {
            var path = World.Current.Storage.Resolve(relative);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException e)
        {
            Debug.LogWarning("mysdk: IAP cannot read " + relative + ": " + e.Message);
            return null;
        }
    }
}
