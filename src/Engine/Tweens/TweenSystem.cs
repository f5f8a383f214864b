namespace Engine;

/// <summary>The world's tween player: steps every root tween once per frame after the late-frame calls, on scaled or unscaled time.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> roots = new();
    readonly List<Tween> added = new();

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
        foreach (var t in AllTweens().ToArray())
            if (t.IsActive && BelongsTo(t.Target, go)) t.MarkKilled();
    }

    static bool BelongsTo(object? target, GameObject go) =>
        target == go || (target is Component c && !c.IsDestroyed && ReferenceEquals(c.GameObject, go));

    /// <summary>Ends every tween (nested ones included) whose target or id is <paramref name="targetOrId"/>; the number ended.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        foreach (var t in AllTweens().ToArray())
        {
            if (!t.IsActive || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Ends every tween of this world; the number ended.</summary>
    public int KillAll(bool complete = false)
    {
        var count = 0;
        foreach (var t in roots.Concat(added).ToArray())
        {
            if (!t.IsActive || t.Parent != null) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    static bool Matches(Tween t, object key) =>
        ReferenceEquals(t.Target, key) || Equals(t.Id, key)
        || (key is GameObject go && t.Target is Component c && !c.IsDestroyed && ReferenceEquals(c.GameObject, go));

    IEnumerable<Tween> AllTweens()
    {
        foreach (var t in roots.Concat(added))
        {
            if (t.Parent != null) continue;
            foreach (var n in WithNested(t)) yield return n;
        }
    }

    static IEnumerable<Tween> WithNested(Tween t)
    {
        yield return t;
        if (t is not Sequence s) yield break;
        foreach (var child in s.Children)
            foreach (var n in WithNested(child)) yield return n;
    }
}
