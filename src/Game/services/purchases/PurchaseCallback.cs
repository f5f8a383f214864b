namespace mygame.sdk;

/// <summary>What a purchase callback receives: how the purchase ended and the package id.</summary>
public sealed class PurchaseCallback
{
    public const int Failed = 0;
    public const int Purchased = 1;
    public const int Cancelled = 2;

    public int status;
    public string skuid = "";
}
