using Engine;

namespace mygame.sdk;

/// <summary>
/// A Google immersive board. No ads SDK is attached, so it never receives an ad: it shows only when told that
/// an ad loaded, and the show-at-once switch of the service does not apply.
/// </summary>
public sealed class GoogleObject : FaceRendererBoard<GoogleInfo>
{
    /// <summary>Milliseconds between two load attempts.</summary>
    public const long ReloadMillis = 15000;

    /// <summary>Wall-clock milliseconds of the last load attempt.</summary>
    public long tloadFail;

    /// <summary>The board has run its first frame.</summary>
    public bool isCallStart;

    /// <summary>The preference "cf_adcanvas_loadotherfgg", read at every preparation.</summary>
    public int isLoadOther = 1;

    public override void initAds(BaseAdCanvas adhelper, string placement, Texture2D? ttdf)
    {
        base.initAds(adhelper, placement, ttdf);
        isLoadOther = PlayerPrefsBase.Instance.getInt("cf_adcanvas_loadotherfgg", 1);
    }

    protected override bool showsAtPreparation() => isAdLoaded;

    public override bool isLoaded() => isAdLoaded;

    /// <summary>An ad arrived for the board: it shows.</summary>
    public void OnAdLoaded()
    {
        SdkUtil.logd("adcv google OnAdLoaded");
        showAds();
    }

    protected override void Start()
    {
        isAdLoaded = false;
        isCallStart = true;
    }

    protected override void OnEnable()
    {
        if (!isCallStart || isAdLoaded) return;
        var now = SdkUtil.CurrentTimeMilis();
        if (now - tloadFail >= ReloadMillis) tloadFail = now;
    }
}
