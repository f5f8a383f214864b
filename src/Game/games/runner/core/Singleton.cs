using Engine;

namespace Orvan;

/// <summary>
/// Base of the runner's managers. <see cref="Instance"/> answers the one live T of the running world: the one the
/// loaded scenes hold, found on first use, or else a new one that survives scene loads. Once the app has begun to
/// quit it answers none, so nothing is made while the world shuts down; leaving the game's scene does not count, so
/// coming back to it finds the new scene's managers.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static readonly object _lock = new();

    /// <summary>In a world's registry once that world has begun to quit; one kind per T.</summary>
    sealed class QuitMark;

    /// <summary>True once the running world has begun to quit.</summary>
    public static bool applicationIsQuitting => World.Registered<QuitMark>() != null;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                var registry = World.Current.Registry;
                if (registry.Get<T>() is T live) return live;
                var found = FindObjectsOfType<T>();
                T instance;
                if (found.Count > 0)
                {
                    if (found.Count > 1) Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    instance = found[0];
                }
                else
                {
                    var go = new GameObject("(singleton) " + typeof(T).FullName);
                    instance = go.AddComponent<T>();
                    DontDestroyOnLoad(go);
                }
                registry.TryAdd(instance);
                return registry.Get<T>();
            }
        }
    }

    protected override void OnApplicationQuit() => World.Current.Registry.TryAdd(new QuitMark());
}
