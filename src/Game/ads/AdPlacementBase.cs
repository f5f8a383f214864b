using Engine;

namespace mygame.sdk;

/// <summary>A named placement of an adapter: its price-floor id list and its load state.</summary>
public class AdPlacementBase
{
    static readonly object idLock = new();

    /// <summary>The largest <see cref="idPl"/> handed out in this run.</summary>
    public static long maxid { get => maxidValue.Value; set => maxidValue.Value = value; }
    static readonly WorldValue<long> maxidValue = new();

    /// <summary>Unique within a run and strictly increasing in creation order.</summary>
    public long idPl;

    /// <summary>The key under which the record is filed.</summary>
    public string placement = "";

    /// <summary>The name the last lookup asked for, which may differ when a fallback record answered.</summary>
    public string getPlacement = "";

    public bool isLoading;
    public bool isloaded;

    /// <summary>Passes over the id list made by the current load.</summary>
    public int countLoad;

    /// <summary>The current load started from an id of the high-priority head.</summary>
    public bool isAdHigh;

    public readonly AdECPMs adECPM = new();

    /// <summary>Callback of the load in progress, cleared once answered.</summary>
    public AdCallBack? cbLoad;

    public AdPlacementBase()
    {
        var now = SdkUtil.CurrentTimeMilis();
        lock (idLock)
        {
            idPl = maxid >= now ? maxid + 1 : now;
            maxid = idPl;
        }
    }
}
