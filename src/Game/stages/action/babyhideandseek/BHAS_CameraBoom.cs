using Engine;

namespace BHAS;

/// <summary>
/// Holds the view's camera behind the baby on its pivot. Where a wall or a piece of furniture stands behind the baby,
/// the camera swings up over it and looks down on the baby instead of closing in on the back of its head, so the
/// baby stays in sight indoors; over it the lens widens, so that looking down on the baby still takes in the room ahead
/// and a grown-up standing in it. It swings back down gently once the way is clear.
/// </summary>
public sealed class BHAS_CameraBoom : Behaviour
{
    const int swingSteps = 6;

    public Transform? pivot;

    /// <summary>Where the camera sits in the pivot's frame when nothing is in the way.</summary>
    public Vector3 offset = new(0f, 0.5f, -3f);

    /// <summary>Where it sits, high over the baby, when everything lower is in the way.</summary>
    public Vector3 overhead = new(0f, 1.4f, -0.5f);

    /// <summary>What the camera looks at from behind the baby, in the pivot's frame.</summary>
    public Vector3 focus = Vector3.Zero;

    /// <summary>What it looks at from over the baby: ahead of it, so that the room in front stays in the picture.</summary>
    public Vector3 overheadFocus = Vector3.Zero;

    /// <summary>The lens's field of view behind the baby and over it (degrees); none set keeps the camera's own.</summary>
    public float fieldOfView, overheadFieldOfView;

    /// <summary>The layers that block the view.</summary>
    public int blockers;

    /// <summary>Metres kept between the camera and what blocks it (at least the near clip plane).</summary>
    public float wallGap = 0.35f;

    /// <summary>A way to the camera shorter than this share of its length makes the camera swing higher.</summary>
    public float clearShare = 0.8f;

    public float minHeight = 0.35f;

    /// <summary>How fast the camera swings back down once the way is clear (per second).</summary>
    public float settleRate = 4f;

    /// <summary>How far the camera has swung from behind the baby (0) to over it (1).</summary>
    float swing;

    protected override void LateUpdate()
    {
        if (pivot == null) return;
        var wanted = 1f;
        var reach = 0f;
        for (var i = 0; i <= swingSteps; i++)
        {
            var t = (float)i / swingSteps;
            var length = Clear(t, out var full);
            if (length < clearShare * full && i < swingSteps) continue;
            wanted = t;
            reach = length;
            break;
        }
        // Up at once, so no wall ever comes between; down gently, so the view does not jump.
        swing = wanted >= swing ? wanted : MathF.Max(wanted, swing - settleRate * Time.DeltaTime);
        if (swing > wanted) reach = Clear(swing, out _);
        var from = pivot.Position;
        var direction = Vector3.Normalize(pivot.TransformPoint(Offset(swing)) - from);
        Transform.Position = from + direction * reach;
        var look = pivot.TransformPoint(Vector3.Lerp(focus, overheadFocus, swing)) - Transform.Position;
        if (look.LengthSquared() > 1e-6f) Transform.WorldRotation = Rotation.LookRotation(look, Vector3.UnitY);
        if (fieldOfView > 0f && GetComponent<Camera>() is { } lens) lens.FieldOfView = fieldOfView + (overheadFieldOfView - fieldOfView) * swing;
    }

    Vector3 Offset(float t) => Vector3.Lerp(offset, overhead, t);

    /// <summary>How far the camera can stand along the boom swung by <paramref name="t"/> (its full length in <paramref name="full"/>).</summary>
    float Clear(float t, out float full)
    {
        var from = pivot!.Position;
        var way = pivot.TransformPoint(Offset(t)) - from;
        full = way.Length();
        if (full <= 0f) return 0f;
        var direction = way / full;
        var reach = full;
        if (Physics.Raycast(from, direction, out var hit, full + wallGap, blockers, QueryTriggerInteraction.Ignore))
            reach = MathF.Min(reach, hit.Distance - wallGap);
        // A wall grazed beside the boom would still cut into the picture's edge.
        if (Physics.SphereCast(from, wallGap, direction, out var side, full, blockers, QueryTriggerInteraction.Ignore))
            reach = MathF.Min(reach, side.Distance);
        if (direction.Y < 0f) reach = MathF.Min(reach, (from.Y - minHeight) / -direction.Y);
        return MathF.Max(0f, reach);
    }
}
