namespace mygame.sdk;

/// <summary>
/// What the start-up manager asks of the device identity component. It installs its calls here in its
/// creation step; until then, and for any call set to null, the calls do nothing.
/// </summary>
public static class DeviceHooks
{
    static Action<bool> setAllowShowOpenAdCall = static _ => { };
    static Action showCMPCall = static () => { };

    /// <summary>Switches the device plugin's own app-open ad on or off.</summary>
    public static Action<bool> setAllowShowOpenAd
    {
        get => setAllowShowOpenAdCall;
        set => setAllowShowOpenAdCall = value ?? (static _ => { });
    }

    /// <summary>Opens the consent dialog.</summary>
    public static Action showCMP
    {
        get => showCMPCall;
        set => showCMPCall = value ?? (static () => { });
    }
}
