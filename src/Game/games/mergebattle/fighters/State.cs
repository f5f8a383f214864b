namespace QVT;

/// <summary>One state of a fighter's small state machine.</summary>
public abstract class State(Controller controller, string stateName)
{
    public string stateName = stateName;
    public Controller controller = controller;

    public abstract void EnterState();

    public abstract void UpdateLogic();

    public abstract void UpdatePhysic();

    public abstract void ExitState();
}
