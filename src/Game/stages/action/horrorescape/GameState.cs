namespace AX;

/// <summary>The horror house's state: only <see cref="Play"/> runs the player, the killer and its door sensor.</summary>
public enum GameState { None = 0, Play = 1, Pause = 2 }
