namespace mygame.sdk;

/// <summary>The consent dialog and the tracking prompt; the device identity component registers itself with its world.</summary>
public interface IConsentPrompts
{
    /// <summary>Opens the consent dialog.</summary>
    void showCMP();

    /// <summary>True when the player is to be asked for tracking permission before the ad adapters start.</summary>
    bool isRequestIDFA();

    /// <summary>Asks the player for tracking permission.</summary>
    void requestIDFA();
}
