namespace mygame.sdk;

/// <summary>A placement's ad-unit ids in price-floor order, highest first, without duplicates, and the waterfall's position in them.</summary>
public sealed class AdECPMs
{
    /// <summary>Ids at positions 0..idxHighPriority form the high-priority head; -1 means none.</summary>
    public int idxHighPriority = -1;

    /// <summary>Position of the id the waterfall is at.</summary>
    public int idxCurrEcpm;

    public readonly List<AdECPMItem> list = new();

    /// <summary>Appends the ';'-separated ids that are longer than 3 characters and not yet listed; existing items and indexes stay.</summary>
    public void listFromDstring(string? secmps)
    {
        if (string.IsNullOrEmpty(secmps)) return;
        foreach (var id in secmps.Split(';'))
        {
            if (id.Length <= 3 || isContain(id)) continue;
            list.Add(new AdECPMItem(id));
        }
    }

    /// <summary>True when some item carries this id.</summary>
    public bool isContain(string? src)
    {
        if (src == null) return false;
        foreach (var item in list)
            if (item.adsId == src) return true;
        return false;
    }

    /// <summary>Takes the other's indexes and ids, each as a fresh item that is not loaded.</summary>
    public void coppyIdSFrom(AdECPMs other)
    {
        idxHighPriority = other.idxHighPriority;
        idxCurrEcpm = other.idxCurrEcpm;
        list.Clear();
        foreach (var item in other.list) list.Add(new AdECPMItem(item.adsId));
    }
}
