using Engine;

namespace mygame.sdk;

/// <summary>
/// What every board class does alike: its decorations, following the target's height outside a band of one unit
/// around where the target started, at most 7.5 units per second, and turning about the vertical axis to face it.
/// </summary>
public abstract class AdCanvasBoard : BaseAdCanvasObject
{
    /// <summary>Half-height of the band around the target's starting height inside which the board does not track it.</summary>
    public const float FollowBand = 1f;

    /// <summary>Vertical speed of a following board, in units per second of scaled time.</summary>
    public const float FollowSpeed = 7.5f;

    /// <summary>Reference heights at or below this stand for "take the target's own height".</summary>
    public const float TargetHeightUnset = -10000f;

    const float settleDistance = 0.1f;

    /// <summary>The board's decorations (posts, frame parts).</summary>
    public List<GameObject> listObBoard = new();

    /// <summary>Some face holds an ad, or the show-at-once switch made the board show.</summary>
    public bool isAdLoaded;

    public bool isFollowY;
    public float yTagetOrigin;
    public float preYtaget;
    public float yWillSet;

    public override void setFollowY(bool isfl, float yTaget)
    {
        isFollowY = isfl;
        if (!target.IsAlive()) return;
        if (yTaget <= TargetHeightUnset) yTaget = target!.Position.Y;
        yTagetOrigin = yTaget;
        preYtaget = yTaget;
    }

    public override void enableMesh() => yWillSet = 0f;

    public override void setStatusObj(bool isDisable)
    {
        foreach (var ob in listObBoard)
            if (ob.IsAlive()) ob.SetActive(!isDisable);
    }

    public override void onUpdate()
    {
        if (!target.IsAlive()) return;
        var targetPos = target!.Position;
        if (isFollowY) Follow(targetPos.Y);
        if (stateLoockat >= 1)
        {
            var here = Transform.Position;
            var flat = new Vector3(targetPos.X - here.X, 0f, targetPos.Z - here.Z);
            if (flat.LengthSquared() > 1e-8f) Transform.WorldRotation = Rotation.LookRotation(flat);
            if (stateLoockat == 2) stateLoockat = 0;
        }
    }

    void Follow(float targetY)
    {
        var fromStart = targetY - yTagetOrigin;
        if (fromStart > FollowBand || fromStart < -FollowBand)
        {
            yWillSet += targetY - preYtaget;
            preYtaget = targetY;
        }
        if (yWillSet <= settleDistance && yWillSet >= -settleDistance) return;
        var step = FollowSpeed * Time.DeltaTime;
        var p = Transform.Position;
        if (MathF.Abs(yWillSet) < step)
        {
            p.Y += yWillSet;
            yWillSet = 0f;
        }
        else
        {
            var move = MathF.Sign(yWillSet) * step;
            p.Y += move;
            yWillSet -= move;
        }
        Transform.Position = p;
    }
}
