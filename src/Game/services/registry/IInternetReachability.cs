namespace mygame.sdk;

/// <summary>Whether the device is online, for the ad facade's failure events. With none registered, the device counts as online.</summary>
public interface IInternetReachability
{
    /// <summary>True when the device has some internet reachability.</summary>
    bool isInternetReachable();
}
