namespace Engine;

/// <summary>The scenes of a world: registration by index, loading now or in the background, and kept objects.</summary>
public sealed class SceneSet
{
    static readonly Dictionary<int, SceneData> registry = new();
    readonly World world;
    readonly List<SceneLoadOperation> loads = new();
    readonly HashSet<GameObject> kept = new();
    readonly Dictionary<int, SceneData> own = new();
    int? pendingLoad;

    internal SceneSet(World world) => this.world = world;

    /// <summary>Registers the data of a scene index for every world of this process.</summary>
    public static void Register(SceneData scene)
    {
        lock (registry) registry[scene.Index] = scene;
    }

    public static SceneData? Get(int index)
    {
        lock (registry) return registry.GetValueOrDefault(index);
    }

    /// <summary>Gives this world its own data for a scene index, over what is registered for every world; other worlds keep theirs.</summary>
    public void Override(SceneData scene)
    {
        lock (own) own[scene.Index] = scene;
    }

    /// <summary>The data this world loads for a scene index: its own if it has one, else the registered one.</summary>
    public SceneData? Find(int index)
    {
        lock (own)
            if (own.TryGetValue(index, out var scene)) return scene;
        return Get(index);
    }

    /// <summary>The index of the scene objects are created in; -1 before any scene is loaded.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName { get; private set; } = "";

    public event Action<int>? SceneLoaded;

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void KeepAcrossLoads(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go == null) return;
        var root = go.Transform.Root.GameObject;
        if (root != go) Debug.LogWarning($"kept object '{go.Name}' is not a root; its root '{root.Name}' is kept");
        kept.Add(root);
        root.SceneIndex = -1;
    }

    public bool IsKept(GameObject go) => kept.Contains(go.Transform.Root.GameObject);

    internal void Forget(GameObject go) => kept.Remove(go);

    /// <summary>Loads a scene at the start of the next frame, replacing every object not kept.</summary>
    public void Load(int index)
    {
        if (Find(index) == null) { Debug.LogError($"scene {index} is not registered"); return; }
        pendingLoad = index;
    }

    /// <summary>Loads now (before the first frame, or in tests).</summary>
    public void LoadNow(int index)
    {
        var data = Find(index);
        if (data == null) { Debug.LogError($"scene {index} is not registered"); return; }
        Activate(data);
    }

    /// <summary>Starts a background load: its scene is built a step a frame, progress rises each frame, and activation waits for both and for AllowSceneActivation.</summary>
    public SceneLoadOperation LoadAsync(int index)
    {
        var data = Find(index);
        if (data == null)
        {
            Debug.LogError($"scene {index} is not registered");
            return new SceneLoadOperation(new SceneData(index, "missing", () => { })) { Activated = true };
        }
        var op = new SceneLoadOperation(data);
        loads.Add(op);
        return op;
    }

    internal void StepLoads()
    {
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            LoadNow(index);
        }
        for (var i = 0; i < loads.Count; i++)
        {
            var op = loads[i];
            if (!op.Built) BuildStep(op);
            op.Loaded = MathF.Min(0.9f, op.Loaded + world.Time.UnscaledDeltaTime / MathF.Max(op.Scene.LoadSeconds, 0.001f) * 0.9f);
            if (op.Built && op.Loaded >= 0.9f && op.AllowSceneActivation)
            {
                loads.RemoveAt(i--);
                Activate(op);
                op.Activated = true;
            }
        }
    }

    // A background load builds its scene a step a frame while the current scene runs on, so no frame carries the whole build.
    void BuildStep(SceneLoadOperation op)
    {
        op.Staged ??= new StagedScene(op.Scene.Index);
        op.Steps ??= op.Scene.Steps();
        world.BuildStep(op.Staged, () =>
        {
            try { op.Built = !op.Steps.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                op.Built = true;
            }
        });
    }

    void Activate(SceneData data)
    {
        ReplaceScene(data);
        world.BeginBuild();
        try
        {
            var steps = data.Steps();
            while (steps.MoveNext()) { }
        }
        catch (Exception e) { Debug.LogException(e); }
        finally { world.EndBuild(); }
        SceneLoaded?.Invoke(data.Index);
    }

    void Activate(SceneLoadOperation op)
    {
        ReplaceScene(op.Scene);
        world.ActivateStaged(op.Staged!);
        SceneLoaded?.Invoke(op.Scene.Index);
    }

    void ReplaceScene(SceneData data)
    {
        foreach (var root in world.Roots.ToArray())
            if (!kept.Contains(root)) world.DestroyNow(root);
        ActiveIndex = data.Index;
        ActiveName = data.Name;
    }
}
