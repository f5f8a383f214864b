using Engine;

namespace Hub;

/// <summary>
/// The hub's fireworks: while the object is active, bursts of coloured sparks open at random over the upper screen and
/// fade. A spark that faded waits hidden for a later burst, so a long show makes no new objects.
/// </summary>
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

    sealed class Spark(Image image)
    {
        public readonly Image Image = image;
        public Vector2 From, To;
        public float Alpha, Age;
    }

    readonly List<Spark> flying = new();
    readonly Stack<Spark> parked = new();
    float wait;

    protected override void OnEnable() => wait = 0f;

    protected override void OnDisable()
    {
        foreach (var spark in flying) Park(spark);
        flying.Clear();
    }

    protected override void Update()
    {
        Fly(Time.DeltaTime);
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = interval;
        Burst();
    }

    // Each spark eases out to its place and fades in quadratically over its seconds, then waits hidden.
    void Fly(float dt)
    {
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var spark = flying[i];
            if (spark.Image.IsDestroyed)
            {
                flying.RemoveAt(i);
                continue;
            }
            spark.Age += dt;
            var t = sparkSeconds > 0f ? Mathf.Clamp01(spark.Age / sparkSeconds) : 1f;
            if (t >= 1f)
            {
                Park(spark);
                flying.RemoveAt(i);
                continue;
            }
            spark.Image.RectTransform.AnchoredPosition = Vector2.Lerp(spark.From, spark.To, EaseFunctions.Evaluate(Ease.OutCubic, t));
            spark.Image.Color = spark.Image.Color with { A = spark.Alpha * (1f - EaseFunctions.Evaluate(Ease.InQuad, t)) };
        }
    }

    void Park(Spark spark)
    {
        if (spark.Image.IsDestroyed) return;
        spark.Image.GameObject.SetActive(false);
        parked.Push(spark);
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
            var sprite = i % 3 == 0 ? HubSprites.Star() : SpriteLibrary.Circle();
            while (parked.Count > 0 && parked.Peek().Image.IsDestroyed) parked.Pop();
            var spark = parked.Count > 0 ? parked.Pop() : new Spark(HubWidgets.Shape("Spark", Transform, sprite, colour, centre, new Vector2(size, size)));
            var image = spark.Image;
            image.Sprite = sprite;
            image.Color = colour;
            image.RectTransform.SizeDelta = new Vector2(size, size);
            image.RectTransform.AnchoredPosition = centre;
            image.GameObject.SetActive(true);
            spark.From = centre;
            spark.To = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * Rng.Range(0.7f, 1f);
            spark.Alpha = colour.A;
            spark.Age = 0f;
            flying.Add(spark);
        }
    }
}
