using Engine;

namespace Hub;

/// <summary>A pulsing attention marker: its target grows and fades out over and over.</summary>
public sealed class NotifyButton : Behaviour
{
    public const float PulseSeconds = 2f;
    public static readonly Vector3 PulseScale = new(20f, 20f, 1f);

    /// <summary>The marker's pulse (a transform with an image).</summary>
    public Transform? target;

    protected override void Start()
    {
        if (target == null) return;
        target.ScaleTo(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Restart);
        target.GameObject.GetComponent<Image>()?.FadeTo(0f, PulseSeconds).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Restart);
    }
}
