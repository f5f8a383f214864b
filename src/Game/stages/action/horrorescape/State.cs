/*
 * Holds the agent and a name for derived states, and gives them enter, update and exit hooks that
 * do nothing unless overridden.
 */
namespace AX;

/// <summary>One state of the killer's machine.</summary>
public abstract class State
{
    public string stateName;
    public AIAgent agent;

    protected State(AIAgent agent, string stateName)
    {
        this.agent = agent;
        this.stateName = stateName;
    }

    public virtual void EnterState() { }

    public virtual void UpdateLogic() { }

    public virtual void ExitState() { }
}
