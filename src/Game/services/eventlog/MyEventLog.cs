namespace Myapi;

/// <summary>Event kind of the event log; its name is the last path segment of the request URL.</summary>
public enum MyEventLog
{
    login = 0,
    logLevel = 1,
    logInApp = 2,
    logResource = 3,
    logSessionMode = 4,
    logAd = 5,
    logDie = 6,
    AdsMaxConversionData = 7,
}
