/*
 * Slides two doors in mirror image to fixed local positions when PlayerController, on touching the
 * elevator layer, sends a command through Instance.
 */
using Engine;

namespace CrossRoad;

/// <summary>The lift at the goal, whose doors slide open as the character comes.</summary>
public sealed class Elevator : Behaviour
{
    const float openX = 5f;
    const float doorSeconds = 1f;

    public static Elevator? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<Elevator?> instanceValue = new();

    public GameObject? leftDoor;
    public GameObject? rightDoor;

    protected override void Awake() => Instance = this;

    public void ElevatorManage(string command)
    {
        // NaN marks an unknown command, which moves nothing; "open" sends the right door to 5 and
        // the left to -5.
        var x = command switch { "open" => openX, "close" => 0f, _ => float.NaN };
        if (float.IsNaN(x)) return;
        rightDoor?.Transform.MoveLocalXTo(x, doorSeconds);
        leftDoor?.Transform.MoveLocalXTo(-x, doorSeconds);
    }
}
