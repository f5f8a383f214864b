namespace Platform.AdBoards;

/// <summary>The Adverty SDK's settings in the current world, read when it is initialised.</summary>
public static class AdvertySettings
{
    /// <summary>Sandbox sessions serve the test creatives without counting impressions.</summary>
    public static bool SandboxMode
    {
        get => AdvertyRuntime.Current.SandboxMode;
        set => AdvertyRuntime.Current.SandboxMode = value;
    }

    public static AdvertyPlatform Platform
    {
        get => AdvertyRuntime.Current.Platform;
        set => AdvertyRuntime.Current.Platform = value;
    }

    public static bool RestrictUserDataCollection
    {
        get => AdvertyRuntime.Current.RestrictUserData;
        set => AdvertyRuntime.Current.RestrictUserData = value;
    }

    /// <summary>The app's API key: 88 characters of Base64 text, or the session fails to activate.</summary>
    public static string ApiKey
    {
        get => AdvertyRuntime.Current.ApiKey;
        set => AdvertyRuntime.Current.ApiKey = value ?? "";
    }
}
