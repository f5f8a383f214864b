namespace HandGame;

/// <summary>The arrows' base speed by difficulty level; the level is the number of matches won, up to the last.</summary>
public static class HandGameLevels
{
    /// <summary>Degrees per second, indexed by <see cref="HandGameController.LevelOfDifficult"/>.</summary>
    public static readonly float[] BaseSpeed = { 150f, 200f, 250f, 300f, 350f, 400f, 450f };

    /// <summary>The level for a count of wins: one level a win, the last for every other count.</summary>
    public static HandGameController.LevelOfDifficult ForWins(int wins) =>
        wins >= 0 && wins < BaseSpeed.Length - 1 ? (HandGameController.LevelOfDifficult)wins : HandGameController.LevelOfDifficult.Hacker;

    public static float SpeedOf(int level) => BaseSpeed[Math.Clamp(level, 0, BaseSpeed.Length - 1)];
}
