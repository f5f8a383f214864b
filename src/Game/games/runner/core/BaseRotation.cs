/*
 * Turns a pivot with one endless tween. Start settles the pivot and direction, SwitchRotate maps
 * the axis choice to degrees, and RotateBody replaces the running tween. Axes, time and direction
 * are read only when the tween is built, so a later change needs another SwitchRotate call.
 */
using Engine;

namespace OSK;

/// <summary>Spins an item for ever: a full turn about the chosen axes every <see cref="timePerRound"/> seconds.</summary>
public sealed class BaseRotation : Behaviour
{
    public Transform? pivotRotate;
    public SpinAxis spinningAxis = SpinAxis.X;
    public float timePerRound = 1f;
    public bool isRandomRotateDirection;
    public bool clockwise = true;
    public Tween? tween;

    protected override void Start()
    {
        Init();
        SwitchRotate();
    }

    public void Init()
    {
        pivotRotate ??= Transform;
        // The draw overwrites whatever clockwise was set to before.
        if (isRandomRotateDirection) RandomRotate();
    }

    public void SwitchRotate()
    {
        var (x, y, z) = spinningAxis switch
        {
            SpinAxis.X => (360f, 0f, 0f),
            SpinAxis.Y => (0f, 360f, 0f),
            SpinAxis.Z => (0f, 0f, 360f),
            SpinAxis.XY => (360f, 360f, 0f),
            SpinAxis.XZ => (360f, 0f, 360f),
            SpinAxis.YZ => (0f, 360f, 360f),
            _ => (360f, 360f, 360f),
        };
        RotateBody(x, y, z);
    }

    public void RotateBody(float axisX, float axisY, float axisZ)
    {
        var pivot = pivotRotate ?? Transform;
        var now = pivot.EulerAngles;
        var start = new Vector3(Positive(now.X), Positive(now.Y), Positive(now.Z));
        var turn = new Vector3(axisX, axisY, axisZ);
        KillRotate();
        // The end lies a whole turn from the start, such as 270 to 630, so restarting the loop
        // shows no jump.
        tween = pivot.RotateTo(clockwise ? start + turn : start - turn, timePerRound, RotationMode.FullTurns)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// Maps an angle into [0, 360): -90 gives 270, while 90 becomes 450 and then 90 again.
    /// </summary>
    static float Positive(float angle) => ((angle % 360f) + 360f) % 360f;

    /// <summary>
    /// Does nothing after KillRotate, which clears the tween.
    /// </summary>
    public void ResumeRotate() => tween?.Play();

    public void StopRotate() => tween?.Pause();

    public void KillRotate()
    {
        tween?.Kill();
        tween = null;
    }

    /// <summary>Draws the direction of the spin: a whole number from [0, 1) is never 1, so the spin always runs backwards.</summary>
    public bool RandomRotate()
    {
        clockwise = Rng.Range(0, 1) == 1;
        return clockwise;
    }

    /// <summary>
    /// The tween loops without end, so it has to be killed along with its component.
    /// </summary>
    protected override void OnDestroy() => KillRotate();
}
