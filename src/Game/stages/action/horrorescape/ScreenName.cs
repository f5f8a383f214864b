namespace AX;

/// <summary>The horror house's three screens.</summary>
public enum ScreenName { INGAME = 0, LOSE = 1, WIN = 2 }
