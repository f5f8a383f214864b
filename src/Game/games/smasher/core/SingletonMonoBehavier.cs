using Engine;

namespace tolvex.smasher;

/// <summary>
/// A scene manager found on first use: the cached instance, else the scene's active component of type T. It never
/// makes one; a scene without it logs the type's name and " == null".
/// </summary>
public abstract class SingletonMonoBehavier<T> : Behaviour where T : Behaviour
{
    public static T? Instance
    {
        get
        {
            var world = World.Current;
            var cached = world.Registry.Get<T>();
            if (cached != null) return cached;
            var found = FindObjectOfType<T>();
            if (found == null)
            {
                Debug.LogError(typeof(T).Name + " == null");
                return null;
            }
            world.Registry.Set(found);
            return found;
        }
    }
}
