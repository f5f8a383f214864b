namespace Engine;

/// <summary>Base of everything that lives in the world and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component reports its game object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        World.Current.Destroy(target, delay);
    }

    /// <summary>Destroys at once; for tear-down paths that cannot wait for the frame end.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        World.Current.DestroyNow(target);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => World.Current.Scenes.KeepAcrossLoads(target);

    /// <summary>The first active and enabled component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    /// <summary>Every component of type T on active objects in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{GetType().Name}({Name})";
}

/// <summary>The gone-check: a reference to a destroyed object tests as gone.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.IsDestroyed;
}
