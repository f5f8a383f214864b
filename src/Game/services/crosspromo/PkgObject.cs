namespace mygame.sdk;

/// <summary>One package of the purchase catalogue.</summary>
public sealed class PkgObject
{
    public string id = "";
    public string sku = "";
    /// <summary>0 consumable, 1 non-consumable, 2 subscription.</summary>
    public int typeInapp;
    public int periodSub;
    public string price = "";
    public int vip;
    public int memPrice;
    public int countRcvDaily;
    public int dayPurchased;
    public int dayRcvFakeSub;
    public InappRcvObject rcv = new();
    public InappRcvObject dailyRcv = new();
}
