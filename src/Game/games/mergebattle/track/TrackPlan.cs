namespace QVT;

/// <summary>
/// One authored track: its length along the road, the props at their distance from its start (and lateral place,
/// negative to the left), and for a turning track the yaw of its turn and how far it moves sideways.
/// </summary>
public sealed record TrackPlan(float Length, (TrackProp Prop, float Z, float X)[] Props, float TurnAngle = 0f, float TurnWidth = 0f)
{
    public bool Turns => TurnAngle != 0f;
}
