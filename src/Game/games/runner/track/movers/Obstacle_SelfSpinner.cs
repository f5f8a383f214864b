using Engine;

namespace Orvan;

/// <summary>Spins its pivot a full turn about the chosen axis (or all three) at an even speed, for ever.</summary>
public sealed class Obstacle_SelfSpinner : Behaviour
{
    public enum Axis { x, y, z, xyz }

    public Transform? pivotRotate;
    public bool isRotate = true;
    public Axis spinningAxis;

    /// <summary>Seconds per full turn.</summary>
    public float timePerRound = 1f;
    public bool clockwise = true;

    protected override void Start()
    {
        if (!isRotate || pivotRotate == null) return;
        var turn = spinningAxis switch
        {
            Axis.x => new Vector3(360f, 0f, 0f),
            Axis.y => new Vector3(0f, 360f, 0f),
            Axis.z => new Vector3(0f, 0f, 360f),
            _ => new Vector3(360f),
        };
        pivotRotate.RotateBy(clockwise ? turn : -turn, timePerRound, RotationMode.FullTurns).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy()
    {
        if (pivotRotate != null) Tweens.Kill(pivotRotate);
    }
}
