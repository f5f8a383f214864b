namespace Platform.Cloud;

/// <summary>The answer of the services' dependency check: only Available lets the services run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableDisabled,
    UnavailableUpdateRequired,
    UnavailableOther,
}
