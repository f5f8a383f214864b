using Engine;

namespace ThrowMarbles;

/// <summary>The pit in the ground: a marble whose centre lies near its own position has gone in.</summary>
public sealed class BallPit : Behaviour
{
    /// <summary>Squared distance from the pit within which a marble counts as in it (0.2 m).</summary>
    public const float InsideSquared = 0.04f;

    public static BallPit? Instance => World.Registered<BallPit>();

    /// <summary>Result of the last test.</summary>
    public bool isCheck;

    public ThrowMarblesController? controller;

    /// <summary>Sparks out of the pit when a marble is found in it.</summary>
    public ParticleSystem? landFx;

    protected override void Awake() => World.Current.Registry.Set(this);

    /// <summary>Shows or hides the pit's marker (its first child) that lights while the player aims.</summary>
    public void ShowMarker(bool show)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(show);
    }

    /// <summary>True when any marble, thrown now or earlier, lies in the pit.</summary>
    public bool CheckWin()
    {
        isCheck = false;
        if (controller == null) return false;
        foreach (var marble in controller.listMarbles)
            if (Vector3.DistanceSquared(marble.Position, Transform.Position) < InsideSquared)
            {
                isCheck = true;
                landFx?.Play();
                break;
            }
        return isCheck;
    }
}
