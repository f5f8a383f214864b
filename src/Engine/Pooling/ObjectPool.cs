namespace Engine;

/// <summary>
/// A named pool of copies made from templates: <see cref="Spawn(string, Vector3, Quaternion?, Transform?)"/> shows a
/// parked copy (or makes one), <see cref="Despawn(GameObject)"/> hides it again for reuse. Parked copies wait under an
/// inactive holder, so a copy made in advance wakes (creation and enable steps) only when it is first spawned.
/// Copies spawned without a parent live under the pool and go with it.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    sealed class Copy(string name, Vector3 scale)
    {
        public readonly string Name = name;
        public readonly Vector3 Scale = scale;
        public bool Spawned;
        public int Serial;
    }

    readonly record struct PendingDespawn(GameObject Copy, int Serial, double At);

    readonly Dictionary<string, Template> templates = new();
    readonly Dictionary<string, Stack<GameObject>> parked = new();
    readonly Dictionary<GameObject, Copy> copies = new();
    readonly Dictionary<string, int> prewarmLater = new();
    readonly List<PendingDespawn> pending = new();
    readonly HashSet<string> reportedMissing = new();
    Transform? holder;
    string poolName = "Pool";
    bool registered;

    /// <summary>The name <see cref="Find"/> knows the pool by; the latest awake pool of a name wins.</summary>
    public string PoolName
    {
        get => poolName;
        set
        {
            var registry = registered ? GameObject.World.GetSystem<ObjectPools>() : null;
            registry?.Remove(this);
            poolName = value ?? "";
            registry?.Add(this);
        }
    }

    /// <summary>The awake pool of that name in the current world, or null.</summary>
    public static ObjectPool? Find(string poolName) => World.Current.GetSystem<ObjectPools>().Find(poolName);

    /// <summary>A new object carrying a pool of that name.</summary>
    public static ObjectPool Create(string poolName, Transform? parent = null)
    {
        var go = new GameObject(poolName);
        if (parent != null) go.Transform.SetParent(parent, false);
        var pool = go.AddComponent<ObjectPool>();
        pool.PoolName = poolName;
        return pool;
    }

    protected override void Awake()
    {
        Holder();
        registered = true;
        GameObject.World.GetSystem<ObjectPools>().Add(this);
        foreach (var (name, count) in prewarmLater) Prewarm(name, count);
        prewarmLater.Clear();
    }

    protected override void OnDestroy() => GameObject.World.GetSystem<ObjectPools>().Remove(this);

    Transform Holder()
    {
        if (holder != null) return holder;
        var go = new GameObject("Parked");
        go.Transform.SetParent(Transform, false);
        go.SetActive(false);
        return holder = go.Transform;
    }

    /// <summary>Lets the pool make copies of <paramref name="template"/> under the template's name, with <paramref name="prewarm"/> made in advance.</summary>
    public void Add(Template template, int prewarm = 0)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (templates.TryGetValue(template.Name, out var known) && known != template)
            Debug.LogWarning($"pool '{poolName}': a second template named '{template.Name}' replaces the first");
        templates[template.Name] = template;
        if (prewarm <= 0) return;
        if (registered) Prewarm(template.Name, prewarm);
        else prewarmLater[template.Name] = Math.Max(prewarm, prewarmLater.GetValueOrDefault(template.Name));
    }

    /// <summary>Makes copies until at least <paramref name="count"/> of that name wait parked; returns how many wait.</summary>
    public int Prewarm(string name, int count)
    {
        if (!templates.TryGetValue(name, out var template))
        {
            ReportMissing(name);
            return 0;
        }
        var stack = Parked(name);
        while (stack.Count < count) stack.Push(Make(name, template, Holder()));
        return stack.Count;
    }

    /// <summary>
    /// Shows a parked copy of <paramref name="name"/> (or a new one) at the given place, under <paramref name="parent"/>
    /// or the pool; null when the pool has no template of that name.
    /// </summary>
    public GameObject? Spawn(string name, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
    {
        if (!templates.TryGetValue(name, out var template))
        {
            ReportMissing(name);
            return null;
        }
        var go = TakeParked(name);
        if (go == null) go = Make(name, template, Holder());
        var copy = copies[go];
        copy.Spawned = true;
        copy.Serial++;
        // Placed while still parked, so that its enable step already sees where it stands.
        go.Transform.Position = position;
        go.Transform.WorldRotation = rotation ?? Quaternion.Identity;
        if (!go.ActiveSelf) go.SetActive(true);
        go.Transform.SetParent(parent ?? Transform, true);
        return go;
    }

    /// <summary>As <see cref="Spawn(string, Vector3, Quaternion?, Transform?)"/>, adding the template on first use.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
    {
        if (!templates.ContainsKey(template.Name)) Add(template);
        return Spawn(template.Name, position, rotation, parent)!;
    }

    /// <summary>The component <typeparamref name="T"/> of a spawned copy, or null.</summary>
    public T? Spawn<T>(string name, Vector3 position, Quaternion? rotation = null, Transform? parent = null) where T : Component =>
        Spawn(name, position, rotation, parent)?.GetComponent<T>();

    /// <summary>Hides a spawned copy and parks it; false (and nothing done) for a copy already parked or not from this pool.</summary>
    public bool Despawn(GameObject go)
    {
        if (go == null || go.IsDestroyed || !copies.TryGetValue(go, out var copy))
        {
            if (go is { IsDestroyed: false }) Debug.LogWarning($"pool '{poolName}': '{go.Name}' is not one of its copies");
            return false;
        }
        if (!copy.Spawned) return false;
        copy.Spawned = false;
        go.Transform.SetParent(Holder(), false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = copy.Scale;
        Parked(copy.Name).Push(go);
        return true;
    }

    /// <summary>Despawns the copy after <paramref name="delay"/> seconds of game time, unless it was despawned (and perhaps spawned again) meanwhile.</summary>
    public void Despawn(GameObject go, float delay)
    {
        if (delay <= 0f || !copies.TryGetValue(go, out var copy) || !copy.Spawned)
        {
            Despawn(go);
            return;
        }
        pending.Add(new PendingDespawn(go, copy.Serial, Time.Seconds + delay));
    }

    /// <summary>Parks every spawned copy.</summary>
    public void DespawnAll()
    {
        foreach (var (go, copy) in copies.ToArray())
            if (copy.Spawned) Despawn(go);
        pending.Clear();
    }

    /// <summary>True while the copy is out of the pool.</summary>
    public bool IsSpawned(GameObject go) => go != null && copies.TryGetValue(go, out var copy) && copy.Spawned && !go.IsDestroyed;

    /// <summary>Copies of that name waiting parked.</summary>
    public int ParkedCount(string name) => parked.TryGetValue(name, out var stack) ? stack.Count(g => !g.IsDestroyed) : 0;

    /// <summary>Copies of that name out of the pool.</summary>
    public int SpawnedCount(string name) => copies.Count(c => c.Value.Spawned && c.Value.Name == name && !c.Key.IsDestroyed);

    protected override void Update()
    {
        if (pending.Count == 0) return;
        var now = Time.Seconds;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.At > now) continue;
            pending.RemoveAt(i);
            if (!p.Copy.IsDestroyed && copies.TryGetValue(p.Copy, out var copy) && copy.Spawned && copy.Serial == p.Serial) Despawn(p.Copy);
        }
    }

    GameObject? TakeParked(string name)
    {
        if (!parked.TryGetValue(name, out var stack)) return null;
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.IsDestroyed) return go;
            copies.Remove(go);
        }
        return null;
    }

    GameObject Make(string name, Template template, Transform under)
    {
        var go = template.Instantiate(under);
        copies[go] = new Copy(name, go.Transform.LocalScale);
        return go;
    }

    Stack<GameObject> Parked(string name)
    {
        if (!parked.TryGetValue(name, out var stack)) parked[name] = stack = new Stack<GameObject>();
        return stack;
    }

    void ReportMissing(string name)
    {
        if (reportedMissing.Add(name)) Debug.LogWarning($"pool '{poolName}' has no template named '{name}'");
    }
}
