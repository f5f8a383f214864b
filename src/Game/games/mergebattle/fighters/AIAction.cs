namespace QVT;

/// <summary>A scripted action a fighter plays from its queue, ahead of its own chase and attack.</summary>
public abstract class AIAction(Controller controller)
{
    public Controller controller = controller;

    public abstract void OnActionEnter();

    public abstract void UpdateLogic(float deltaTime);

    public abstract void ExitAction();
}
