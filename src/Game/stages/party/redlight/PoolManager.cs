using Engine;

namespace HideAndSeek;

/// <summary>
/// The stage's object pool: parked copies by pool id, and the copies in use. A template's pool id is read from the
/// first copy made of it, so later requests for that template find its parked copies.
/// </summary>
public sealed class PoolManager : Behaviour
{
    public static PoolManager? Instance => World.Registered<PoolManager>();

    public List<PoolBaseInfo> poolBases = new();

    public readonly Dictionary<int, Stack<PoolBase>> cache = new();
    public readonly Dictionary<int, List<PoolBase>> activeObject = new();

    readonly Dictionary<Template, int> templateIds = new();

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        foreach (var info in poolBases)
        {
            if (info.poolBase == null) continue;
            for (var i = 0; i < info.startCapacity; i++)
            {
                var copy = Make(info.poolBase);
                if (copy == null) break;
                copy.GameObject.SetActive(false);
                Parked(copy.PoolId).Push(copy);
            }
        }
    }

    /// <summary>A parked copy of the template, or a new one; it is shown and counted as in use.</summary>
    public PoolBase? GetPoolObjet(Template? template)
    {
        if (template == null) return null;
        PoolBase? copy = null;
        if (templateIds.TryGetValue(template, out var id) && cache.TryGetValue(id, out var stack))
            while (copy == null && stack.Count > 0)
            {
                var parked = stack.Pop();
                if (parked.IsAlive()) copy = parked;
            }
        copy ??= Make(template);
        if (copy == null) return null;
        if (!activeObject.TryGetValue(copy.PoolId, out var inUse)) activeObject[copy.PoolId] = inUse = new List<PoolBase>();
        inUse.Add(copy);
        copy.GetFormPool();
        return copy;
    }

    /// <summary>Takes a copy back: no longer in use, parked and hidden.</summary>
    public void PutPoolObjet(PoolBase copy)
    {
        if (activeObject.TryGetValue(copy.PoolId, out var inUse)) inUse.Remove(copy);
        var stack = Parked(copy.PoolId);
        if (!stack.Contains(copy)) stack.Push(copy);
        copy.GameObject.SetActive(false);
    }

    Stack<PoolBase> Parked(int id)
    {
        if (!cache.TryGetValue(id, out var stack)) cache[id] = stack = new Stack<PoolBase>();
        return stack;
    }

    PoolBase? Make(Template template)
    {
        var root = template.Instantiate(Transform);
        var copy = root.GetComponent<PoolBase>();
        if (copy == null)
        {
            Debug.LogWarning($"pool template '{template.Name}' has no pooled part");
            EngineObject.Destroy(root);
            return null;
        }
        templateIds[template] = copy.PoolId;
        return copy;
    }
}
