namespace mygame.sdk;

/// <summary>One entry of the main-thread callback queue: an action, its delay and when it was queued.</summary>
public sealed class AdsCBPro
{
    /// <summary>The action to run on the main thread; an entry without one is simply dropped when due.</summary>
    public Action? cb;

    /// <summary>Delay in milliseconds; 0 means due at the next drain.</summary>
    public long timeDelay;

    /// <summary>Monotonic milliseconds at which the entry was queued.</summary>
    public long tAddCb;

    /// <summary>An entry due <paramref name="tdl"/> seconds from now; a negative or NaN delay counts as none.</summary>
    public AdsCBPro(Action? action, float tdl)
    {
        cb = action;
        timeDelay = tdl > 0f ? (long)(tdl * 1000.0) : 0;
        tAddCb = AdsProcessCB.NowMillis();
    }
}
