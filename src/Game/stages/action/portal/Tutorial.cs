using Engine;

namespace Portal;

/// <summary>
/// A wave's step-by-step guide: each step locks the portal gun on a pulsing marker until a shot is fired there.
/// </summary>
public sealed class Tutorial : Behaviour
{
    const float pulseScale = 1.5f;
    const float pulseSeconds = 0.7f;
    const float nextStepDelay = 0.35f;

    public int currentStep;
    public bool isLockRay = true;
    public Transform[] targetPoint = Array.Empty<Transform>();

    /// <summary>What to do at each marker, in order.</summary>
    public string[] hints = Array.Empty<string>();

    /// <summary>Whether the shot goes straight at the marker: always on the first step.</summary>
    public bool IsLockRay => isLockRay || currentStep == 0;

    public void ActiveTutorial()
    {
        if (currentStep < targetPoint.Length) Show(targetPoint[currentStep]);
    }

    /// <summary>A shot was fired at the locked marker: the next one shows a moment later.</summary>
    public void NextStep() => Invoke(nameof(DelayNextStep), nextStepDelay);

    void DelayNextStep()
    {
        if (currentStep >= targetPoint.Length) return;
        var current = targetPoint[currentStep];
        Tweens.Kill(current);
        current.GameObject.SetActive(false);
        if (currentStep == targetPoint.Length - 1)
        {
            HandControler.Instance?.ReleaseTarget();
            return;
        }
        currentStep += 1;
        Show(targetPoint[currentStep]);
    }

    void Show(Transform target)
    {
        HandControler.Instance?.LockTarget(this, target);
        target.GameObject.SetActive(true);
        target.ScaleTo(pulseScale, pulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }
}
