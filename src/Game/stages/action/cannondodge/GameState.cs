namespace SB;

/// <summary>The cannon dodge's state; <see cref="Pause"/> is part of the set but nothing enters it.</summary>
public enum GameState
{
    None = 0,
    Start = 1,
    Pause = 2,
    End = 3,
}
