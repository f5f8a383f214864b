using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

// Links, review, vibration and the wall clock.
public sealed partial class GameHelper
{
    const string keyVibrate = "key_config_vibrate";
    const string storeDetails = "market://details?id=";

    // Links come from remote text: only web pages and the store's own links may be opened.
    static readonly string[] allowedSchemes = ["http", "https", "market"];

    static bool clockFallbackReported { get => clockFallbackReportedValue.Value; set => clockFallbackReportedValue.Value = value; }
    static readonly WorldValue<bool> clockFallbackReportedValue = new();

    /// <summary>
    /// Raised with every link the game opens, after it passed the scheme check. On the desktop this and a log line are
    /// all that opening a link does: no browser or other program is started.
    /// </summary>
    public static event Action<string>? LinkOpened { add => linkOpenedHandlers.Add(value); remove => linkOpenedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> linkOpenedHandlers = new();

    /// <summary>Opens the store page of the package id <paramref name="idapp"/>.</summary>
    public void gotoStore(string idapp) => openLink(storeDetails + Uri.EscapeDataString(idapp ?? ""));

    /// <summary>Opens <paramref name="url"/> when it is an http, https or store link; anything else is refused with a log line.</summary>
    public void gotoLink(string url) => openLink(url);

    /// <summary>Opens the in-app review; false when the Java side failed.</summary>
    public bool appReview() => DeviceBridgeCall.Try("appReview", GameHelperAndroid.appReview);

    /// <summary>Asks for a rating through the in-app review.</summary>
    public void rate() => appReview();

    /// <summary>Vibrates with the kind's amplitude and length unless vibration is switched off; a failing call has no effect.</summary>
    public void Vibrate(Type_vibreate type)
    {
        if (Store.getInt(keyVibrate, 1) == 0) return;
        var (amplitude, length) = vibration(type);
        DeviceBridgeCall.Try("vibrate", () => GameHelperAndroid.Vibrate(amplitude, length));
    }

    /// <summary>Switches vibration on (1) or off (0).</summary>
    public static void ChangeSettingVibrate(int value) => PlayerPrefsBase.Instance.setInt(keyVibrate, value);

    /// <summary>The device's wall-clock time in milliseconds since 1970; the engine's clock when the Java side cannot answer.</summary>
    public static long CurrentTimeMilisReal()
    {
        try
        {
            return GameHelperAndroid.CurrentTimeMilisReal();
        }
        catch (JavaException e)
        {
            if (!clockFallbackReported) Debug.LogWarning(SdkUtil.LogPrefix + "device clock unavailable, the engine's clock stands in: " + e.Message);
            clockFallbackReported = true;
            return Time.WallMillis;
        }
    }

    static (int amplitude, int length) vibration(Type_vibreate type) => type switch
    {
        Type_vibreate.Vib_Max => (100, 200),
        Type_vibreate.Vib_Error => (-1, 70),
        Type_vibreate.Vib_Success => (-1, 60),
        Type_vibreate.Vib_Waring => (-1, 50),
        Type_vibreate.Vib_Light => (70, 40),
        Type_vibreate.Vib_Medium => (85, 55),
        Type_vibreate.Vib_Heavy => (100, 70),
        _ => (60, 35),
    };

    static void openLink(string? url)
    {
        var refusal = linkRefusal(url);
        if (refusal != null)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "link refused, " + refusal);
            return;
        }
        SdkUtil.debugLog("open link " + url);
        var handlers = linkOpenedHandlers.Current;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<string>>())
        {
            try { handler(url!); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    // Why the link may not be opened, or null when it may.
    static string? linkRefusal(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not an absolute link";
        if (!allowedSchemes.Contains(uri.Scheme)) return "scheme '" + uri.Scheme + "' is not opened";
        return uri.Scheme != "market" && uri.Host.Length == 0 ? "no host" : null;
    }
}
