namespace QVT;

/// <summary>Where the game stands between levels: set up, a level started, or a level's battle prepared.</summary>
public enum GameState
{
    MENU = 0,
    INGAME = 1,
    ENDGAME = 2,
}
