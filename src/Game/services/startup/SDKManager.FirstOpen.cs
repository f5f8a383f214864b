using System.Globalization;
using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

// The first-open ad: the timer that waits for an ad to become ready, the attempt that shows it and freezes the game,
// the cover hold before an interstitial and the guard that releases a freeze nobody ends.
public sealed partial class SDKManager
{
    const float pollSeconds = 0.5f;
    const float interstitialFromSeconds = 12f;
    const float coverHoldSeconds = 1f;
    const int freezeReleaseFrames = 200;
    const float stoppedScale = 0.00001f;

    /// <summary>Timer value at the last poll.</summary>
    public float tpreCheck = -1f;

    /// <summary>Unscaled seconds the cover has been held before an interstitial first-open ad.</summary>
    public float timeCount4ShowFirstAds;

    partial void updateFirstOpen()
    {
        stepFirstOpenTimer();
        if (stateShowFirstAds == 1)
        {
            timeCount4ShowFirstAds += Time.UnscaledDeltaTime;
            if (timeCount4ShowFirstAds >= coverHoldSeconds)
            {
                stateShowFirstAds = 0;
                SdkUtil.debugLog("SdkManager doShowFirst Update5");
                doShowFirst(false, false);
            }
        }
        stepFreezeGuard();
        stepWaitOverlay();
    }

    void stepFirstOpenTimer()
    {
        var ads = AdsHelper.Instance;
        if (ads == null) return;
        var config = ads.currConfig;
        float wait = config.OpenAdTimeWaitShowFirst;
        if (tcheckFirstShow >= wait) return;
        tcheckFirstShow += Time.TimeScale <= stoppedScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (ads.isShowFulled)
        {
            firstOpenTimerOff();
            return;
        }
        var waitOver = tcheckFirstShow >= wait;
        if (tcheckFirstShow - tpreCheck < pollSeconds && !waitOver) return;
        tpreCheck = tcheckFirstShow;
        if (!isAllowShowFirstOpen) return;

        var type = config.OpenAdShowtype;
        if (type is 0 or 2 or 4)
        {
            if (DeviceBridgeCall.Try("isOpenAdLoaded", GameHelperAndroid.isOpenAdLoaded, false))
            {
                firstOpenTimerOff();
                SdkUtil.debugLog("SdkManager doShowFirst Update1");
                doShowFirst(false, false);
            }
            else if (waitOver)
            {
                if (type != 2) return;
                stateShowFirstAds = 0;
                SdkUtil.debugLog("SdkManager doShowFirst Update2");
                doShowFirst(false, false);
            }
            else if (tcheckFirstShow >= interstitialFromSeconds && type == 2 && ads.isFull4Show(AdsBase.PLFullSplash, true, true))
            {
                firstOpenTimerOff();
                SdkUtil.debugLog("SdkManager doShowFirst Update3");
                doShowFirst(false, false);
            }
            return;
        }
        if (ads.isFull4Show(AdsBase.PLFullSplash, true, true))
        {
            firstOpenTimerOff();
            stateShowFirstAds = 1;
            showAdCover();
            Time.TimeScale = 0f;
            timeCount4ShowFirstAds = 0f;
            SdkUtil.debugLog("sdkmanager wait show first ok");
        }
        else if (waitOver && type == 3)
        {
            firstOpenTimerOff();
            SdkUtil.debugLog("SdkManager doShowFirst Update4");
            doShowFirst(false, false);
        }
    }

    // A first-open ad that froze the game and never reports its end: a touch after enough frozen frames lets the game go.
    void stepFreezeGuard()
    {
        if (flagTimeScale <= 0 || Time.TimeScale != 0f) return;
        flagTimeScale++;
        if (flagTimeScale <= freezeReleaseFrames || !Input.GetMouseButton(0)) return;
        hideAdCover();
        releaseAdFreeze();
    }

    void firstOpenTimerOff() => tcheckFirstShow = FirstOpenTimerOff;

    /// <summary>
    /// The first-open attempt. True when an interstitial went on screen: the game stays frozen until its end.
    /// Otherwise the cover is hidden and the game runs.
    /// </summary>
    public bool doShowFirst(bool isSetAllowShowFirst, bool isAllow)
    {
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "doShowFirst isSetAllowShowFirst={0}, isAllow={1}, isAdsShowFirsted={2}",
            isSetAllowShowFirst, isAllow, isAdsShowFirsted));
        var removed = World.Registered<IStartupAds>()?.isRemoveAds() == true;
        if (isAdsShowFirsted && !removed)
        {
            var ads = AdsHelper.Instance;
            if (ads == null || ads.isShowFulled)
            {
                hideAdCover();
                Time.TimeScale = 1f;
                return false;
            }
            if (isSetAllowShowFirst) isAllowShowFirstOpen = isAllow;
            if (GameHelper.Instance?.showAppOpenAdFirst() == true)
            {
                SdkUtil.debugLog("doShowFirst show");
                firstOpenTimerOff();
                freezeForAd();
                return true;
            }
            SdkUtil.debugLog("doShowFirst not show");
            hideAdCover();
            flagTimeScale = 0;
            Time.TimeScale = 1f;
            return false;
        }
        if (removed) isAllowShowFirstOpen = false;
        return false;
    }

    partial void checShowFirst()
    {
        var showFirstOpen = Store.getInt("cf_show_first_open", 1);
        SdkUtil.debugLog("SdkManager checShowFirst onfn loading isfirst=" + showFirstOpen.ToString(CultureInfo.InvariantCulture)
            + ", counSessionGame=" + counSessionGame.ToString(CultureInfo.InvariantCulture));
        if (counSessionGame > 1 || (counSessionGame == 1 && showFirstOpen == 1)) doShowFirst(false, false);
        var ads = AdsHelper.Instance;
        if (ads != null && ads.currConfig.OpenAdIsShowFirstOpen != 2) isAllowShowFirstOpen = false;
    }

    /// <summary>The device plugin showed its own first-open ad: no first-open attempt follows in this run.</summary>
    public void onFirstAdShow()
    {
        firstOpenTimerOff();
        isAdsShowFirsted = false;
    }

    /// <summary>Freezes the game for a full-screen ad: time stops and the pause listener hears true.</summary>
    public static void freezeForAd()
    {
        var manager = Instance;
        if (manager != null) manager.flagTimeScale = 1;
        Time.TimeScale = 0f;
        manager?.CBPauseGame?.Invoke(true);
    }

    /// <summary>Ends a freeze for a full-screen ad: time runs again and the pause listener hears false.</summary>
    public static void releaseAdFreeze()
    {
        var manager = Instance;
        if (manager != null) manager.flagTimeScale = 0;
        Time.TimeScale = 1f;
        manager?.CBPauseGame?.Invoke(false);
    }
}
