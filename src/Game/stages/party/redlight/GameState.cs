namespace HideAndSeek;

/// <summary>The phase of a red-light race play.</summary>
public enum GameState
{
    Waiting = 0,
    Playing = 1,
    EndGame = 2,
}
