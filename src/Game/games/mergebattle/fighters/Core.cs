using Engine;

namespace QVT;

/// <summary>The part of a fighter that moves it; hidden when the fighter dies or celebrates, which stops it.</summary>
public sealed class Core : Behaviour
{
    public Controller? controller;
    public Movement? movement;
    public bool pause;

    public void Initialize(Controller controller)
    {
        this.controller = controller;
        movement = GameObject.GetComponentInChildren<Movement>(true);
        movement?.Initialize(this);
        pause = false;
    }

    public void Active()
    {
        pause = false;
        GameObject.SetActive(true);
    }

    public void Deactive()
    {
        GameObject.SetActive(false);
        movement?.DisableMovement();
    }
}
