namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: appended items run one after another, joined items run
/// with the last appended one, inserted items start at a given time. Nested tweens take their start values when the
/// sequence reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(Tween Tween, float At)> items = new();
    readonly List<(Action Callback, float At)> callbacks = new();
    float length;
    float lastAppendAt;
    float playhead = float.NegativeInfinity;

    internal Sequence() : base(0f)
    {
        ConfigureEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendAt = length;
        return Place(tween, length);
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastAppendAt);

    /// <summary>Adds a tween that starts <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(tween, MathF.Max(0f, at));

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastAppendAt = length;
        Grow(length + MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Adds a pause before everything already in the sequence, moving every item later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        for (var i = 0; i < items.Count; i++) items[i] = (items[i].Tween, items[i].At + seconds);
        for (var i = 0; i < callbacks.Count; i++) callbacks[i] = (callbacks[i].Callback, callbacks[i].At + seconds);
        lastAppendAt += seconds;
        Grow(length + seconds);
        return this;
    }

    /// <summary>Adds a call at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback)
    {
        AddCallback(callback, length);
        return this;
    }

    /// <summary>Adds a call <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        at = MathF.Max(0f, at);
        AddCallback(callback, at);
        Grow(MathF.Max(length, at));
        return this;
    }

    // Kept in time order (stable for equal times) so calls run in timeline order.
    void AddCallback(Action callback, float at)
    {
        var i = callbacks.FindIndex(c => c.At > at);
        callbacks.Insert(i < 0 ? callbacks.Count : i, (callback, at));
    }

    Sequence Place(Tween tween, float at)
    {
        if (tween == this || tween.Parent != null || !tween.IsActive)
        {
            Debug.LogWarning("a tween can join one sequence once, and not itself or after it ended");
            return this;
        }
        if (tween.Loops < 0)
        {
            Debug.LogWarning("an endless tween inside a sequence plays one cycle");
            tween.ConfigureLoops(1, tween.LoopType);
        }
        tween.System.Remove(tween);
        tween.Parent = this;
        items.Add((tween, at));
        Grow(MathF.Max(length, at + tween.TotalDuration));
        return this;
    }

    void Grow(float newLength)
    {
        length = newLength;
        SetDurationInternal(length);
    }

    internal int ChildCount => items.Count;

    internal Tween Child(int index) => items[index].Tween;

    protected override void Capture() { }

    protected override void Apply(float eased, int increment)
    {
        var local = eased * length;
        var forward = local >= playhead;
        if (forward)
        {
            for (var i = 0; i < items.Count && IsActive; i++) items[i].Tween.AdvanceTo(local - items[i].At);
            FireCallbacks(playhead, local);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && IsActive; i--) items[i].Tween.AdvanceTo(local - items[i].At);
        }
        playhead = local;
    }

    void FireCallbacks(float from, float to)
    {
        for (var i = 0; i < callbacks.Count; i++)
        {
            var (callback, at) = callbacks[i];
            if (!IsActive) return;
            if (at <= from || at > to) continue;
            try { callback(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private protected override void CycleEnded(int nextCycle)
    {
        if (LoopType == LoopType.Yoyo) return;
        playhead = float.NegativeInfinity;
        foreach (var (tween, _) in items) tween.ResetPlayhead();
    }

    private protected override void ResetNested()
    {
        playhead = float.NegativeInfinity;
        foreach (var (tween, _) in items) tween.ResetPlayhead();
        // Show every child's start, earliest last so it wins where children share a value.
        for (var i = items.Count - 1; i >= 0; i--) items[i].Tween.ShowStart();
    }

    private protected override void KillNested()
    {
        foreach (var (tween, _) in items) tween.MarkKilled();
    }
}
