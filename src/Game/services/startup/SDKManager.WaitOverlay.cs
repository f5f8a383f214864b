namespace mygame.sdk;

// The ad cover: a full-screen blocker whose second child is the wait indicator, and the short wait overlay before ads.
public sealed partial class SDKManager
{
    /// <summary>Frames the wait overlay stays up when nobody closes it.</summary>
    public const int WaitOverlayFrames = 90;

    /// <summary>Shows the cover with its wait indicator; it hides itself after <see cref="WaitOverlayFrames"/> frames unless closed first.</summary>
    public void showWait4ShowFull()
    {
        isShowWaitShowfull = WaitOverlayFrames;
        showAdCover();
        setWaitIndicator(true);
    }

    /// <summary>Hides the cover when the wait overlay is up; otherwise leaves the cover as it is.</summary>
    public void closeWaitShowFull()
    {
        if (isShowWaitShowfull <= 0) return;
        isShowWaitShowfull = 0;
        hideAdCover();
    }

    /// <summary>Shows the cover without its wait indicator.</summary>
    public void showWaitCommon()
    {
        showAdCover();
        setWaitIndicator(false);
    }

    internal void showAdCover() => PopupShowFirstAds?.GameObject.SetActive(true);

    internal void hideAdCover() => PopupShowFirstAds?.GameObject.SetActive(false);

    void setWaitIndicator(bool shown)
    {
        var cover = PopupShowFirstAds;
        if (cover != null && cover.ChildCount > 1) cover.GetChild(1).GameObject.SetActive(shown);
    }

    // The overlay's countdown, last step of the per-frame work.
    void stepWaitOverlay()
    {
        if (isShowWaitShowfull <= 0) return;
        isShowWaitShowfull--;
        if (isShowWaitShowfull == 0) hideAdCover();
    }
}
