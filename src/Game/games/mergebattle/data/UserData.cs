namespace QVT;

/// <summary>The game's saved record of upgrades and purchases. A field the stored text lacks reads as 0.</summary>
public sealed class UserData
{
    public int level;
    public int levelHealth;
    public int levelPower;
    public int levelCoin;
    public int meleeBought;
    public int rangerBought;
    public int bonusFactor;

    /// <summary>The record of a player who has not played yet.</summary>
    public static UserData NewPlayer() => new()
    {
        level = 1,
        levelHealth = 1,
        levelPower = 1,
        levelCoin = 1,
        bonusFactor = 1,
    };
}
