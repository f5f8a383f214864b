using Engine;

namespace AX;

/// <summary>Turns a body toward a target about the vertical, within a limit of its parent's facing, eased each frame.</summary>
public sealed class LookAtIK : Behaviour
{
    public Transform? target;

    /// <summary>Largest turn away from the parent's facing, degrees.</summary>
    public float maxYaw = 70f;

    /// <summary>Share of the remaining turn made each 60 fps frame.</summary>
    public float follow = 0.15f;

    float yaw;

    protected override void LateUpdate()
    {
        var wanted = 0f;
        if (target != null && Transform.Parent is { } parent)
        {
            var local = parent.InverseTransformPoint(target.Position);
            if (local.X * local.X + local.Z * local.Z > 1e-6f)
                wanted = Math.Clamp(MathF.Atan2(local.X, local.Z) * (180f / MathF.PI), -maxYaw, maxYaw);
        }
        yaw += (wanted - yaw) * PerFrame.Share(follow, Time.DeltaTime);
        Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}
