namespace Platform.Attribution;

/// <summary>The mediation platform that served an ad whose revenue is reported.</summary>
public enum MediationNetwork
{
    GoogleAdMob,
    AppLovinMax,
    IronSource,
    Custom,
}
