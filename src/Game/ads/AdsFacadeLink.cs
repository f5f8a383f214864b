namespace mygame.sdk;

/// <summary>Where the ad facade makes itself known to the show policy; set in the facade's creation step, cleared when it goes.</summary>
public static class AdsFacadeLink
{
    /// <summary>The facade in use, or none before it is created.</summary>
    public static IAdsFacade? Instance { get; set; }
}
