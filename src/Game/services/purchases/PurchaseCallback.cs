namespace mygame.sdk;

/// <summary>What a purchase callback receives.</summary>
public sealed class PurchaseCallback
{
    public int status;
    public string skuid = "";
}
