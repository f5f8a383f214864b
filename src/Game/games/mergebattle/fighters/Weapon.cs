using Engine;

namespace QVT;

/// <summary>What a fighter strikes with: its moves, and what a strike does to the target.</summary>
public abstract class Weapon : Behaviour
{
    public MoveSetInfo[] moveSets = [];

    public abstract void TriggerSkill(Controller controller, Controller? target);
}
