namespace Myapi;

/// <summary>How a logged level was started or ended; written into event-log bodies by name.</summary>
public enum LevelPassStatus
{
    Play = 0,
    PlayRe = 1,
    PlayAgain = 2,
    Win = 3,
    WinAgain = 4,
    Lose = 5,
    LoseAgain = 6,
    Skip = 7,
    End4Re = 8,
    EndOther = 9,
}
