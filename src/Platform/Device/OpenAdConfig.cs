namespace Platform.Device;

/// <summary>The app-open ad settings the game gave the device: how and when to show, and the ad-unit id.</summary>
public sealed record OpenAdConfig(int TypeShow, int ShowAtOpen, int IsShowFirst, int DeltaTimeShow, string AdUnitId);
