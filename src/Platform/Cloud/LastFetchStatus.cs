namespace Platform.Cloud;

/// <summary>How the last remote-configuration fetch ended; Pending before the first fetch ends.</summary>
public enum LastFetchStatus
{
    Pending,
    Success,
    Failure,
}
