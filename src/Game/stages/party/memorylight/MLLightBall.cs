using Engine;

namespace ML;

/// <summary>
/// One light ball: pressed through its collider, it flares with its sound, its sparks and its sinking cap. At rest
/// it glows dimly; a flare lights it up, swells a halo round it and lights its lamp on the wall, so that the ball that
/// flared can be told at a glance, sound or not.
/// </summary>
public sealed class MLLightBall : Behaviour, IPressable
{
    const float sinkDepth = 0.1f;
    const float sinkSeconds = 0.2f;
    const float glowSeconds = 0.7f;
    const float haloAlpha = 0.55f;
    const float haloGrowth = 1.35f;
    const float refuseSeconds = 0.35f;
    const float refuseStrength = 0.06f;

    /// <summary>0 red, 1 yellow, 2 green.</summary>
    public int lightColor;

    public ParticleSystem? flareFX;

    /// <summary>The part that sinks when pressed.</summary>
    public Transform? button;

    public MemoryLight? memoryLight;
    public AudioSource? source;

    /// <summary>The glass of the ball and its lamp on the wall: dim at rest, lit while the ball flares.</summary>
    public Material? glass;
    public Material? lamp;
    public Color restColor;
    public Color litColor;

    /// <summary>The see-through glow round the ball, shown only while it flares.</summary>
    public Transform? halo;
    public Material? haloMaterial;

    float restY;
    Vector3 haloScale;

    protected override void Awake()
    {
        if (button != null) restY = button.LocalPosition.Y;
        if (halo != null)
        {
            haloScale = halo.LocalScale;
            halo.GameObject.SetActive(false);
        }
        Dim(glass);
        Dim(lamp);
    }

    public void Initialize(MemoryLight memory) => memoryLight = memory;

    public void OnPress() => memoryLight?.OnLightClick(lightColor);

    /// <summary>True while the ball is lit by a flare.</summary>
    public bool IsLit => halo != null && halo.GameObject.ActiveSelf;

    public void Flare()
    {
        source?.Play();
        flareFX?.Play();
        Glow(glass);
        Glow(lamp);
        if (halo != null && haloMaterial != null)
        {
            var glow = halo;
            var material = haloMaterial;
            Tweens.Kill(glow);
            Tweens.Kill(material);
            glow.GameObject.SetActive(true);
            glow.LocalScale = haloScale;
            glow.ScaleTo(haloScale * haloGrowth, glowSeconds).SetEase(Ease.OutQuad);
            material.Color = litColor.WithAlpha(haloAlpha);
            material.FadeTo(0f, glowSeconds).SetEase(Ease.InQuad).OnComplete(() => glow.GameObject.SetActive(false));
        }
        if (button == null) return;
        // Sinks from and comes back to its resting height, so quick presses never walk it away.
        var cap = button;
        Tweens.Kill(cap);
        cap.MoveLocalYTo(restY - sinkDepth, sinkSeconds).SetEase(Ease.OutQuint)
            .OnComplete(() => cap.MoveLocalYTo(restY, sinkSeconds).SetEase(Ease.OutQuint));
    }

    /// <summary>A press that cannot count yet: the cap shakes from side to side without lighting.</summary>
    public void Refuse()
    {
        if (button == null) return;
        var cap = button;
        Tweens.Kill(cap);
        cap.LocalPosition = new Vector3(cap.LocalPosition.X, restY, cap.LocalPosition.Z);
        cap.ShakePosition(refuseSeconds, new Vector3(refuseStrength, 0f, refuseStrength));
    }

    void Dim(Material? material)
    {
        if (material == null) return;
        material.Color = restColor;
        material.EmissionColor = Color.Black;
    }

    void Glow(Material? material)
    {
        if (material == null) return;
        Tweens.Kill(material);
        material.Color = litColor;
        material.EmissionColor = litColor;
        Tweens.To(() => material.Color, c => material.Color = c, restColor, glowSeconds).SetTarget(material);
        Tweens.To(() => material.EmissionColor, c => material.EmissionColor = c, Color.Black, glowSeconds).SetTarget(material);
    }
}
