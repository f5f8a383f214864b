using Engine;

namespace Platform.AdBoards;

/// <summary>
/// The Adverty in-world ad SDK as the desktop stands it in: a session that activates shortly after initialisation
/// when the API key is well formed, units that show test creatives once the session is active, and taps handled
/// inside the SDK, which records and logs the advertiser's link instead of opening a browser.
/// </summary>
public static class AdvertySdk
{
    public const string NetworkName = "adverty";

    /// <summary>The desktop stand-in's own public test key; it opens sandbox-grade sessions here and is no secret of any app.</summary>
    public const string DesktopTestApiKey = "UGxheUh1YiBkZXNrdG9wIHNhbmRib3gga2V5IGZvciB0aGUgaW4td29ybGQgYm9hcmQgc3RhbmQtaW4gb25seSEh";

    /// <summary>Starts the SDK with the settings of <see cref="AdvertySettings"/> and the user data; a second call is ignored.</summary>
    public static void Init(AdvertyUserData userData)
    {
        ArgumentNullException.ThrowIfNull(userData);
        AdvertyRuntime.Current.Initialize(userData);
    }

    public static bool IsInitialized => AdvertyRuntime.Current.Initialized;

    public static bool IsSessionActive => AdvertyRuntime.Current.SessionActive;

    /// <summary>True when the running session was started in sandbox mode.</summary>
    public static bool IsSandboxSession => AdvertyRuntime.Current.SessionActive && AdvertyRuntime.Current.SessionSandbox;

    /// <summary>The user data the SDK holds now.</summary>
    public static AdvertyUserData? UserData => AdvertyRuntime.Current.UserData;

    public static void UpdateUserData(AdvertyUserData userData)
    {
        ArgumentNullException.ThrowIfNull(userData);
        AdvertyRuntime.Current.UserData = userData;
        Debug.Log($"adverty: user data replaced (consent {(userData.ConsentString ?? "").Length} characters)");
    }

    /// <summary>The camera through which the SDK sees its units and takes taps.</summary>
    public static Camera? MainCamera => AdvertyRuntime.Current.MainCamera;

    public static void SetMainCamera(Camera? camera) => AdvertyRuntime.Current.MainCamera = camera;

    /// <summary>Ends the session: units stay as they are and no further taps are taken.</summary>
    public static void Terminate() => AdvertyRuntime.Current.Terminate();

    /// <summary>The advertiser pages the SDK was asked to open in this world, oldest first.</summary>
    public static IReadOnlyList<AdLinkOpen> OpenedLinks => AdvertyRuntime.Current.OpenedLinks;
}
