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

    public void Initialize(BattleKnife manager) => battleKnife = manager;

    Vector3 PlayerPosition => battleKnife?.player?.Transform.Position ?? Vector3.Zero;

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
        Transform.Position = Vector3.Lerp(Transform.Position, PlayerPosition + followOffset, PerFrame.Share(positionFollow, Time.DeltaTime));
        Transform.WorldRotation = Quaternion.Slerp(Transform.WorldRotation, Rotation.Euler(eulers), PerFrame.Share(rotationFollow, Time.DeltaTime));
    }

    public void WinCamera()
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(PlayerPosition + winOffset, winSeconds);
        Transform.RotateTo(new Vector3(lowPitch, 0f, 0f), winSeconds);
    }
}
