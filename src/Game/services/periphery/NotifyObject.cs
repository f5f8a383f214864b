using Engine;

namespace mygame.sdk;

/// <summary>A versioned list of local notifications, as shipped in the notification text asset.</summary>
public sealed class NotifyObject
{
    public int ver;
    public List<NotiData>? data;

    /// <summary>The entries as a JSON array, or the empty text when there are none.</summary>
    public string data2String()
    {
        if (data == null || data.Count == 0) return "";
        return "[" + string.Join(",", data.Select(d => JsonRecord.ToJson(d))) + "]";
    }

    /// <summary>The entries by their "hh:mm" time; the first entry of each time wins.</summary>
    public Dictionary<string, NotiData> getGroupNoti()
    {
        var group = new Dictionary<string, NotiData>();
        foreach (var d in data ?? new List<NotiData>())
            group.TryAdd(string.Format("{0:d2}:{1:d2}", d.hour, d.minus), d);
        return group;
    }
}
