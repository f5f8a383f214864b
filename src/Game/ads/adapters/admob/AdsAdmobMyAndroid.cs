namespace mygame.plugin.Android;

/// <summary>
/// The proxy of the main AdMob chain: it routes every ad-type code the plugin reports (0 to 7, native collapsible and
/// app-open included) to <see cref="mygame.sdk.AdsAdmobMyBridge"/>, and sends the plugin's settings and test devices.
/// </summary>
public sealed class AdsAdmobMyAndroid : AdmobPluginProxy<mygame.sdk.AdsAdmobMyBridge>
{
    public const string AdsAdmobMyName = "mygame.plugin.myads.adsmob.AdsAdmobMy";
    public const string IFAdsAdmobMyName = "mygame.plugin.myads.adsmob.IFAdsAdmobMy";

    public void setTestDevices(string testDevices) => adsAdmobMy.Call("setTestDevices", testDevices);
}
