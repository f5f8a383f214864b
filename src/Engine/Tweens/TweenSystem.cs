namespace Engine;

/// <summary>The world's tween player: steps every root tween once per frame after the late-frame calls, on scaled or unscaled time.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> roots = new();
    readonly List<Tween> added = new();
    // The tweens a kill or a destruction goes through, gathered before any ends (an end's callbacks can make or end
    // others); a kill made from inside one of those callbacks gathers into a list of its own.
    readonly List<Tween> gathered = new();
    int gathering;

    /// <summary>Tweens step before animators, so a pose lands on top of a moved object.</summary>
    public override int Order => -100;

    /// <summary>Root tweens that are still alive (nested tweens belong to their sequences).</summary>
    public int ActiveCount => roots.Count(static t => t.IsActive) + added.Count(static t => t.IsActive);

    internal void Add(Tween tween) => added.Add(tween);

    internal void Remove(Tween tween)
    {
        if (!added.Remove(tween)) roots.Remove(tween);
    }

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        if (added.Count > 0)
        {
            roots.AddRange(added);
            added.Clear();
        }
        for (var i = 0; i < roots.Count; i++)
        {
            var t = roots[i];
            if (t.Parent != null) continue;
            try { t.Tick(dt, unscaledDt); }
            catch (Exception e)
            {
                Debug.LogException(e);
                t.MarkKilled();
            }
        }
        roots.RemoveAll(static t => !t.IsActive || t.Parent != null);
    }

    protected internal override void ObjectDestroyed(GameObject go)
    {
        var list = BeginGathering(nested: true);
        try
        {
            foreach (var t in list)
                if (t.IsActive && BelongsTo(t.Target, go)) t.MarkKilled();
        }
        finally { EndGathering(list); }
    }

    static bool BelongsTo(object? target, GameObject go) =>
        target == go || (target is Component c && !c.IsDestroyed && ReferenceEquals(c.GameObject, go));

    /// <summary>Ends every tween (nested ones included) whose target or id is <paramref name="targetOrId"/>; the number ended.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        var list = BeginGathering(nested: true);
        try
        {
            foreach (var t in list)
            {
                if (!t.IsActive || !Matches(t, targetOrId)) continue;
                t.Kill(complete);
                count++;
            }
        }
        finally { EndGathering(list); }
        return count;
    }

    /// <summary>Ends every tween of this world; the number ended.</summary>
    public int KillAll(bool complete = false)
    {
        var count = 0;
        var list = BeginGathering(nested: false);
        try
        {
            foreach (var t in list)
            {
                if (!t.IsActive || t.Parent != null) continue;
                t.Kill(complete);
                count++;
            }
        }
        finally { EndGathering(list); }
        return count;
    }

    static bool Matches(Tween t, object key) =>
        ReferenceEquals(t.Target, key) || Equals(t.Id, key)
        || (key is GameObject go && t.Target is Component c && !c.IsDestroyed && ReferenceEquals(c.GameObject, go));

    // Every root tween, and with nested the tweens of each sequence after it (depth first), as they stand now.
    List<Tween> BeginGathering(bool nested)
    {
        var list = gathering++ == 0 ? gathered : new List<Tween>();
        if (!nested)
        {
            list.AddRange(roots);
            list.AddRange(added);
            return list;
        }
        foreach (var t in roots)
            if (t.Parent == null) AddWithNested(t, list);
        foreach (var t in added)
            if (t.Parent == null) AddWithNested(t, list);
        return list;
    }

    void EndGathering(List<Tween> list)
    {
        gathering--;
        list.Clear();
    }

    static void AddWithNested(Tween t, List<Tween> into)
    {
        into.Add(t);
        if (t is not Sequence s) return;
        for (var i = 0; i < s.ChildCount; i++) AddWithNested(s.Child(i), into);
    }
}
