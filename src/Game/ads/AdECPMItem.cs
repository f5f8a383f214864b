namespace mygame.sdk;

/// <summary>One ad-unit id of a placement's price-floor list, with its load state and banner timing.</summary>
public sealed class AdECPMItem
{
    public string adsId;
    public bool isLoaded;
    public long timeShow;
    public long time4Count;
    public long countTimeShow;

    public AdECPMItem(string adsid)
    {
        adsId = adsid ?? "";
    }

    /// <summary>Takes over every field of the other item, its id included.</summary>
    public void coppyFrom(AdECPMItem other)
    {
        adsId = other.adsId;
        isLoaded = other.isLoaded;
        timeShow = other.timeShow;
        time4Count = other.time4Count;
        countTimeShow = other.countTimeShow;
    }
}
