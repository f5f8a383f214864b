using Engine;

namespace Bridge;

/// <summary>The stage camera: it follows the runner from behind and above, looks down on a fall and turns with the winner.</summary>
public sealed class CameraControler : Behaviour
{
    const float sideShare = 0.75f;
    // High and close behind, looking steeply down: the next row shows past the runner's head, not behind it.
    const float lift = 7f;
    const float back = 2.5f;
    const float loseSeconds = 1f;
    const float loseTilt = 80f;
    // In front of the winner, looking back at its face and the dance, whichever way it turns.
    static readonly Vector3 victoryAngles = new(32f, 180f, 0f);
    static readonly Vector3 victoryPlace = new(0f, 3f, 2.8f);

    public static CameraControler? Instance => World.Registered<CameraControler>();

    public Transform? Player;

    /// <summary>How fast the camera catches up (fraction a second).</summary>
    public float Speed = 5f;

    public bool FolowPlayer;
    public SetUpBridge? SetUpBridge;

    /// <summary>An object the victory view leaves out.</summary>
    public GameObject? boss;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => FolowPlayer = true;

    protected override void LateUpdate()
    {
        if (!FolowPlayer || Player == null) return;
        var p = Player.Position;
        var goal = new Vector3(sideShare * p.X, p.Y + lift, p.Z - back);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(Speed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The runner broke a pane: the camera moves on and looks straight down at the fall.</summary>
    public void PlayerLose()
    {
        FolowPlayer = false;
        Transform.MoveZTo(Transform.Position.Z + back, loseSeconds).SetEase(Ease.Linear);
        Transform.RotateTo(new Vector3(loseTilt, 0f, 0f), loseSeconds).SetEase(Ease.Linear);
    }

    /// <summary>The runner won: the camera rides with it, facing it.</summary>
    public void PlayerVictory()
    {
        FolowPlayer = false;
        boss?.SetActive(false);
        if (Player != null) Transform.SetParent(Player, false);
        Transform.LocalEulerAngles = victoryAngles;
        if (Player != null) Transform.LocalPosition = victoryPlace;
    }
}
