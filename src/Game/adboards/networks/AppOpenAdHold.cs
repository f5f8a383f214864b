using System.Collections;
using Engine;

namespace mygame.sdk;

/// <summary>
/// Holds back the device plugin's app-open ad after a tap on an in-world ad, so that the way back from the
/// advertiser's page shows no open ad: allowed again 3.5 s after a tap that did not leave the app, or 0.35 s after
/// the app resumes from the pause that the opened link caused.
/// </summary>
public sealed class AppOpenAdHold
{
    /// <summary>Scaled seconds after a tap without a pause until the open ad is allowed again.</summary>
    public const float WaitNoLink = 3.5f;

    /// <summary>Scaled seconds after the resume until the open ad is allowed again.</summary>
    public const float WaitAfterLink = 0.35f;

    readonly string trace;

    public AppOpenAdHold(string trace) => this.trace = trace;

    /// <summary>A handled tap holds the open ad back.</summary>
    public bool clicking;

    /// <summary>1 from a handled tap until the app is paused or the wait ends; 0 otherwise.</summary>
    public int stateClick;

    /// <summary>Forbids the open ad and starts the wait on <paramref name="host"/>; false (nothing held) without the device service.</summary>
    public bool hold(Behaviour host)
    {
        if (GameHelper.Instance == null) return false;
        clicking = true;
        stateClick = 1;
        setAllowOpenAd(false);
        host.StartCoroutine(waitResetFlagShowOpenAds());
        SdkUtil.logd(trace + " hold open ad=" + clicking);
        return true;
    }

    /// <summary>The app's pause (a link opened) and resume.</summary>
    public void onApplicationPause(Behaviour host, bool paused)
    {
        if (paused)
        {
            if (stateClick == 1 && clicking)
            {
                SdkUtil.logd(trace + " OnApplicationPause openLink");
                stateClick = 0;
            }
            return;
        }
        if (!clicking) return;
        SdkUtil.logd(trace + " resume clicking=" + clicking);
        clicking = false;
        stateClick = 0;
        host.StartCoroutine(waitResetFlagShowOpenAdsAfterOpenLink());
    }

    IEnumerator waitResetFlagShowOpenAds()
    {
        yield return new WaitForSeconds(WaitNoLink);
        if (stateClick != 1) yield break;
        stateClick = 0;
        clicking = false;
        setAllowOpenAd(true);
        SdkUtil.logd(trace + " click but not openLink");
    }

    IEnumerator waitResetFlagShowOpenAdsAfterOpenLink()
    {
        yield return new WaitForSeconds(WaitAfterLink);
        setAllowOpenAd(true);
        SdkUtil.logd(trace + " setFlag ads open");
    }

    static void setAllowOpenAd(bool allow)
    {
        var device = GameHelper.Instance;
        if (device == null) return;
        device.setAllowShowOpenAd(allow);
        device.isAlowShowOpen = allow;
    }
}
