namespace Platform.Store;

/// <summary>The store's answer to one purchase: the product, how it ended, and the store's own words for it.</summary>
public sealed record StorePurchase(string ProductId, StoreOutcome Outcome, string Message);
