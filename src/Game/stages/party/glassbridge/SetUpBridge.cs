using System.Collections;
using Engine;

namespace Bridge;

/// <summary>
/// The bridge model: how many rows it has, which pane of each row is safe, the safe path's flash and the row-by-row
/// shattering at the end of a play.
/// </summary>
public sealed class SetUpBridge : Behaviour
{
    public const string CountKey = "glassCount";
    public const int DefaultCount = 5;

    const float endBlinkSeconds = 0.35f;

    public static SetUpBridge? Instance => World.Registered<SetUpBridge>();

    public Transform? EndGame;

    /// <summary>The left and the right column.</summary>
    public SpawnGlass? Bridge1, Bridge2;

    public GameObject? Bg;

    /// <summary>The running path flash.</summary>
    public Routine? cr;

    /// <summary>Row spacing (m).</summary>
    public float distance = 1.5f;

    /// <summary>Seconds each pane of the path stays green, and between panes of the flash.</summary>
    public float timeFlicker = 0.2f;

    /// <summary>Seconds the whole path stays green after the flash.</summary>
    public float timeSeeAll = 0.5f;

    /// <summary>The safe pane of each row, in row order.</summary>
    public List<Glass> Glasses = new();

    /// <summary>The fragile pane of each row, in row order.</summary>
    public List<Glass> GlassesBreak = new();

    /// <summary>The end platform's collider, off until a jumper reaches the last row.</summary>
    public Collider? ColliderEnd;

    /// <summary>The end platform's edge stripe: it blinks when the platform is the next step.</summary>
    public MeshRenderer? EndStripe;

    /// <summary>What a tap that cannot count blinks: the next step in the cue colour, a tapped pane out of reach in the refused colour.</summary>
    public Color cueColor = new(1f, 0.92f, 0.3f, 0.85f), refusedColor = new(1f, 0.25f, 0.2f, 0.85f);

    /// <summary>The row-by-row shattering runs.</summary>
    public bool isbreaking;

    public int index;
    public float timeGlass;
    public int OnGlass;

    /// <summary>The shattering has passed every row; the bridge breaks up once.</summary>
    public bool isBrokenUp { get; private set; }

    Color endStripeColor;
    int endBlinks;

    /// <summary>Rows of the current bridge.</summary>
    public int glassCount
    {
        get => PlayerPrefs.GetInt(CountKey, DefaultCount);
        set => PlayerPrefs.SetInt(CountKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        glassCount = GlassBridgeLevels.RowsFor(HubLink.Level);
    }

    AmbientMode ambientBefore;
    Color skyBefore, equatorBefore, groundBefore;

    protected override void Start()
    {
        ambientBefore = RenderSettings.AmbientMode;
        skyBefore = RenderSettings.AmbientSkyColor;
        equatorBefore = RenderSettings.AmbientEquatorColor;
        groundBefore = RenderSettings.AmbientGroundColor;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = new Color(200f / 255f, 200f / 255f, 200f / 255f);
        RenderSettings.AmbientEquatorColor = new Color(150f / 255f, 150f / 255f, 150f / 255f);
        RenderSettings.AmbientGroundColor = new Color(115f / 255f, 124f / 255f, 161f / 255f);
        if (EndStripe != null) endStripeColor = EndStripe.Material.Color;
        Glasses.Clear();
        GlassesBreak.Clear();
        SetUp();
        RandomWay();
        if (GlassBridge.Instance is { } stage) stage.isFlickerAll = false;
    }

    // The hub and the other stages light with one flat colour.
    protected override void OnDestroy()
    {
        RenderSettings.AmbientMode = ambientBefore;
        RenderSettings.AmbientSkyColor = skyBefore;
        RenderSettings.AmbientEquatorColor = equatorBefore;
        RenderSettings.AmbientGroundColor = groundBefore;
    }

    /// <summary>The end platform one row past the last, and each column's own side rails.</summary>
    public void SetUp()
    {
        var rows = glassCount;
        if (EndGame != null) EndGame.LocalPosition = new Vector3(0f, 0f, distance * (rows + 1));
        for (var i = 0; i < rows; i++)
        {
            if (Left(i) is { } left) left.Left?.SetActive(true);
            if (Right(i) is { } right) right.Right?.SetActive(true);
        }
    }

    Glass? Left(int row) => Bridge1 != null && row < Bridge1.listGlass.Count ? Bridge1.listGlass[row] : null;

    Glass? Right(int row) => Bridge2 != null && row < Bridge2.listGlass.Count ? Bridge2.listGlass[row] : null;

    /// <summary>One safe and one fragile pane per row, each side with an even chance.</summary>
    public void RandomWay()
    {
        for (var i = 0; i < glassCount; i++)
        {
            if (Left(i) is not { } left || Right(i) is not { } right) continue;
            var rightSafe = Rng.Range(0, 2) == 1;
            var safe = rightSafe ? right : left;
            var fragile = rightSafe ? left : right;
            safe.status = Glass.Safe;
            fragile.status = Glass.Fragile;
            Glasses.Add(safe);
            GlassesBreak.Add(fragile);
        }
    }

    /// <summary>The safe path for good: the flash stops and every safe pane stays green.</summary>
    public void Flicker()
    {
        StopCoroutine(cr);
        if (UiControler.Instance is { OnTime: true } clock) clock.TimeOn?.SetActive(true);
        if (GlassBridge.Instance is { } stage) stage.isFlickerAll = true;
        foreach (var glass in Glasses) glass.Flicker(glass.ColorFlicker);
    }

    /// <summary>A tap that cannot count: a tapped pane out of reach shakes red, and the next step blinks, both of its panes alike.</summary>
    public void Refuse(Glass? tapped, int next)
    {
        tapped?.Answer(refusedColor, true);
        if (next < glassCount)
        {
            Left(next)?.Answer(cueColor, false);
            Right(next)?.Answer(cueColor, false);
        }
        else if (EndStripe != null) StartCoroutine(BlinkEnd(EndStripe));
    }

    IEnumerator BlinkEnd(MeshRenderer stripe)
    {
        endBlinks++;
        stripe.Material.Color = Color.White;
        yield return new WaitForSeconds(endBlinkSeconds);
        if (--endBlinks == 0) stripe.Material.Color = endStripeColor;
    }

    public void WayFlicker() => cr = StartCoroutine(IEWayFlicker());

    IEnumerator IEWayFlicker()
    {
        for (index = 0; index < Glasses.Count; index++)
        {
            Glasses[index].OnFlicker(timeFlicker, true);
            yield return new WaitForSeconds(timeFlicker);
        }
        FlickerAll(true);
        // The clock waits for the whole path to have shown: its panel covers the far rows.
        yield return new WaitForSeconds(timeSeeAll);
        if (UiControler.Instance is { } clock)
        {
            clock.TimeOn?.SetActive(true);
            clock.OnTime = true;
        }
        if (PlayerManager.Instance is { } player) player.OnPlay = true;
        index = 0;
    }

    public void FlickerAll(bool autoRs)
    {
        foreach (var glass in Glasses) glass.OnFlicker(timeSeeAll, autoRs);
    }

    /// <summary>Starts the row-by-row shattering, unless the bridge has already broken up.</summary>
    public void BreakUp()
    {
        if (!isBrokenUp) isbreaking = true;
    }

    protected override void Update()
    {
        if (isbreaking) FlickerGlass();
    }

    /// <summary>One frame of the shattering: both panes of the next row every <see cref="timeFlicker"/> seconds, then the bots' end.</summary>
    public void FlickerGlass()
    {
        UiControler.Instance?.TimeEnd();
        if (OnGlass >= glassCount)
        {
            isbreaking = false;
            isBrokenUp = true;
            OnGlass = 0;
            BotController.Instance?.PlayEndGame();
            return;
        }
        timeGlass += Time.DeltaTime;
        if (timeGlass < timeFlicker) return;
        Left(OnGlass)?.OnVictory(timeFlicker);
        Right(OnGlass)?.OnVictory(timeFlicker);
        timeGlass = 0f;
        OnGlass++;
    }
}
