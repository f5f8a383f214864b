using Engine;

namespace Bumblerun;

/// <summary>What a level sets: the tiles in play, where their common parent sits, the colours drawn and the timers.</summary>
public readonly record struct LevelSetting(int Tiles, Vector3 ParentPosition, int ColourCount, float TurnTime, float Countdown);

/// <summary>The level table: a small grid for the tutorial and the first levels, then the large grid with more colours and a shorter countdown.</summary>
public static class ColourTileLevels
{
    public const int SmallGrid = 9;
    public const int LargeGrid = 16;

    /// <summary>Levels from this one play the large grid.</summary>
    public const int FirstLargeLevel = 4;

    /// <summary>Seconds from the start of a turn to the reveal.</summary>
    public const float TurnTime = 1.5f;

    public const float TutorialCountdown = 2.5f;
    public const float SmallCountdown = 2f;

    /// <summary>The large grid's countdown starts here and loses this much every second level.</summary>
    public const float LargeCountdown = 2.5f;
    public const float CountdownStep = 0.5f;

    public const int FewestColours = 4;

    static readonly Vector3 smallParent = new(0.8f, 0f, 0.3f);

    public static LevelSetting Tutorial() => new(SmallGrid, smallParent, FewestColours, TurnTime, TutorialCountdown);

    /// <summary>The setting of any level but the tutorial; <paramref name="colours"/> caps the colours drawn.</summary>
    public static LevelSetting For(int level, int colours)
    {
        if (level < FirstLargeLevel)
            return new(SmallGrid, smallParent, FewestColours, TurnTime, level <= 0 ? TutorialCountdown : SmallCountdown);
        var count = Math.Min(Math.Max(level + 1, FewestColours), colours);
        return new(LargeGrid, Vector3.Zero, count, TurnTime, MathF.Max(0f, LargeCountdown - CountdownStep * (level / 2)));
    }
}
