namespace mygame.sdk;

/// <summary>What a click on an ad tells the start-up manager, which registers itself with its world.</summary>
public interface IAdClickGuard
{
    /// <summary>Records the click and holds the app-open ad back for a moment. Main thread only.</summary>
    void onClickAd();
}
