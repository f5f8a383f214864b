namespace SwapBowl;

/// <summary>The shuffle of each difficulty level: bowls in play, swaps, and seconds per swap.</summary>
public static class SwapBowlLevels
{
    public readonly record struct Settings(int Bowls, int Swaps, float SwapSeconds);

    /// <summary>By level, from <c>Easy</c> (0) to <c>Hacker</c> (6).</summary>
    public static readonly Settings[] Levels =
    {
        new(3, 5, 0.4f),
        new(4, 10, 0.25f),
        new(4, 15, 0.2f),
        new(4, 20, 0.175f),
        new(4, 20, 0.15f),
        new(4, 25, 0.15f),
        new(4, 30, 0.15f),
    };

    /// <summary>The level each value of the win counter plays; -1 where the counter keeps the level of the play before.</summary>
    public static readonly int[] LevelOfCounter = { 0, 1, 2, -1, 3, 4, 5, 6 };
}
