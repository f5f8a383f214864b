using Engine;

namespace BK;

/// <summary>The stage camera: low behind the player while waiting, above and behind it during the fight, and back down in front for the win.</summary>
public sealed class BKCamera : Behaviour
{
    /// <summary>Shares of the way to its place and its turn the camera covers each 60 fps frame.</summary>
    const float positionFollow = 0.3f;
    const float rotationFollow = 0.1f;
    const float winSeconds = 1f;
    const float lowPitch = 20f;
    static readonly Vector3 readyOffset = new(0f, 7f, -18f);
    static readonly Vector3 winOffset = new(0f, 7f, -15f);

    /// <summary>From the player to the camera during the fight.</summary>
    public Vector3 followOffset;

    /// <summary>The camera's rotation during the fight, degrees.</summary>
    public Vector3 eulers;

    public BattleKnife? battleKnife;

    /// <summary>Sky shown past a side wall at most, units: the view slides no further out than that.</summary>
    public float sideMargin;

    /// <summary>The left and right of the current map, walls included; the view keeps within them where it can.</summary>
    float yardLeft = float.NegativeInfinity, yardRight = float.PositiveInfinity;

    Camera? view;

    public void Initialize(BattleKnife manager) => battleKnife = manager;

    Vector3 PlayerPosition => battleKnife?.player?.Transform.Position ?? Vector3.Zero;

    /// <summary>Takes the sides of the map the fight is on, from every collider it holds.</summary>
    public void FrameYard(GameObject? map)
    {
        yardLeft = float.NegativeInfinity;
        yardRight = float.PositiveInfinity;
        var colliders = map?.GetComponentsInChildren<Collider>() ?? [];
        if (colliders.Length == 0) return;
        var box = colliders[0].Bounds;
        foreach (var c in colliders) box = box.Encapsulate(c.Bounds);
        yardLeft = box.Min.X;
        yardRight = box.Max.X;
    }

    public void ResetCamera()
    {
        Tweens.Kill(Transform);
        Transform.Position = PlayerPosition + readyOffset;
        Transform.WorldRotation = Rotation.Euler(lowPitch, 0f, 0f);
    }

    // After the fighters have moved this frame, so the view never lags a frame behind them.
    protected override void LateUpdate()
    {
        if (battleKnife is { gameState: BattleKnife.StateFighting }) HandleFollow();
    }

    public void HandleFollow()
    {
        Transform.Position = Vector3.Lerp(Transform.Position, KeptToYard(PlayerPosition + followOffset), PerFrame.Share(positionFollow, Time.DeltaTime));
        Transform.WorldRotation = Quaternion.Slerp(Transform.WorldRotation, Rotation.Euler(eulers), PerFrame.Share(rotationFollow, Time.DeltaTime));
    }

    /// <summary>
    /// A yard wider than the view: the view slides sideways no further than its edge at the player's distance meets a
    /// side wall, so it never shows sky past one wall while it cuts off the yard at the other.
    /// </summary>
    Vector3 KeptToYard(Vector3 place)
    {
        view ??= GetComponent<Camera>();
        if (view == null || float.IsInfinity(yardLeft)) return place;
        var halfView = followOffset.Length() * MathF.Tan(view.FieldOfView * Mathf.Deg2Rad / 2f) * view.Aspect;
        var middle = (yardLeft + yardRight) / 2f;
        var slide = MathF.Max(0f, (yardRight - yardLeft) / 2f + sideMargin - halfView);
        place.X = Math.Clamp(place.X, middle - slide, middle + slide);
        return place;
    }

    public void WinCamera()
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(PlayerPosition + winOffset, winSeconds);
        Transform.RotateTo(new Vector3(lowPitch, 0f, 0f), winSeconds);
    }
}
