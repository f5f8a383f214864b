namespace mygame.sdk;

/// <summary>The IronSource adapter (network 3): it keeps the network's place in the order lists and serves nothing.</summary>
public sealed class AdsIron : NoFillAds
{
    public override string getname() => "iron";
}
