using Engine;

namespace Platform.Store;

/// <summary>
/// The store's C# surface: buy a product, list the products the device's account owns. Answers come on the store's
/// own thread after the product's latency. Without the platform installed in the current world there is no store.
/// </summary>
public static class PlayStore
{
    static SimulatedStore? store => PlatformRuntime.Find(World.Current)?.Store;

    public static bool IsAvailable => store != null;

    /// <summary>Buys the product; <paramref name="done"/> gets the answer on the store's thread. False when there is no store.</summary>
    public static bool Purchase(string productId, Action<StorePurchase> done) => store?.Purchase(productId, done) ?? false;

    /// <summary>The products the account owns, on the store's thread. False when there is no store.</summary>
    public static bool QueryOwned(Action<IReadOnlyList<string>> done) => store?.QueryOwned(done) ?? false;
}
