namespace QVT;

/// <summary>The phase of the current level's battle.</summary>
public enum BattleState
{
    NONE = 0,
    PREPARE = 1,
    FIGHT = 2,
    FINISH = 3,
}
