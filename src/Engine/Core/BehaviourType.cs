using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which lifecycle and contact methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourType
{
    static readonly ConcurrentDictionary<Type, BehaviourType> cache = new();
    readonly ConcurrentDictionary<string, BehaviourMethod?> methodsByName = new();
    readonly Type type;

    BehaviourType(Type type)
    {
        this.type = type;
        var overridden = Overridden(type);
        HasUpdate = overridden.Contains("Update");
        HasFixedUpdate = overridden.Contains("FixedUpdate");
        HasLateUpdate = overridden.Contains("LateUpdate");
        HasStart = overridden.Contains("Start");
        HasPause = overridden.Contains("OnApplicationPause");
        HasFocus = overridden.Contains("OnApplicationFocus");
        HasQuit = overridden.Contains("OnApplicationQuit");
        foreach (var call in Enum.GetValues<ContactMethods>())
            if (call != ContactMethods.None && overridden.Contains("On" + call)) Contacts |= call;
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasStart { get; }
    public bool HasPause { get; }
    public bool HasFocus { get; }
    public bool HasQuit { get; }

    /// <summary>The contact calls the type overrides, read with the rest when its first component is made, so a contact never looks them up.</summary>
    public ContactMethods Contacts { get; }

    public static BehaviourType Of(Type t) => cache.GetOrAdd(t, static x => new BehaviourType(x));

    // The names of the behaviour methods the type overrides, from one look at each class between it and Behaviour.
    static HashSet<string> Overridden(Type type)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) names.Add(m.Name);
        return names;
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
