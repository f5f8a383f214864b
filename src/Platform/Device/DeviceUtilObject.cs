using Engine;

namespace Platform.Device;

/// <summary>An instance of "mygame.plugin.util.DeviceUtil": the country goes to the listener's "ongetCountry" later, on the device's thread.</summary>
public sealed class DeviceUtilObject(PlatformRuntime runtime, JavaProxy listener) : JavaInstanceImpl(DeviceUtilClass.Name)
{
    public string getCountryCode(bool isRequestPermission)
    {
        var country = runtime.Settings.Country;
        runtime.DeviceThread.Post(runtime.Settings.CountryLatencyMs, () => listener.Invoke("ongetCountry", [country]));
        return country;
    }

    public string getLanguageCode() => runtime.Settings.Language;

    public void getAdsIdentify() => runtime.GameUtil.AnswerAdvertisingId();
}
