namespace Platform.AdBoards;

/// <summary>The age band of the user as the Adverty SDK takes it.</summary>
public enum AdvertyAgeSegment { Unknown, Under18, From18To24, From25To34, From35To44, From45To54, Over55 }
