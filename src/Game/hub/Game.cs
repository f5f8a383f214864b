namespace Hub;

/// <summary>One stage of the saved stage list: its id, its price in medals, whether it is unlocked, whether its tile offers a trial play, and its result counts.</summary>
public sealed class Game
{
    /// <summary>The stage id (0..21) that indexes the hub's stage table.</summary>
    public int id;

    /// <summary>Medals needed to unlock the stage.</summary>
    public int price;

    public bool isUnlock;

    /// <summary>The tile offers one play for a rewarded ad while locked; true for a new record.</summary>
    public bool isTrial = true;

    public int winCount;

    public int loseCount;

    /// <summary>A separate record with the same values.</summary>
    public Game Copy() => (Game)MemberwiseClone();
}
