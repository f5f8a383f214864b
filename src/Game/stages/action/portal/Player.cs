using Engine;

namespace Portal;

/// <summary>
/// The player's viewpoint: it carries the camera and the gun hand, holds the points the robots run to, and travels
/// from wave to wave and to the end of the level.
/// </summary>
public sealed class Player : Behaviour
{
    const float tripDelay = 1f;
    const float turnSeconds = 0.5f;
    const int pathResolution = 10;

    public static Player? Instance => World.Registered<Player>();

    public Transform[] playerPoint = Array.Empty<Transform>();

    /// <summary>Travel speed between waves, units per second.</summary>
    public float speedMove = 4f;

    /// <summary>A wave trip is under way; the gun ignores taps meanwhile.</summary>
    public bool isNextWave { get; private set; }

    /// <summary>The plain duration of the last wave trip, seconds.</summary>
    public float time;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => StaticVariable.PlayerTrans = playerPoint;

    /// <summary>The length of a path: the sum of its segments.</summary>
    public static float PathLength(Vector3[] path)
    {
        var length = 0f;
        for (var i = 1; i < path.Length; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>Long trips go faster: 5 % off per threshold 15, 20, ..., 55 reached, once the trip is 10 units or more.</summary>
    public static float SpeedFactor(float length)
    {
        if (length < 10f) return 1f;
        var reached = 0;
        for (var threshold = 15f; threshold <= 55f; threshold += 5f)
            if (length >= threshold) reached++;
        return 1f - 0.05f * reached;
    }

    /// <summary>The walk to the next wave; on arrival the player faces <paramref name="target"/> and the wave starts.</summary>
    public void GotoWave(Vector3[] nextPath, Wave wave, Transform? target, Wave preWave)
    {
        wave.GameObject.SetActive(true);
        isNextWave = true;
        var length = PathLength(nextPath);
        time = length / speedMove;
        var last = nextPath.Length - 1;
        Transform.FollowPath(nextPath, length * SpeedFactor(length) / speedMove, PathType.Linear, pathResolution)
            .SetEase(Ease.Linear)
            .SetDelay(tripDelay)
            .OnWaypoint(i =>
            {
                if (i < last) Transform.TurnToFace(nextPath[i + 1], turnSeconds);
            })
            .OnComplete(() =>
            {
                var arrive = () =>
                {
                    HandControler.Instance?.SetOriginRotate();
                    wave.OnActive();
                    isNextWave = false;
                    preWave.GameObject.SetActive(false);
                };
                if (target == null) arrive();
                else Transform.TurnToFace(target.Position, turnSeconds).OnComplete(arrive);
            });
    }

    /// <summary>The final walk; the level ends on arrival.</summary>
    public void GotoEnd(Vector3[] nextPath)
    {
        var length = PathLength(nextPath);
        Transform.FollowPath(nextPath, length / speedMove, PathType.Linear, pathResolution)
            .SetEase(Ease.Linear)
            .OnComplete(() => LevelManager.Instance?.EndGame());
    }
}
