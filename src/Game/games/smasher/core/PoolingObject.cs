using Engine;

namespace tolvex.smasher;

/// <summary>
/// The arena's pool of characters and map items: one engine pool per template, so that two templates whose objects
/// bear the same name never hand out each other's copies. Freed copies wait under this object.
/// </summary>
public sealed class PoolingObject : SingletonMonoBehavier<PoolingObject>
{
    readonly Dictionary<Template, ObjectPool> ObjPooling = new();

    /// <summary>A free copy of the template (a new one when none is free), active, under the pool until the caller places it.</summary>
    public static T GetObjectFree<T>(Template template) where T : Component
    {
        var pooling = Instance ?? throw new InvalidOperationException("the arena scene holds no pool");
        return pooling.Take(template).GetComponent<T>() ?? throw new InvalidOperationException("template '" + template.Name + "' carries no " + typeof(T).Name);
    }

    /// <summary>Puts a copy back: switched off, under the pool, at local zero with scale one.</summary>
    public static void FreeObject(GameObject obj)
    {
        var pooling = Instance;
        if (pooling == null || obj.IsDestroyed) return;
        foreach (var pool in pooling.ObjPooling.Values)
        {
            if (!pool.IsSpawned(obj)) continue;
            pool.Despawn(obj);
            obj.Transform.LocalScale = Vector3.One;
            return;
        }
    }

    /// <summary>Copies of the template out of the pool.</summary>
    public int CountInUse(Template template) => ObjPooling.TryGetValue(template, out var pool) ? pool.SpawnedCount(template.Name) : 0;

    /// <summary>Copies of the template waiting in the pool.</summary>
    public int CountFree(Template template) => ObjPooling.TryGetValue(template, out var pool) ? pool.ParkedCount(template.Name) : 0;

    GameObject Take(Template template)
    {
        if (!ObjPooling.TryGetValue(template, out var pool))
        {
            pool = ObjectPool.Create("Pool" + ObjPooling.Count + "_" + template.Name, Transform);
            ObjPooling[template] = pool;
        }
        return pool.Spawn(template, Vector3.Zero);
    }
}
