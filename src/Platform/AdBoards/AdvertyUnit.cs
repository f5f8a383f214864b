using Engine;

namespace Platform.AdBoards;

/// <summary>
/// One Adverty unit on a face renderer, with a collider for the SDK's taps. Once the session is active and its
/// object is active, the unit activates after its rule's load latency (or fails by the rule's fill rate): the
/// creative appears on the renderer and the unit events name the unit's object. A unit that was activated before
/// activates again at once when its object becomes active again.
/// </summary>
public sealed class AdvertyUnit : Behaviour
{
    const float videoFramesPerSecond = 8f;
    const int videoFrames = 6;

    enum State { Idle, Waiting, Activated, Failed }

    State state;
    double dueAt = -1;
    IReadOnlyList<Texture2D>? frames;
    double activatedAt;
    bool viewed;
    bool completed;

    /// <summary>The id the unit asks for ads with; the device settings' ad-unit rule of this id applies.</summary>
    public string UnitId { get; set; } = "adverty-default";

    public bool IsVideo { get; set; }

    public int CreativeWidth { get; set; } = 240;

    public int CreativeHeight { get; set; } = 200;

    public Color CreativeTop { get; set; } = new(0.1f, 0.75f, 0.7f);

    public Color CreativeBottom { get; set; } = new(0.15f, 0.3f, 0.85f);

    /// <summary>True while the unit shows an ad and takes taps.</summary>
    public bool IsActivated => state == State.Activated;

    Renderer? Target => GetComponent<Renderer>();

    /// <summary>Records and logs the advertiser's link of the shown ad; the desktop opens no browser.</summary>
    internal void OpenLink()
    {
        var url = InWorldAdRules.LinkFor(AdvertySdk.NetworkName, UnitId);
        AdvertyRuntime.Current.OpenedLinks.Add(new AdLinkOpen(AdvertySdk.NetworkName, UnitId, url, Time.WallMillis));
        Debug.Log($"adverty: ad on {UnitId} tapped, link {url} recorded (the desktop opens no browser)");
    }

    protected override void OnEnable()
    {
        state = State.Waiting;
        dueAt = -1;
    }

    protected override void OnDisable()
    {
        var wasActive = state == State.Activated;
        state = State.Idle;
        if (wasActive) AdvertyRuntime.Current.RaiseUnitDeactivated(GameObject);
    }

    protected override void Update()
    {
        if (state == State.Waiting) Wait();
        if (state == State.Activated) Play();
    }

    void Wait()
    {
        var sdk = AdvertyRuntime.Current;
        if (!sdk.SessionActive) return;
        var rule = InWorldAdRules.For(UnitId);
        if (dueAt < 0) dueAt = Time.RealtimeSinceStartup + (frames == null ? rule.LoadLatencyMs / 1000.0 : 0);
        if (Time.RealtimeSinceStartup < dueAt) return;
        if (frames == null && !InWorldAdRules.Fills(rule))
        {
            state = State.Failed;
            Debug.Log($"adverty: no ad for {UnitId}");
            sdk.RaiseUnitActivationFailed(GameObject);
            return;
        }
        var delivered = frames == null;
        frames ??= IsVideo
            ? TestCreative.Animation(AdvertySdk.NetworkName, CreativeWidth, CreativeHeight, CreativeTop, CreativeBottom, videoFrames)
            : [TestCreative.Image(AdvertySdk.NetworkName, CreativeWidth, CreativeHeight, CreativeTop, CreativeBottom)];
        state = State.Activated;
        activatedAt = Time.RealtimeSinceStartup;
        viewed = false;
        completed = false;
        if (Target is Renderer r) r.Material.Texture = frames[0];
        sdk.RaiseUnitActivated(GameObject);
        if (delivered) sdk.RaiseAdDelivered(GameObject);
    }

    void Play()
    {
        var sdk = AdvertyRuntime.Current;
        var elapsed = Time.RealtimeSinceStartup - activatedAt;
        if (frames is { Count: > 1 } && Target is Renderer r)
        {
            var index = (int)(elapsed * videoFramesPerSecond) % frames.Count;
            if (r.SharedMaterial?.Texture != frames[index]) r.Material.Texture = frames[index];
            if (!completed && elapsed * videoFramesPerSecond >= frames.Count)
            {
                completed = true;
                sdk.RaiseAdCompleted(GameObject);
            }
        }
        if (!viewed && sdk.LiveCamera is Camera camera)
        {
            var v = camera.WorldToViewportPoint(Transform.Position);
            if (v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f)
            {
                viewed = true;
                sdk.RaiseUnitViewed(GameObject);
            }
        }
    }
}
