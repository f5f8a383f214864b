using Engine;

namespace Hub;

/// <summary>The hub's fireworks: while the object is active, bursts of coloured sparks open at random over the upper screen and fade.</summary>
public sealed class FireworkShow : Behaviour
{
    /// <summary>Seconds between bursts.</summary>
    public float interval = 0.45f;

    public int sparksPerBurst = 16;

    /// <summary>How far sparks fly, in canvas units.</summary>
    public float reach = 230f;

    public float sparkSeconds = 0.9f;

    /// <summary>Width of a round spark in canvas units; star sparks are larger.</summary>
    public float sparkSize = 34f;

    public Color[] colours = { new(1f, 0.85f, 0.2f), new(1f, 0.35f, 0.45f), new(0.35f, 0.8f, 1f), new(0.5f, 1f, 0.45f), new(0.9f, 0.5f, 1f) };

    float wait;

    protected override void OnEnable() => wait = 0f;

    protected override void OnDisable()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Destroy(Transform.GetChild(i).GameObject);
    }

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = interval;
        Burst();
    }

    void Burst()
    {
        // Positions are measured from the middle of the screen, where the sparks' anchors sit.
        var area = RectTransform.Of(GameObject).Rect;
        var centre = new Vector2(Rng.Range(area.XMin + area.Width * 0.15f, area.XMax - area.Width * 0.15f), Rng.Range(area.Y + area.Height * 0.45f, area.YMax - area.Height * 0.1f));
        var colour = colours[Rng.Range(0, colours.Length)];
        for (var i = 0; i < sparksPerBurst; i++)
        {
            var angle = i * MathF.Tau / sparksPerBurst;
            var size = i % 3 == 0 ? sparkSize * 1.6f : sparkSize;
            var spark = HubWidgets.Shape("Spark", Transform, i % 3 == 0 ? HubSprites.Star() : SpriteLibrary.Circle(), colour, centre, new Vector2(size, size));
            var rt = spark.RectTransform;
            var target = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * Rng.Range(0.7f, 1f);
            rt.MoveAnchoredTo(target, sparkSeconds).SetEase(Ease.OutCubic);
            spark.FadeTo(0f, sparkSeconds).SetEase(Ease.InQuad).OnComplete(() => Destroy(spark.GameObject));
        }
    }
}
