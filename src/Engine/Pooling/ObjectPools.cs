/*
 * Maps each name to the pool last added under it; lookups skip destroyed pools that are still
 * listed.
 */
namespace Engine;

/// <summary>The world's awake object pools by name.</summary>
internal sealed class ObjectPools : EngineSystem
{
    readonly Dictionary<string, ObjectPool> byName = new();

    public void Add(ObjectPool pool)
    {
        if (byName.TryGetValue(pool.PoolName, out var other) && other != pool && !other.IsDestroyed)
            Debug.LogWarning($"a second object pool named '{pool.PoolName}' takes the name");
        byName[pool.PoolName] = pool;
    }

    public void Remove(ObjectPool pool)
    {
        // If pool B has taken A's name, removing A must leave B's entry, hence the identity check.
        if (byName.TryGetValue(pool.PoolName, out var known) && known == pool) byName.Remove(pool.PoolName);
    }

    public ObjectPool? Find(string name) => byName.TryGetValue(name, out var pool) && !pool.IsDestroyed ? pool : null;
}
