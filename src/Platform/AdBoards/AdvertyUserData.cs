namespace Platform.AdBoards;

/// <summary>What the Adverty SDK knows of the user: an age band, a gender and, when given, the consent string (IAB TCF version 2).</summary>
public sealed record AdvertyUserData(AdvertyAgeSegment AgeSegment, AdvertyGender Gender, string? ConsentString = null);
