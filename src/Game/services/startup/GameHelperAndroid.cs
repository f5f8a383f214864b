using Engine;

namespace mygame.plugin.Android;

/// <summary>
/// The device's utility classes behind the engine's Java bridge. Each operation makes one call and hands the result
/// back unchanged; nothing is cached between calls and every handle is released, innermost first, whether the call
/// returned or failed. A failure of the Java side (a missing class or method, a Java exception) passes to the caller
/// as a <see cref="JavaException"/>.
/// </summary>
public static class GameHelperAndroid
{
    const string gameUtil = "mygame.plugin.util.GameUtil";
    const string timeUtil = "mygame.plugin.util.TimeUtil";

    /// <summary>Asks for the country; the text returned here is not the answer that counts, which comes later as "HandleGetCountryCode".</summary>
    public static string getCountryCode(bool isRequestPermission) => withActivity<string?>(gameUtil, "getCountryCode", isRequestPermission) ?? "";

    /// <summary>The device's language code as the Java side gives it.</summary>
    public static string getLanguageCode() => withActivity<string?>(gameUtil, "getLanguageCode") ?? "";

    /// <summary>Asks for the advertising id; it comes later as "HandleGetAdsIdentify".</summary>
    public static void getAdsIdentify() => withActivity(gameUtil, "getAdsIdentify");

    /// <summary>Vibrates with the amplitude (-1: the device's default) for the length in milliseconds.</summary>
    public static void Vibrate(int amply, int lenght) => withActivity(gameUtil, "vibrate", amply, lenght);

    /// <summary>1 keeps the device's own app-open ad away because ads are removed; 0 lets it show again.</summary>
    public static void setRemoveAds4OpenAds(int isRemove) => withActivity(gameUtil, "setRemoveAds4OpenAds", isRemove);

    /// <summary>Hands the app-open settings to the device: type, show-at session, first-open flag, spacing in seconds and the ad-unit id.</summary>
    public static void configAppOpenAd(int typeShow, int showAtOpen, int isShowFirst, int deltaTimeShow, string aid) =>
        withActivity(gameUtil, "configAppOpenAd", typeShow, showAtOpen, isShowFirst, deltaTimeShow, aid ?? "");

    /// <summary>Asks the device to show its own app-open ad.</summary>
    public static void showAppOpenAd(bool isShowFirst) => withoutActivity(gameUtil, "showAppOpenAd", isShowFirst);

    /// <summary>True when the device's own app-open ad is loaded.</summary>
    public static bool isOpenAdLoaded() => withoutActivity<bool>(gameUtil, "isOpenAdLoaded");

    /// <summary>Allows or forbids the device's own app-open ad.</summary>
    public static void setAllowShowOpen(bool isAllowShowOpenAd) => withoutActivity(gameUtil, "setAllowShowOpen", isAllowShowOpenAd);

    /// <summary>Opens the in-app review.</summary>
    public static void appReview() => withActivity(gameUtil, "appReview");

    /// <summary>Opens the consent dialog; its outcome comes back as messages to "GameAdsHelperBridge".</summary>
    public static void showCMP(bool istest) => withActivity(gameUtil, "ShowconsentCMP", istest);

    /// <summary>Sets up local notifications for the player class and its icon.</summary>
    public static void setupEnviromentNotify(string nameAc, string nameIcon) => withActivity(gameUtil, "setupEnviromentNotify", nameAc ?? "", nameIcon ?? "");

    /// <summary>Hands the notification list (a JSON array text) to the device.</summary>
    public static void setupLocalNotifyNotify(string dataNoti) => withActivity(gameUtil, "setupPushNotify", dataNoti ?? "");

    /// <summary>The device's wall-clock time in milliseconds since 1970.</summary>
    public static long CurrentTimeMilisReal() => withActivity<long>(timeUtil, "getTimeLocal");

    /// <summary>Always false: no other app is looked up on the device.</summary>
    public static bool checkPackageAppIsPresent(string pkg) => false;

    // Player class, its current activity, a fresh utility object; released in the reverse order.
    static T withActivity<T>(string className, string method, params object?[] args)
    {
        using var player = new JavaClass(JavaBridge.PlayerClassName);
        using var activity = player.GetStatic<JavaObject>("currentActivity");
        using var util = new JavaObject(className);
        return util.CallStatic<T>(method, [activity, .. args]);
    }

    static void withActivity(string className, string method, params object?[] args)
    {
        using var player = new JavaClass(JavaBridge.PlayerClassName);
        using var activity = player.GetStatic<JavaObject>("currentActivity");
        using var util = new JavaObject(className);
        util.CallStatic(method, [activity, .. args]);
    }

    static T withoutActivity<T>(string className, string method, params object?[] args)
    {
        using var util = new JavaObject(className);
        return util.CallStatic<T>(method, args);
    }

    static void withoutActivity(string className, string method, params object?[] args)
    {
        using var util = new JavaObject(className);
        util.CallStatic(method, args);
    }
}
