namespace Myapi;

/// <summary>Kind of a shown ad in an event-log report; written into the body by name.</summary>
public enum AdsTypeLog
{
    Interstitial = 0,
    Reward = 1,
}
