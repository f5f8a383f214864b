using Engine;

/// <summary>
/// The exit elevator of a map: the player walking into its entrance opens the doors, once; closing them lifts the
/// cabin with whatever stands in it.
/// </summary>
public sealed class ThangMay : Behaviour
{
    /// <summary>The tag of the entrance's trigger volume, which the player looks for.</summary>
    public const string TriggerTag = "thangMay";

    const float doorTravel = 5f;
    const float doorSeconds = 2f;
    const float liftHeight = 50f;
    const float liftSeconds = 5f;

    public Transform? rightDoor, leftDoor;

    /// <summary>The walk from the entrance into the cabin, in order.</summary>
    public Transform?[] paths = [];

    /// <summary>The cabin.</summary>
    public Transform? thang;

    // The doors start moving inside a physics contact; the tween player must exist before then.
    protected override void Awake() => World.Current.GetSystem<TweenSystem>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        OpenTheDoor();
    }

    public void OpenTheDoor()
    {
        rightDoor?.MoveLocalXTo(rightDoor.LocalPosition.X + doorTravel, doorSeconds);
        leftDoor?.MoveLocalXTo(leftDoor.LocalPosition.X - doorTravel, doorSeconds);
    }

    /// <summary>Closes the doors; once the left one has closed the cabin rises.</summary>
    public void CloseTheDoor()
    {
        rightDoor?.MoveLocalXTo(rightDoor.LocalPosition.X - doorTravel, doorSeconds);
        if (leftDoor == null)
        {
            Lift();
            return;
        }
        leftDoor.MoveLocalXTo(leftDoor.LocalPosition.X + doorTravel, doorSeconds).OnComplete(Lift);
    }

    void Lift() => thang?.MoveLocalYTo(thang.LocalPosition.Y + liftHeight, liftSeconds);
}
