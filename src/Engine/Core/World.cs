using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One running game: its objects, scenes, time, scheduling, storage and systems, and the frame loop
/// that the desktop host and the headless runner both drive.
/// </summary>
public sealed class World
{
    // Per flow of execution, so that worlds made on different test threads stay apart; threads and tasks started from a world's code inherit it.
    static readonly AsyncLocal<World?> current = new();

    readonly List<GameObject> all = new();
    readonly List<GameObject> roots = new();
    readonly List<Behaviour?> updateList = new();
    readonly List<Behaviour?> fixedList = new();
    readonly List<Behaviour?> lateList = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<EngineObject> pendingDestroy = new();
    readonly List<(EngineObject target, double at)> delayedDestroy = new();
    readonly List<GameObject> building = new();
    // The same objects for membership tests: a scene build holds thousands, and every component added asks.
    readonly HashSet<GameObject> buildingSet = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> activeChanges = new();
    readonly List<Component> activeChangeCalls = new();
    readonly List<EngineSystem> systems = new();
    readonly List<EngineSystem> newSystems = new();
    readonly Action<EngineSystem> lateStep;
    readonly Action<EngineSystem> fixedStep;
    readonly Action<EngineSystem> objectDestroyed;
    GameObject? destroyedObject;
    int steppingSystems;
    int buildDepth;
    StagedScene? staging;
    bool listsDirty;
    bool anyDestroyed;
    bool refreshingActive;
    double lastFrameSeconds;
    double fixedAccumulator;
    /// <summary>Physics steps one frame may run; time beyond them is dropped (and logged) so a stall cannot snowball.</summary>
    const int MaxStepsPerFrame = 8;
    volatile bool resumeRequested;
    Behaviour? dispatcherHost;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        var previous = current.Value;
        current.Value = this;
        Time = new GameTime(options.Clock);
        lastFrameSeconds = options.Clock.Seconds;
        Storage = new DataStorage(options.DataDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhub-" + Guid.NewGuid().ToString("N")));
        Prefs = new PreferenceStore(Storage);
        Scenes = new SceneSet(this);
        lateStep = s => s.LateStep(Time.FrameDelta, Time.UnscaledDeltaTime);
        fixedStep = s => s.FixedStep(Time.FixedDeltaTime);
        objectDestroyed = s => s.ObjectDestroyed(destroyedObject!);
        if (previous != null && previous != this) previous.Supersede();
    }

    public WorldOptions Options { get; }

    /// <summary>Raised once, when another world is made current after this one or this one is ended, and this one becomes <see cref="Detached"/>.</summary>
    public event Action? Superseded;

    /// <summary>Ends this world for good, as a newer world would: it becomes <see cref="Detached"/> and raises <see cref="Superseded"/>.</summary>
    public void End() => Supersede();

    void Supersede()
    {
        if (Detached) return;
        Detached = true;
        try { Superseded?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>The world the static facades (Time, Input, PlayerPrefs) read: the latest made or stepped here; an error when there is none.</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("no world is running here; make a World first");

    /// <summary>The current world, or null when none runs here.</summary>
    internal static World? Running => current.Value;

    /// <summary>The current world's entry of type T, or null (also when no world is running here).</summary>
    public static T? Registered<T>() where T : class => Running?.Registry.Get<T>();

    /// <summary>True when another world was made current after this one, or this one was ended.</summary>
    public bool Detached { get; private set; }

    public GameTime Time { get; }
    public DataStorage Storage { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The objects this world's code finds by type; a new world starts with none.</summary>
    public WorldRegistry Registry { get; } = new();
    /// <summary>The handlers of class-level events added in this world (<see cref="WorldEvent{T}"/>).</summary>
    internal WorldEventTable Events { get; } = new();
    /// <summary>The values behind class-level fields kept in this world (<see cref="WorldValue{T}"/>).</summary>
    internal WorldValueTable Values { get; } = new();
    /// <summary>The names of this world's physics layers (<see cref="LayerMask"/>).</summary>
    internal string[] LayerNames { get; } = LayerMask.CreateNames();
    public SceneSet Scenes { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public MainThreadDispatcher Dispatcher { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal InvokeScheduler Invokes { get; } = new();

    /// <summary>Frames per second the host aims for; the loop never runs faster.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by a quit request; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Replaces the default quit path (tests use it to observe a quit).</summary>
    public Action? QuitHandler { get; set; }

    public bool IsPaused { get; private set; }

    public int ObjectCount => all.Count;

    /// <summary>Rises whenever an object or component appears, goes, moves in the hierarchy or turns on or off; caches of the tree check it.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal Behaviour DispatcherHost => dispatcherHost ??= CreateDispatcherHost();

    Behaviour CreateDispatcherHost()
    {
        var go = new GameObject("[MainThreadDispatcher]");
        Scenes.KeepAcrossLoads(go);
        return go.AddComponent<RoutineHost>();
    }

    /// <summary>The system of type T, created and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        var found = FindSystem<T>();
        if (found != null) return found;
        var created = new T();
        // A system made while the systems step joins them after that pass, so none is stepped twice or skipped.
        if (steppingSystems > 0) newSystems.Add(created);
        else AddSystem(created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        foreach (var s in newSystems)
            if (s is T t) return t;
        return null;
    }

    void AddSystem(EngineSystem system)
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    void StepSystems(Action<EngineSystem> step)
    {
        steppingSystems++;
        try
        {
            foreach (var s in systems)
            {
                try { step(s); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { steppingSystems--; }
        if (steppingSystems > 0 || newSystems.Count == 0) return;
        foreach (var s in newSystems) AddSystem(s);
        newSystems.Clear();
    }

    // ---- the frame ----

    /// <summary>Runs one frame: input, posted work, physics steps, frame calls, routines, late calls, animation, destruction.</summary>
    public void Frame()
    {
        current.Value = this;
        var now = Time.Clock.Seconds;
        var dt = (float)Math.Clamp(now - lastFrameSeconds, 0, Time.MaximumDeltaTime);
        lastFrameSeconds = now;
        if (resumeRequested) ApplyResume();
        if (IsPaused) return;
        var physics = FindSystem<PhysicsWorld>();
        physics?.RestorePoses();

        Time.BeginFrame(dt);
        Input.BeginFrame(Time.FrameCount);
        Scenes.StepLoads();
        Dispatcher.Drain();
        RunPendingStarts();

        fixedAccumulator += Time.FrameDelta;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-6 && steps < MaxStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            FixedStep();
        }
        if (fixedAccumulator >= Time.FixedDeltaTime - 1e-6)
        {
            var kept = fixedAccumulator % Time.FixedDeltaTime;
            Debug.LogWarning($"physics fell behind: {fixedAccumulator - kept:F3} s of game time dropped after {MaxStepsPerFrame} steps in one frame");
            fixedAccumulator = kept;
        }
        // Frame calls and drawing see bodies between their last two step poses; the next step starts from the true ones.
        physics ??= FindSystem<PhysicsWorld>();
        physics?.DrawPoses(Time.FixedDeltaTime > 0f ? (float)(fixedAccumulator / Time.FixedDeltaTime) : 0f);

        RunPendingStarts();
        CallAll(updateList, static b => b.CallUpdate());
        Routines.StepFrame();
        Invokes.Step();
        CallAll(lateList, static b => b.CallLateUpdate());
        StepSystems(lateStep);
        Routines.StepEndOfFrame();
        ProcessDestroys();
        Prefs.Tick(Time.UnscaledDeltaTime);
    }

    void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            Time.FixedSeconds += Time.FixedDeltaTime;
            CallAll(fixedList, static b => b.CallFixedUpdate());
            StepSystems(fixedStep);
            Routines.StepFixed();
        }
        finally { Time.InFixedStep = false; }
    }

    void CallAll(List<Behaviour?> list, Action<Behaviour> call)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == null || !b.Started || !b.EnabledCalled) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    void RunPendingStarts()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.QueuedForStart = false;
            if (b.IsDestroyed || !b.EnabledCalled || b.Started) continue;
            b.Started = true;
            if (!b.TypeInfo.HasStart) continue;
            try { b.CallStart(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        pendingStart.Clear();
    }

    // ---- application state ----

    /// <summary>Pauses as a phone does when another screen covers the app: pause and focus calls go out and game time stops.</summary>
    public void Pause()
    {
        if (IsPaused) return;
        Broadcast(static b => b.TypeInfo.HasFocus, static b => b.CallFocus(false));
        Broadcast(static b => b.TypeInfo.HasPause, static b => b.CallPause(true));
        IsPaused = true;
        Prefs.Save();
    }

    /// <summary>Asks for a resume from any thread; it happens at the start of the next frame.</summary>
    public void RequestResume() => resumeRequested = true;

    void ApplyResume()
    {
        resumeRequested = false;
        if (!IsPaused) return;
        IsPaused = false;
        lastFrameSeconds = Time.Clock.Seconds;
        // A finger still down began while the app was covered: it is the cover's, not the game's.
        Input.SwallowHeld();
        Broadcast(static b => b.TypeInfo.HasPause, static b => b.CallPause(false));
        Broadcast(static b => b.TypeInfo.HasFocus, static b => b.CallFocus(true));
    }

    /// <summary>Resumes now, on the main thread.</summary>
    public void Resume()
    {
        resumeRequested = true;
        ApplyResume();
    }

    /// <summary>Asks the app to stop: quit calls go out, the store is saved and the host ends its loop.</summary>
    public void RequestQuit()
    {
        if (QuitHandler != null) { QuitHandler(); return; }
        Shutdown();
        QuitRequested = true;
    }

    /// <summary>The quit path of a closing window: quit calls, then the store written to disk.</summary>
    public void Shutdown()
    {
        if (QuitRequested) return;
        Broadcast(static b => b.TypeInfo.HasQuit, static b => b.CallQuit());
        Prefs.Save();
        QuitRequested = true;
    }

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Broadcast(Func<Behaviour, bool> filter, Action<Behaviour> call)
    {
        foreach (var go in all.ToArray())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b && b.EnabledCalled && filter(b))
                {
                    try { call(b); }
                    catch (Exception e) { Debug.LogException(e); }
                }
        }
    }

    // ---- objects ----

    internal void Register(GameObject go)
    {
        HierarchyVersion++;
        if (staging != null)
        {
            go.SceneIndex = staging.Index;
            go.Staged = staging;
            staging.Objects.Add(go);
            staging.Roots.Add(go);
            return;
        }
        go.SceneIndex = Scenes.ActiveIndex;
        all.Add(go);
        roots.Add(go);
        if (buildDepth > 0)
        {
            building.Add(go);
            buildingSet.Add(go);
        }
        else go.SetActiveInHierarchyFlag(true);
    }

    bool IsBuilding(GameObject go) => go.Staged != null || (buildDepth > 0 && buildingSet.Contains(go));

    // A staged object's root list is its scene build's until that scene is activated.
    List<GameObject> RootsOf(GameObject go) => go.Staged?.Roots ?? roots;

    /// <summary>Runs one step of a background scene build: the objects it makes join <paramref name="scene"/>, not the world.</summary>
    internal void BuildStep(StagedScene scene, Action step)
    {
        var outer = staging;
        staging = scene;
        try { step(); }
        finally { staging = outer; }
    }

    /// <summary>Moves a background scene build's objects into the world and wakes them together, as a build scope's end does.</summary>
    internal void ActivateStaged(StagedScene scene)
    {
        HierarchyVersion++;
        foreach (var go in scene.Objects)
        {
            go.Staged = null;
            if (!go.IsDestroyed) all.Add(go);
        }
        foreach (var go in scene.Roots)
            if (!go.IsDestroyed && go.Transform.Parent == null) roots.Add(go);
        Wake(scene.Objects);
    }

    /// <summary>Opens a build scope: objects made inside it are woken together when the outermost scope ends.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        HierarchyVersion++;
        var made = building.ToArray();
        building.Clear();
        buildingSet.Clear();
        Wake(made);
    }

    // Active flags first, parents before children (an object can be moved under one made after it), then every
    // behaviour of an active object in creation order: awake, enabled, queued to start.
    void Wake(IReadOnlyList<GameObject> made)
    {
        foreach (var go in made.OrderBy(Depth))
            go.SetActiveInHierarchyFlag(go.ComputeActiveInHierarchy());
        foreach (var go in made)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b) Activate(b);
        }
    }

    static int Depth(GameObject go)
    {
        var depth = 0;
        for (var t = go.Transform.Parent; t != null; t = t.Parent) depth++;
        return depth;
    }

    internal void ComponentAdded(Component c)
    {
        HierarchyVersion++;
        if (c is not Behaviour b) return;
        b.Bind();
        if (!IsBuilding(c.GameObject) && c.GameObject.ActiveInHierarchy) Activate(b);
    }

    void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            try { b.CallAwake(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (b.IsDestroyed || !b.Enabled || !b.GameObject.ActiveInHierarchy || b.EnabledCalled) return;
        b.EnabledCalled = true;
        if (b.TypeInfo.HasUpdate) updateList.Add(b);
        if (b.TypeInfo.HasFixedUpdate) fixedList.Add(b);
        if (b.TypeInfo.HasLateUpdate) lateList.Add(b);
        try { b.CallOnEnable(); }
        catch (Exception e) { Debug.LogException(e); }
        if (!b.Started && !b.QueuedForStart && b.EnabledCalled)
        {
            b.QueuedForStart = true;
            pendingStart.Add(b);
        }
    }

    void Deactivate(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Remove(updateList, b);
        Remove(fixedList, b);
        Remove(lateList, b);
        Routines.StopAll(b);
        try { b.CallOnDisable(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    void Remove(List<Behaviour?> list, Behaviour b)
    {
        var i = list.IndexOf(b);
        if (i < 0) return;
        list[i] = null;
        listsDirty = true;
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        HierarchyVersion++;
        if (IsBuilding(b.GameObject) || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    internal void RefreshActive(GameObject go)
    {
        if (IsBuilding(go) || go.ComputeActiveInHierarchy() == go.ActiveInHierarchy) return;
        HierarchyVersion++;
        // A refresh started from an enable or disable call inside this one works through lists of its own.
        var nested = refreshingActive;
        var changed = nested ? new List<GameObject>() : activeChanges;
        var called = nested ? new List<Component>() : activeChangeCalls;
        refreshingActive = true;
        try
        {
            CollectActiveChanges(go, changed);
            foreach (var g in changed)
            {
                if (g.IsDestroyed) continue;
                // The components as they are now: an enable call may add or remove some.
                called.Clear();
                called.AddRange(g.Components);
                foreach (var c in called)
                    if (c is Behaviour b)
                    {
                        if (g.ActiveInHierarchy) Activate(b);
                        else Deactivate(b);
                    }
            }
        }
        finally
        {
            refreshingActive = nested;
            changed.Clear();
            called.Clear();
        }
    }

    static void CollectActiveChanges(GameObject go, List<GameObject> changed)
    {
        var now = go.ComputeActiveInHierarchy();
        if (now == go.ActiveInHierarchy) return;
        go.SetActiveInHierarchyFlag(now);
        changed.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectActiveChanges(children[i].GameObject, changed);
    }

    internal void ParentChanged(GameObject go)
    {
        HierarchyVersion++;
        var rootList = RootsOf(go);
        if (go.Transform.Parent == null) { if (!rootList.Contains(go)) rootList.Add(go); }
        else
        {
            rootList.Remove(go);
            go.SceneIndex = go.Transform.Parent.GameObject.SceneIndex;
        }
        RefreshActive(go);
    }

    internal int RootIndexOf(GameObject go) => RootsOf(go).IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        HierarchyVersion++;
        var rootList = RootsOf(go);
        rootList.Remove(go);
        rootList.Insert(Math.Clamp(index, 0, rootList.Count), go);
    }

    /// <summary>Root objects in sibling order (kept objects included).</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal void Destroy(EngineObject target, float delay)
    {
        if (delay > 0f) delayedDestroy.Add((target, Time.Seconds + delay));
        else if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    void ProcessDestroys()
    {
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
            if (delayedDestroy[i].at <= Time.Seconds + 1e-7)
            {
                if (!pendingDestroy.Contains(delayedDestroy[i].target)) pendingDestroy.Add(delayedDestroy[i].target);
                delayedDestroy.RemoveAt(i);
            }
        for (var i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        Compact();
    }

    void Compact()
    {
        if (listsDirty)
        {
            updateList.RemoveAll(static b => b == null);
            fixedList.RemoveAll(static b => b == null);
            lateList.RemoveAll(static b => b == null);
            listsDirty = false;
        }
        if (anyDestroyed)
        {
            all.RemoveAll(static g => g.IsDestroyed);
            anyDestroyed = false;
        }
    }

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        HierarchyVersion++;
        switch (target)
        {
            case GameObject go:
                var subtree = new List<GameObject>();
                Collect(go, subtree);
                foreach (var g in subtree)
                    foreach (var c in g.Components.ToArray())
                        if (c is Behaviour b) TearDown(b);
                foreach (var g in subtree)
                {
                    destroyedObject = g;
                    StepSystems(objectDestroyed);
                }
                destroyedObject = null;
                go.Transform.Parent?.Transform.RemoveChildOnDestroy(go.Transform);
                go.Transform.ClearParentOnDestroy();
                foreach (var g in subtree)
                {
                    foreach (var c in g.Components) c.IsDestroyed = true;
                    g.MarkDestroyed();
                    g.SetActiveInHierarchyFlag(false);
                    RootsOf(g).Remove(g);
                    Scenes.Forget(g);
                }
                anyDestroyed = true;
                break;
            case Transform:
                Debug.LogError("a transform cannot be destroyed; destroy its object");
                break;
            case Behaviour b:
                TearDown(b);
                b.GameObject.RemoveComponent(b);
                b.IsDestroyed = true;
                break;
        }
        Compact();
    }

    void TearDown(Behaviour b)
    {
        Deactivate(b);
        Invokes.RemoveOwner(b);
        if (!b.Awoken) return;
        try { b.CallOnDestroy(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    static void Collect(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        foreach (var c in go.Transform.Children) Collect(c.GameObject, list);
    }

    /// <summary>Every live object in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => all;

    internal GameObject? FindByName(string name)
    {
        foreach (var g in all)
            if (!g.IsDestroyed && g.ActiveInHierarchy && g.Name == name) return g;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var g in all)
            if (!g.IsDestroyed && g.ActiveInHierarchy && g.Tag == tag) return g;
        return null;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var g in all)
        {
            if (g.IsDestroyed || (!includeInactive && !g.ActiveInHierarchy)) continue;
            foreach (var c in g.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled)) return t;
        }
        return null;
    }

    // Compiled optimised from the first call: a scan of every object, met first in the frame a scene starts.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var g in all)
        {
            if (g.IsDestroyed || (!includeInactive && !g.ActiveInHierarchy)) continue;
            foreach (var c in g.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    internal bool SendMessage(GameObject go, string method, object? argument)
    {
        var found = false;
        // The components as the message starts (a receiver may add or remove some), in a rented copy: animation events
        // send messages many times a second, and a message may send another.
        var count = go.Components.Count;
        var components = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) components[i] = go.Components[i];
            for (var i = 0; i < count; i++)
            {
                if (components[i] is not Behaviour b) continue;
                var m = b.TypeInfo.FindMethod(method);
                if (m == null) continue;
                found = true;
                try { m.Method.Invoke(b, m.ParameterCount == 1 ? new[] { argument } : null); }
                catch (System.Reflection.TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
                catch (ArgumentException e) { Debug.LogException(e); }
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true); }
        return found;
    }
}
