using Engine;

namespace BHAS;

/// <summary>
/// Holds the view's camera behind the baby on its pivot, drawn in where a wall or a piece of furniture stands
/// between them and never below the floor, so the baby stays in sight indoors.
/// </summary>
public sealed class BHAS_CameraBoom : Behaviour
{
    public Transform? pivot;

    /// <summary>Where the camera sits in the pivot's frame when nothing is in the way.</summary>
    public Vector3 offset = new(0f, 0.5f, -3f);

    /// <summary>The layers that block the view.</summary>
    public int blockers;

    public float wallGap = 0.25f;
    public float minHeight = 0.35f;

    protected override void LateUpdate()
    {
        if (pivot == null) return;
        var from = pivot.Position;
        var wanted = pivot.TransformPoint(offset);
        var way = wanted - from;
        var length = way.Length();
        if (length <= 0f) return;
        var direction = way / length;
        var reach = length;
        if (Physics.Raycast(from, direction, out var hit, length + wallGap, blockers, QueryTriggerInteraction.Ignore))
            reach = MathF.Max(0f, hit.Distance - wallGap);
        if (direction.Y < 0f) reach = MathF.Min(reach, (from.Y - minHeight) / -direction.Y);
        Transform.Position = from + direction * MathF.Max(0f, reach);
    }
}
