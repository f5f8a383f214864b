namespace Engine;

/// <summary>A node of the world: a name, tag, layer, active flag, components and child objects.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    string name;
    bool activeSelf = true;
    bool activeInHierarchy;

    /// <summary>Creates an active object at the root of the active scene (or under a template being built).</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        World = World.Current;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.Register(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal World World { get; }

    public override string Name { get => name; set => name = value ?? ""; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; -1 when it is kept across scene loads.</summary>
    public int SceneIndex { get; internal set; }

    /// <summary>The background scene build holding this object until it is activated; null for objects in the world.</summary>
    internal StagedScene? Staged { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    internal IReadOnlyList<Component> Components => components;

    /// <summary>Sets the object's own active flag; enable and disable calls follow for the subtree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        World.RefreshActive(this);
    }

    internal bool ComputeActiveInHierarchy() =>
        activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy);

    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchy = value;

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object {name}");
        c.Attach(this);
        components.Add(c);
        World.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var own = Transform;
        for (var i = 0; i < own.ChildCount; i++) own.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.activeInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    /// <summary>Calls the public or private method of that name on every behaviour of this object; returns whether one had it.</summary>
    public bool SendMessage(string methodName, object? argument = null) => World.SendMessage(this, methodName, argument);

    internal void MarkDestroyed() => IsDestroyed = true;
}
