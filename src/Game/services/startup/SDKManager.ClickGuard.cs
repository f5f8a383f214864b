using System.Collections;
using System.Globalization;
using Engine;

namespace mygame.sdk;

// After an ad click the device's own app-open ad stays away, so that the player returning from the ad's link
// does not meet an open ad at once.
public sealed partial class SDKManager
{
    const float clickWaitSeconds = 2.5f;
    const float returnWaitSeconds = 0.35f;

    /// <summary>An ad was clicked and the player has not left the app yet.</summary>
    public bool isClickAd;

    /// <summary>1 while the click guard's wait may still allow the open ad again.</summary>
    public int statusClickAd;

    /// <summary>An ad was clicked: the device's open ad is off until the player returns from the link, or 2.5 s when nobody leaves.</summary>
    public void onClickAd()
    {
        isClickAd = true;
        statusClickAd = 1;
        allowDeviceOpenAd(false);
        StartCoroutine(clickWait());
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (Instance != this) return;
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "sdkmanager OnApplicationPause={0}", pause));
        closeWaitShowFull();
        if (pause)
        {
            if (statusClickAd != 1 || !isClickAd) return;
            statusClickAd = 0;
            SdkUtil.debugLog("sdkmanager OnApplicationPause clear flag check click ad wait resume app will allow show openad");
            return;
        }
        if (!isClickAd) return;
        SdkUtil.debugLog("sdkmanager OnApplicationPause after openlink when click ad");
        isClickAd = false;
        statusClickAd = 0;
        StartCoroutine(returnWait());
    }

    // Real seconds: a frozen game must not keep the open ad away for ever.
    IEnumerator clickWait()
    {
        yield return new WaitForSecondsRealtime(clickWaitSeconds);
        if (statusClickAd != 1) yield break;
        statusClickAd = 0;
        isClickAd = false;
        allowDeviceOpenAd(true);
        SdkUtil.debugLog("sdkmanager ad click but not openLink");
    }

    IEnumerator returnWait()
    {
        yield return new WaitForSecondsRealtime(returnWaitSeconds);
        allowDeviceOpenAd(true);
        SdkUtil.debugLog("sdkmanager set allow openad after open link");
    }

    static void allowDeviceOpenAd(bool allow)
    {
        World.Registered<IOpenAdDevice>()?.setAllowShowOpenAd(allow);
        var device = GameHelper.Instance;
        if (device != null) device.isAlowShowOpen = allow;
    }
}
