using Engine;

namespace BR;

/// <summary>
/// The camera high behind the player, looking ahead of it, so that from the truck the road, the bank's door and its
/// sign are in view below the scoreboard and the player stands a little below the screen's middle, above the thumb that
/// steers it; while the player faces its truck the camera draws back, so that the player
/// and the road it is heading for stay above the bag bar. Near the road it rises, so that the road shows wide enough either
/// way for a car to be seen before it can reach the player's crossing. It follows on a spring and swoops down to a win.
/// </summary>
public sealed class BRCameraFollow : Behaviour
{
    const float smoothTime = 0.25f, endSeconds = 1f;

    /// <summary>How far the camera draws back while the player faces its truck, units.</summary>
    const float homeLookBack = 5.5f;

    static readonly Vector3 startOffset = new(0f, 17f, -12f);
    static readonly Vector3 endOffset = new(0f, 5f, -10f);
    static readonly Vector3 startEuler = new(51f, 0f, 0f);
    static readonly Vector3 endEuler = new(15f, 0f, 0f);

    public Transform? target;
    public Vector3 cameraOffset;
    public float lookBack;
    public Vector3 velocity;

    /// <summary>The road's near and far edges along z, units.</summary>
    public float roadNear, roadFar;

    /// <summary>How much farther the camera stands while the player is within <see cref="roadReach"/> of the road, fading out over <see cref="roadApproach"/> beyond it.</summary>
    public float roadZoom = 1f;
    public float roadReach, roadApproach = 1f;

    public void Initialize(BRGameController gc)
    {
        target = gc.player?.Transform;
        Transform.EulerAngles = startEuler;
        cameraOffset = startOffset;
        lookBack = homeLookBack;
        if (target != null) Transform.Position = Goal(target);
    }

    Vector3 Goal(Transform player)
    {
        var z = player.Position.Z;
        var off = MathF.Max(0f, MathF.Max(roadNear - z, z - roadFar) - roadReach);
        var near = Math.Clamp(1f - off / roadApproach, 0f, 1f);
        var zoom = 1f + (roadZoom - 1f) * near;
        return player.Position + cameraOffset * zoom - new Vector3(0f, 0f, MathF.Max(0f, -player.Forward.Z) * lookBack);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var goal = Goal(target);
        var p = Transform.Position;
        var dt = Time.DeltaTime;
        Transform.Position = new Vector3(
            Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, smoothTime, dt),
            Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, smoothTime, dt),
            Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, smoothTime, dt));
    }

    public void EndCamera()
    {
        Tweens.To(() => cameraOffset, v => cameraOffset = v, endOffset, endSeconds);
        Tweens.To(() => lookBack, v => lookBack = v, 0f, endSeconds);
        Tweens.To(() => roadZoom, v => roadZoom = v, 1f, endSeconds);
        Transform.RotateTo(endEuler, endSeconds);
    }
}
