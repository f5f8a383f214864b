namespace Platform.Store;

/// <summary>How a purchase on the store ends.</summary>
public enum StoreOutcome
{
    Success,
    Fail,
    Cancel,
}
