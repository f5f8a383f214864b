using Engine;

namespace FP;

/// <summary>
/// The player's aim marker: from a random corner of the target area it wanders lap after lap along a Catmull-Rom
/// curve through the centre, the opposite corner and a side, until the throw stops it.
/// </summary>
public sealed class Pointer : Behaviour
{
    const int pathResolution = 10;

    /// <summary>Half-sizes of the target area, the marker's height and the random spread of the path's inner points (metres).</summary>
    public float offsetX = 0.8f;
    public float offsetZ = 0.6f;
    public float offsetY = 0.3f;
    public float offsetShake = 0.3f;

    /// <summary>Metres a second along the path.</summary>
    public float speed = 1.5f;

    public float randX, randZ;
    public Vector3[] path = new Vector3[6];
    public float duration;
    public int randAxis;
    public Vector3 posStart;

    /// <summary>The random source of the path's draws: integers (upper bound exclusive) and floats.</summary>
    public Func<int, int, int> randomInt = Rng.Range;
    public Func<float, float, float> randomFloat = Rng.Range;

    protected override void OnEnable()
    {
        randX = randomInt(0, 2) == 1 ? offsetX : -offsetX;
        randZ = randomInt(0, 2) == 1 ? offsetZ : -offsetZ;
        posStart = new Vector3(randX, offsetY, randZ);
        Transform.LocalPosition = posStart;
        var centre = new Vector3(0f, offsetY, 0f);
        path[1] = centre;
        path[0] = (posStart + centre) / 2f + Shake(0.5f);
        FinishPath(first: true);
        Lap();
    }

    protected override void OnDisable() => StopMoving();

    /// <summary>The marker stays where it is.</summary>
    public void StopMoving() => Tweens.Kill(Transform);

    Vector3 Shake(float xShare) => new(randomFloat(-offsetShake * xShare, offsetShake * xShare), 0f, randomFloat(-offsetShake, offsetShake));

    /// <summary>P2 to P5: the opposite corner, the way there and the side the lap ends on.</summary>
    void FinishPath(bool first)
    {
        randX = -randX;
        randZ = -randZ;
        path[3] = new Vector3(randX, offsetY, randZ);
        path[2] = (path[1] + path[3]) / 2f + Shake(0.5f);
        randAxis = randomInt(0, 2);
        if (randAxis == 1)
        {
            randZ = first ? 0f : randomFloat(-offsetZ, offsetZ);
            path[5] = new Vector3(first ? randX : randX > 0f ? offsetX : -offsetX, offsetY, randZ);
        }
        else
        {
            randX = first ? 0f : randomFloat(-offsetX, offsetX);
            path[5] = new Vector3(randX, offsetY, first ? randZ : randZ > 0f ? offsetZ : -offsetZ);
        }
        path[4] = (path[3] + path[5]) / 2f + Shake(1f);
    }

    void Lap()
    {
        var length = 0f;
        for (var i = 0; i < path.Length - 1; i++) length += Vector3.Distance(path[i], path[i + 1]);
        duration = length / Math.Max(0.01f, speed);
        Transform.FollowPath(path, duration, PathType.CatmullRom, pathResolution).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(NextLap);
    }

    void NextLap()
    {
        path[0] = (path[5] + path[1]) / 2f + Shake(0.5f);
        FinishPath(first: false);
        Lap();
    }
}
