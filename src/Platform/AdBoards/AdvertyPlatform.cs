namespace Platform.AdBoards;

/// <summary>The device family the Adverty SDK is told it runs on.</summary>
public enum AdvertyPlatform { Mobile, Standalone, Console }
