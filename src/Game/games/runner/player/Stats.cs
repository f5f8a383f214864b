namespace Orvan;

/// <summary>One upgradable stat: the gold cost of its next level and the value its current level gives.</summary>
public struct Stats
{
    public int coinRequire;
    public int value;
}
