using Engine;
using Platform.Store;

namespace mygame.sdk;

// The purchase flow over the device's store: one request at a time, the outcome told to the player, and the account's
// purchases granted again at every start, so that a bought removal survives a wiped preference store.
public sealed partial class InappHelper
{
    public const string WaitTitle = "Please wait";
    public const string WaitMessage = "Connecting to the store...";
    public const string BusyMessage = "A purchase is already waiting for the store.";
    public const string UnavailableTitle = "Store unavailable";
    public const string UnavailableMessage = "Purchases are not available on this device.";
    public const string DoneTitle = "Purchase complete";
    public const string RemovedAdsMessage = "Banner and interstitial ads are removed. Thank you!";
    public const string DoneMessage = "Thank you for your purchase!";
    public const string FailedTitle = "Purchase failed";
    public const string FailedMessage = "The store could not complete the purchase. Nothing was charged; please try again later.";
    public const string CancelledTitle = "Purchase cancelled";
    public const string CancelledMessage = "The purchase was cancelled. Nothing was charged.";

    /// <summary>The package whose purchase waits for the store's answer.</summary>
    PkgObject? pending;

    bool requestPurchase(PkgObject ob, Action<PurchaseCallback>? cb)
    {
        if (pending != null)
        {
            tell(WaitTitle, BusyMessage);
            return false;
        }
        var world = World.Current;
        if (!PlayStore.Purchase(ob.sku, answer => world.Dispatcher.Enqueue(() => purchased(ob, answer))))
        {
            tell(UnavailableTitle, UnavailableMessage);
            return false;
        }
        pending = ob;
        _callback = cb;
        Debug.Log($"mysdk: IAP buy {ob.id} ({ob.sku}) from {buyWhere}");
        tell(WaitTitle, WaitMessage);
        return true;
    }

    void purchased(PkgObject ob, StorePurchase answer)
    {
        if (IsDestroyed) return;
        pending = null;
        var cb = _callback;
        _callback = null;
        var status = answer.Outcome switch
        {
            StoreOutcome.Success => PurchaseCallback.Purchased,
            StoreOutcome.Cancel => PurchaseCallback.Cancelled,
            _ => PurchaseCallback.Failed,
        };
        Debug.Log($"mysdk: IAP {ob.id} {answer.Outcome}: {answer.Message}");
        if (status == PurchaseCallback.Purchased)
        {
            grant(ob);
            tell(DoneTitle, ob.rcv.removeads > 0 ? RemovedAdsMessage : DoneMessage);
        }
        else if (status == PurchaseCallback.Cancelled) tell(CancelledTitle, CancelledMessage);
        else tell(FailedTitle, FailedMessage);
        cb?.Invoke(new PurchaseCallback { status = status, skuid = ob.id });
    }

    /// <summary>Asks the store what the account owns and grants it again; false when there is no store.</summary>
    bool restoreOwned()
    {
        var world = World.Current;
        return PlayStore.QueryOwned(owned => world.Dispatcher.Enqueue(() =>
        {
            if (IsDestroyed) return;
            foreach (var sku in owned)
                if (listCurr.listWithSku.TryGetValue(sku, out var ob) && ob.rcv.removeads > 0)
                {
                    Debug.Log("mysdk: IAP restored " + ob.id);
                    grant(ob);
                }
        }));
    }

    /// <summary>What a bought package grants on its own: its ad removal. Other goods are the caller's, through its callback.</summary>
    static void grant(PkgObject ob)
    {
        var bits = ob.rcv.removeads;
        if (bits > 0 && (PlayerPrefs.GetInt(AdsHelper.keyRemoveMask, 0) & bits) != bits) AdsHelper.setRemoveAds(bits, 0, 0);
    }

    static void tell(string title, string message) => SDKManager.Instance?.showPopupNotConnection(title, message);
}
