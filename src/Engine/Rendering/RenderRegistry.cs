/*
 * Holds one world's enabled render objects in lists by kind, filled and emptied through the Add
 * and Remove overloads. Renderers come in through one overload that sorts them by runtime type
 * into their own sets, while cameras, lights, shadows, rooms and portals go into plain lists that
 * refuse duplicates. Cameras are also kept in a second, depth-sorted list that is brought up to
 * date only when it is read. The public lists are live views, so later calls change what a caller
 * already holds.
 */
namespace Engine;

/// <summary>
/// The world's enabled cameras, lights and renderers, kept by their own enable and disable calls so the
/// host draws without scanning every object. It also records trails and places blob shadows once per frame,
/// after tweens and animators have moved their objects.
/// </summary>
public sealed class RenderRegistry : EngineSystem
{
    readonly List<Camera> cameras = new();
    /// <summary>
    /// Sorted copy of the cameras list; it may still hold removed cameras, or lack new ones, until
    /// CamerasByDepth is next read.
    /// </summary>
    readonly List<Camera> byDepth = new();
    readonly List<Light> lights = new();
    readonly List<BlobShadow> shadows = new();
    readonly List<VisibilityRoom> rooms = new();
    readonly List<VisibilityPortal> portals = new();
    readonly RendererSet<MeshRenderer> meshes = new();
    readonly RendererSet<SpriteRenderer> sprites = new();
    readonly RendererSet<TextMesh> texts = new();
    readonly RendererSet<LineRenderer> lines = new();
    readonly RendererSet<TrailRenderer> trails = new();
    /// <summary>
    /// Last number given to a camera; it only rises, so no two cameras enabled here share one.
    /// </summary>
    long serial;
    /// <summary>
    /// Set when a camera joins or leaves, which the order check alone would miss: a list that lost
    /// a member is still sorted.
    /// </summary>
    bool depthDirty;

    public override int Order => 1000;

    public RenderEnvironment Environment { get; } = new();

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled cameras by rising depth; equal depths keep their enable order.</summary>
    public IReadOnlyList<Camera> CamerasByDepth
    {
        get
        {
            // Depth may change at any time, so the order is checked on every read.
            var resort = depthDirty;
            // One pass over neighbours is enough to prove the order: depths 0, 5, 2 fail at the
            // pair 5 and 2 and force a new sort.
            for (var i = 1; !resort && i < byDepth.Count; i++)
                if (Compare(byDepth[i - 1], byDepth[i]) > 0) resort = true;
            if (resort)
            {
                byDepth.Clear();
                byDepth.AddRange(cameras);
                byDepth.Sort(Compare);
                depthDirty = false;
            }
            return byDepth;
        }
    }

    /// <summary>
    /// List.Sort is not stable, so equal depths need the enable serial to keep a fixed order.
    /// </summary>
    static int Compare(Camera a, Camera b)
    {
        var d = a.Depth.CompareTo(b.Depth);
        return d != 0 ? d : a.EnableSerial.CompareTo(b.EnableSerial);
    }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            // Walks in enable order, so a camera that is disabled and enabled again goes behind
            // the others; null when none has the tag.
            foreach (var c in cameras)
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<BlobShadow> BlobShadows => shadows;
    public IReadOnlyList<VisibilityRoom> Rooms => rooms;
    public IReadOnlyList<VisibilityPortal> Portals => portals;
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshes.Items;
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => sprites.Items;
    public IReadOnlyList<TextMesh> TextMeshes => texts.Items;
    public IReadOnlyList<LineRenderer> LineRenderers => lines.Items;
    public IReadOnlyList<TrailRenderer> TrailRenderers => trails.Items;

    internal void Add(Camera c)
    {
        // A repeated Add must not hand out a new serial, or the camera would move behind others of
        // equal depth.
        if (cameras.Contains(c)) return;
        c.EnableSerial = ++serial;
        cameras.Add(c);
        depthDirty = true;
    }

    internal void Remove(Camera c)
    {
        if (cameras.Remove(c)) depthDirty = true;
    }

    internal void Add(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(BlobShadow s)
    {
        if (!shadows.Contains(s)) shadows.Add(s);
    }

    internal void Remove(BlobShadow s) => shadows.Remove(s);

    internal void Add(VisibilityRoom r)
    {
        if (!rooms.Contains(r)) rooms.Add(r);
    }

    internal void Remove(VisibilityRoom r) => rooms.Remove(r);

    internal void Add(VisibilityPortal p)
    {
        if (!portals.Contains(p)) portals.Add(p);
    }

    internal void Remove(VisibilityPortal p) => portals.Remove(p);

    internal void Add(Renderer r)
    {
        // A renderer of a type not listed here is ignored without an error, so a new kind needs a
        // case both here and in Remove.
        switch (r)
        {
            case MeshRenderer m: meshes.Add(m); break;
            case SpriteRenderer s: sprites.Add(s); break;
            case TextMesh t: texts.Add(t); break;
            case LineRenderer l: lines.Add(l); break;
            case TrailRenderer t: trails.Add(t); break;
        }
    }

    internal void Remove(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m: meshes.Remove(m); break;
            case SpriteRenderer s: sprites.Remove(s); break;
            case TextMesh t: texts.Remove(t); break;
            case LineRenderer l: lines.Remove(l); break;
            case TrailRenderer t: trails.Remove(t); break;
        }
    }

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        var items = trails.Items;
        for (var i = 0; i < items.Count; i++) items[i].Record();
        for (var i = 0; i < shadows.Count; i++) shadows[i].Locate();
    }
}
