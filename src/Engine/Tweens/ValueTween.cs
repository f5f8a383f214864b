namespace Engine;

/// <summary>A tween of one value through a getter and a setter: from the value at its first step to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly ValueOps<T> ops;
    T end;
    T start = default!;
    T change = default!;
    bool relative;
    bool fromMode;
    int cachedIncrement;
    T cachedFrom = default!;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float seconds, ValueOps<T> ops) : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.ops = ops;
    }

    /// <summary>The value taken at the first step; default until then.</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on (once started, relative ends are resolved).</summary>
    public T EndValue => end;

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    /// <summary>
    /// Plays backwards: the value jumps now to the given end (or start + end when relative) and tweens to the value it
    /// had at this call.
    /// </summary>
    public ValueTween<T> From()
    {
        var current = getter();
        var from = relative ? ops.Add(current, end) : end;
        end = current;
        relative = false;
        fromMode = true;
        start = from;
        setter(from);
        return this;
    }

    /// <summary>
    /// Starts over towards a new end over <paramref name="seconds"/>, from the value at its next step, as a new tween
    /// with the same settings would (its start callback is not called again); false, and nothing changed, once the
    /// tween has ended or while a sequence plays it.
    /// </summary>
    public bool ChangeEndValue(T newEnd, float seconds)
    {
        if (!IsActive || IsNested) return false;
        end = newEnd;
        relative = false;
        fromMode = false;
        Replay(seconds);
        return true;
    }

    protected override void Capture()
    {
        if (!fromMode) start = getter();
        if (relative)
        {
            end = ops.Add(start, end);
            relative = false;
        }
        change = ops.Difference(end, start);
        cachedIncrement = 0;
        cachedFrom = start;
    }

    protected override void Apply(float eased, int increment)
    {
        if (increment == 0)
        {
            setter(ops.Lerp(start, end, eased));
            return;
        }
        // Endless incremental loops step one cycle at a time, so the offset is carried forward, not rebuilt.
        if (increment < cachedIncrement) { cachedIncrement = 0; cachedFrom = start; }
        for (; cachedIncrement < increment; cachedIncrement++) cachedFrom = ops.Add(cachedFrom, change);
        setter(ops.Lerp(cachedFrom, ops.Add(cachedFrom, change), eased));
    }
}
