using Engine;

namespace Platform.AdBoards;

/// <summary>
/// One Gadsme placement on a face renderer. While its object is active and the SDK is started it asks for an ad,
/// which arrives after the placement rule's load latency as a test creative on the renderer (looping frames for
/// video placements) or fails by the rule's fill rate. Without content the renderer shows the fallback texture
/// after a failure, or while loading when that switch is on, and otherwise what it showed before.
/// </summary>
public sealed class GadsmePlacement : Behaviour
{
    const float videoFramesPerSecond = 8f;
    const int videoFrames = 6;

    enum State { Idle, Waiting, Loaded, Failed }

    State state;
    double dueAt;
    Texture2D? idleTexture;
    bool idleTextureTaken;
    Texture2D? fallbackTexture;
    bool fallbackWhileLoading;
    IReadOnlyList<Texture2D>? frames;
    double shownSince;
    bool rendering;

    /// <summary>The id the placement asks for ads with; the device settings' ad-unit rule of this id applies.</summary>
    public string PlacementId { get; set; } = "gadsme-default";

    /// <summary>Video placements receive looping creatives.</summary>
    public bool IsVideo { get; set; }

    /// <summary>Pixel size of the creatives this placement receives.</summary>
    public int CreativeWidth { get; set; } = 240;

    public int CreativeHeight { get; set; } = 200;

    /// <summary>The gradient of the test creatives, top to bottom.</summary>
    public Color CreativeTop { get; set; } = new(0.95f, 0.25f, 0.55f);

    public Color CreativeBottom { get; set; } = new(1f, 0.6f, 0.15f);

    /// <summary>Shown when the placement has no content: after a failure, and while loading when <see cref="FallbackWhileLoading"/> is set.</summary>
    public Texture2D? FallbackTexture
    {
        get => fallbackTexture;
        set { fallbackTexture = value; Refresh(); }
    }

    public bool FallbackWhileLoading
    {
        get => fallbackWhileLoading;
        set { fallbackWhileLoading = value; Refresh(); }
    }

    /// <summary>True once an ad has arrived; it stays until the placement is destroyed.</summary>
    public bool HasContent => state == State.Loaded;

    /// <summary>The texture the renderer shows now, as this placement set it.</summary>
    public Texture2D? ShownTexture => Target?.SharedMaterial?.Texture;

    public event Action<GadsmePlacement, bool>? RenderChanged;
    public event Action<GadsmePlacement>? Interacted;
    public event Action<GadsmePlacement, bool>? EnableChanged;
    public event Action<GadsmePlacement>? ContentFailed;
    public event Action<GadsmePlacement>? ContentLoaded;

    Renderer? Target => GetComponent<Renderer>();

    /// <summary>Opens the ad's link: on the desktop the link is recorded and logged, and no browser opens. Nothing happens without content.</summary>
    public void Interact()
    {
        if (state != State.Loaded)
        {
            Debug.Log($"gadsme: interaction on {PlacementId} ignored, it shows no ad");
            return;
        }
        var url = InWorldAdRules.LinkFor(GadsmeSdk.NetworkName, PlacementId);
        GadsmeRuntime.Current.OpenedLinks.Add(new AdLinkOpen(GadsmeSdk.NetworkName, PlacementId, url, Time.WallMillis));
        Debug.Log($"gadsme: ad on {PlacementId} tapped, link {url} recorded (the desktop opens no browser)");
        Raise(() => Interacted?.Invoke(this));
    }

    protected override void OnEnable()
    {
        TakeIdleTexture();
        Raise(() => EnableChanged?.Invoke(this, true));
        if (state is State.Idle or State.Failed) state = State.Waiting;
        dueAt = -1;
        Refresh();
    }

    protected override void OnDisable()
    {
        Raise(() => EnableChanged?.Invoke(this, false));
        if (state == State.Waiting) state = State.Idle;
        if (rendering)
        {
            rendering = false;
            Raise(() => RenderChanged?.Invoke(this, false));
        }
    }

    protected override void Update()
    {
        if (state == State.Waiting) Wait();
        if (state == State.Loaded && frames is { Count: > 1 } && Target is Renderer r)
        {
            var index = (int)((Time.RealtimeSinceStartup - shownSince) * videoFramesPerSecond) % frames.Count;
            if (r.SharedMaterial?.Texture != frames[index]) r.Material.Texture = frames[index];
        }
    }

    void Wait()
    {
        if (!GadsmeSdk.IsInitialized) return;
        var rule = InWorldAdRules.For(PlacementId);
        if (dueAt < 0) dueAt = Time.RealtimeSinceStartup + rule.LoadLatencyMs / 1000.0;
        if (Time.RealtimeSinceStartup < dueAt) return;
        if (InWorldAdRules.Fills(rule)) Load();
        else
        {
            state = State.Failed;
            Debug.Log($"gadsme: no ad for {PlacementId}");
            Refresh();
            Raise(() => ContentFailed?.Invoke(this));
        }
    }

    void Load()
    {
        frames = IsVideo
            ? TestCreative.Animation(GadsmeSdk.NetworkName, CreativeWidth, CreativeHeight, CreativeTop, CreativeBottom, videoFrames)
            : [TestCreative.Image(GadsmeSdk.NetworkName, CreativeWidth, CreativeHeight, CreativeTop, CreativeBottom)];
        state = State.Loaded;
        shownSince = Time.RealtimeSinceStartup;
        Refresh();
        Raise(() => ContentLoaded?.Invoke(this));
        if (!rendering)
        {
            rendering = true;
            Raise(() => RenderChanged?.Invoke(this, true));
        }
    }

    void TakeIdleTexture()
    {
        if (idleTextureTaken) return;
        idleTextureTaken = true;
        idleTexture = Target?.SharedMaterial?.Texture;
    }

    void Refresh()
    {
        if (Target is not Renderer r) return;
        TakeIdleTexture();
        Texture2D? texture;
        if (state == State.Loaded && frames != null) texture = frames[0];
        else if (fallbackTexture != null && (state == State.Failed || (state == State.Waiting && fallbackWhileLoading))) texture = fallbackTexture;
        else texture = idleTexture;
        if (r.SharedMaterial?.Texture != texture) r.Material.Texture = texture;
    }

    // A listener's fault stays with the listener, as an SDK callback would.
    static void Raise(Action call)
    {
        try { call(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
