using Engine;

namespace ML;

/// <summary>One light ball: pressed through its collider, it flares with its sound, its sparks and its sinking cap.</summary>
public sealed class MLLightBall : Behaviour, IPressable
{
    const float sinkDepth = 0.1f;
    const float sinkSeconds = 0.2f;
    const float glowSeconds = 0.7f;

    /// <summary>0 red, 1 yellow, 2 green.</summary>
    public int lightColor;

    public ParticleSystem? flareFX;

    /// <summary>The part that sinks when pressed.</summary>
    public Transform? button;

    public MemoryLight? memoryLight;
    public AudioSource? source;

    /// <summary>The glass of the ball, which glows while it flares.</summary>
    public Material? glass;
    public Color glowColor;

    float restY;

    protected override void Awake()
    {
        if (button != null) restY = button.LocalPosition.Y;
    }

    public void Initialize(MemoryLight memory) => memoryLight = memory;

    public void OnPress() => memoryLight?.OnLightClick(lightColor);

    public void Flare()
    {
        source?.Play();
        flareFX?.Play();
        if (glass != null)
        {
            Tweens.Kill(glass);
            glass.EmissionColor = glowColor;
            Tweens.To(() => glass.EmissionColor, c => glass.EmissionColor = c, Color.Black, glowSeconds).SetTarget(glass);
        }
        if (button == null) return;
        // Sinks from and comes back to its resting height, so quick presses never walk it away.
        var cap = button;
        Tweens.Kill(cap);
        cap.MoveLocalYTo(restY - sinkDepth, sinkSeconds).SetEase(Ease.OutQuint)
            .OnComplete(() => cap.MoveLocalYTo(restY, sinkSeconds).SetEase(Ease.OutQuint));
    }
}
