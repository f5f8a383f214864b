namespace Platform.AdBoards;

/// <summary>The user's gender as the Adverty SDK takes it.</summary>
public enum AdvertyGender { Unknown, Male, Female }
