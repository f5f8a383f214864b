using Engine;

namespace Platform.AdBoards;

/// <summary>
/// The Gadsme in-world ad SDK as the desktop stands it in: placements fill with test creatives once the SDK is
/// started, and an interaction on a placement is recorded and logged instead of opening a browser.
/// </summary>
public static class GadsmeSdk
{
    public const string NetworkName = "gadsme";

    /// <summary>Starts the SDK; placements that are active begin to load.</summary>
    public static void Initialize()
    {
        var sdk = GadsmeRuntime.Current;
        if (sdk.Initialized) return;
        sdk.Initialized = true;
        Debug.Log("gadsme: SDK started");
    }

    public static bool IsInitialized => GadsmeRuntime.Current.Initialized;

    /// <summary>The camera the SDK measures visibility with; null is allowed.</summary>
    public static Camera? MainCamera => GadsmeRuntime.Current.MainCamera;

    public static void SetMainCamera(Camera? camera) => GadsmeRuntime.Current.MainCamera = camera;

    /// <summary>The consent string (IAB TCF version 2) the SDK sends with its requests.</summary>
    public static string ConsentString => GadsmeRuntime.Current.ConsentString;

    public static void SetConsentString(string? consent)
    {
        GadsmeRuntime.Current.ConsentString = consent ?? "";
        Debug.Log($"gadsme: consent string set ({(consent ?? "").Length} characters)");
    }

    /// <summary>The SDK's own tap handling switch as last set (on at start). The stand-in takes no taps itself: only <see cref="GadsmePlacement.Interact"/> opens an ad.</summary>
    public static bool InteractionsEnabled => GadsmeRuntime.Current.InteractionsEnabled;

    public static void SetInteractionsEnabled(bool enabled) => GadsmeRuntime.Current.InteractionsEnabled = enabled;

    /// <summary>The advertiser pages the SDK was asked to open in this world, oldest first.</summary>
    public static IReadOnlyList<AdLinkOpen> OpenedLinks => GadsmeRuntime.Current.OpenedLinks;
}
