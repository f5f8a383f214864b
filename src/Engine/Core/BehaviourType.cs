using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourType
{
    static readonly ConcurrentDictionary<Type, BehaviourType> cache = new();
    readonly ConcurrentDictionary<string, BehaviourMethod?> methodsByName = new();
    readonly Type type;

    BehaviourType(Type type)
    {
        this.type = type;
        HasUpdate = Overrides("Update");
        HasFixedUpdate = Overrides("FixedUpdate");
        HasLateUpdate = Overrides("LateUpdate");
        HasStart = Overrides("Start");
        HasPause = Overrides("OnApplicationPause");
        HasFocus = Overrides("OnApplicationFocus");
        HasQuit = Overrides("OnApplicationQuit");
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasStart { get; }
    public bool HasPause { get; }
    public bool HasFocus { get; }
    public bool HasQuit { get; }

    public static BehaviourType Of(Type t) => cache.GetOrAdd(t, static x => new BehaviourType(x));

    bool Overrides(string method)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }

    /// <summary>A parameterless or one-parameter instance method by name, for delayed calls and messages.</summary>
    public BehaviourMethod? FindMethod(string name) => methodsByName.GetOrAdd(name, static (n, t) => Find(t, n), type);

    static BehaviourMethod? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return new BehaviourMethod(m);
        }
        return null;
    }
}
