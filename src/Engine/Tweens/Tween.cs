namespace Engine;

/// <summary>
/// A running timed change: delay, duration, loops, ease, callbacks and play control. Tweens are stepped by the
/// world's <see cref="TweenSystem"/> after the late-frame calls; the start value is taken on the first step after
/// the delay, and a tween whose target object is destroyed is killed without calling back its completion.
/// </summary>
public abstract class Tween
{
    float delay;
    float duration;
    int loops = 1;
    LoopType loopType;
    Ease ease = Tweens.DefaultEase;
    Func<float, float>? customEase;
    float position;
    bool captured;
    bool startedCalled;
    bool playing = true;
    bool autoKill = true;
    Action? onStart, onUpdate, onComplete, onKill;

    protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        System = World.Current.GetSystem<TweenSystem>();
        System.Add(this);
    }

    /// <summary>The world's tween system that plays this tween (or its outermost sequence).</summary>
    internal TweenSystem System { get; }

    /// <summary>The object whose life bounds the tween, and the key that <see cref="Tweens.Kill(object, bool)"/> matches.</summary>
    public object? Target { get; private set; }

    /// <summary>An optional key for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public object? Id { get; private set; }

    /// <summary>Seconds of one cycle, without delay or loops.</summary>
    public float Duration => duration;

    /// <summary>Seconds waited before the first cycle.</summary>
    public float Delay => delay;

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    /// <summary>True when the tween runs on unscaled time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Seconds played after the delay, across all cycles.</summary>
    public float Elapsed => MathF.Max(0f, position - delay);

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>False once killed (by itself at completion, by its target's destruction, or by a kill call).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => IsActive && playing && !IsComplete;

    /// <summary>True once the last cycle has ended.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Cycles finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>True inside a sequence; a nested tween is played by its sequence, not by the system.</summary>
    public bool IsNested => Parent != null;

    internal Sequence? Parent { get; set; }

    internal float Position => position;

    internal bool AutoKill => autoKill;

    internal bool TargetGone => Target is EngineObject o && o.IsDestroyed;

    // ---- configuration (the fluent forms are in TweenSettings) ----

    internal void ConfigureEase(Ease value) { ease = value; customEase = null; }
    internal void ConfigureEase(Func<float, float> curve) => customEase = curve;
    internal void ConfigureDelay(float seconds) => delay = MathF.Max(0f, seconds);
    internal void ConfigureLoops(int count, LoopType type)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }
    internal void ConfigureUnscaled(bool value) => IsUnscaled = value;
    internal void ConfigureTarget(object? target) => Target = target;
    internal void ConfigureId(object? id) => Id = id;
    internal void ConfigureAutoKill(bool value) => autoKill = value;
    internal void AddOnStart(Action a) => onStart += a;
    internal void AddOnUpdate(Action a) => onUpdate += a;
    internal void AddOnComplete(Action a) => onComplete += a;
    internal void AddOnKill(Action a) => onKill += a;

    /// <summary>Changes the length of one cycle; used by factories that measure their own duration.</summary>
    protected void SetDurationInternal(float seconds) => duration = MathF.Max(0f, seconds);

    // ---- control ----

    /// <summary>Stops advancing; the values stay where they are.</summary>
    public void Pause() => playing = false;

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (IsActive) playing = true;
    }

    /// <summary>Goes back to the start (delay included) and plays again, reusing the start values already taken.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        IsComplete = false;
        CompletedLoops = 0;
        position = 0f;
        if (captured) RenderCycle(0, 0f);
        ResetNested();
        playing = true;
    }

    /// <summary>Goes back to the start with a new cycle length; the start values are taken again at the next step.</summary>
    private protected void Replay(float seconds)
    {
        duration = MathF.Max(0f, float.IsNaN(seconds) ? 0f : seconds);
        captured = false;
        IsComplete = false;
        CompletedLoops = 0;
        position = 0f;
        playing = true;
    }

    /// <summary>Jumps to the end value, calls the completion callback and, unless auto-kill is off, ends the tween.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (loops < 0)
        {
            // An endless tween completes at the end of the cycle it is in.
            EnsureStarted();
            var cycle = duration > 0f ? (int)(Elapsed / duration) : 0;
            RenderCycle(cycle, 1f);
            Finish();
            return;
        }
        AdvanceTo(TotalDuration);
        if (IsActive && !IsComplete) Finish();
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first lands on its end value and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            var keep = autoKill;
            autoKill = false;
            Complete();
            autoKill = keep;
        }
        MarkKilled();
    }

    internal void MarkKilled()
    {
        if (!IsActive) return;
        IsActive = false;
        playing = false;
        KillNested();
        Call(onKill);
    }

    // ---- playback ----

    /// <summary>Advances a root tween by its own clock's delta.</summary>
    internal void Tick(float scaledDt, float unscaledDt)
    {
        if (!IsActive || !playing || IsComplete) return;
        AdvanceTo(position + (IsUnscaled ? unscaledDt : scaledDt));
    }

    /// <summary>Renders the tween at <paramref name="newPosition"/> seconds from its start (delay included).</summary>
    internal void AdvanceTo(float newPosition)
    {
        if (!IsActive) return;
        if (TargetGone) { MarkKilled(); return; }
        var old = position;
        position = newPosition;
        if (newPosition < delay)
        {
            // A sequence played backwards shows a nested tween's start once it has one.
            if (captured && newPosition < old) { IsComplete = false; RenderCycle(0, 0f); }
            return;
        }
        if (!EnsureStarted()) return;

        var t = newPosition - delay;
        var oldT = MathF.Max(0f, old - delay);
        var done = false;
        if (loops >= 0)
        {
            var total = duration * loops;
            if (t >= total) { t = total; done = true; }
            oldT = MathF.Min(oldT, total);
        }
        if (t < oldT) IsComplete = false;

        if (duration <= 0f)
        {
            RenderCycle(Math.Max(0, loops - 1), 1f);
            CompletedLoops = Math.Max(1, loops);
            done = true;
        }
        else
        {
            var oldCycle = CycleOf(oldT);
            var newCycle = CycleOf(t);
            for (var k = oldCycle; k < newCycle && IsActive; k++)
            {
                RenderCycle(k, 1f);
                CompletedLoops = k + 1;
                CycleEnded(k + 1);
            }
            if (!IsActive) return;
            RenderCycle(newCycle, (t - newCycle * duration) / duration);
            if (done) CompletedLoops = loops;
        }
        if (!IsActive) return;
        Call(onUpdate);
        if (done && !IsComplete && newPosition >= old) Finish();
    }

    bool EnsureStarted()
    {
        if (!captured)
        {
            captured = true;
            try { Capture(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                MarkKilled();
                return false;
            }
        }
        if (!startedCalled)
        {
            startedCalled = true;
            Call(onStart);
        }
        return IsActive;
    }

    void Finish()
    {
        IsComplete = true;
        Call(onComplete);
        if (Parent == null && autoKill) MarkKilled();
    }

    int CycleOf(float t)
    {
        var k = (int)(t / duration);
        return loops >= 0 ? Math.Min(k, loops - 1) : k;
    }

    void RenderCycle(int cycle, float progress)
    {
        if (loopType == LoopType.Yoyo && (cycle & 1) == 1) progress = 1f - progress;
        var eased = customEase != null ? customEase(progress) : EaseFunctions.Evaluate(ease, progress);
        try { Apply(eased, loopType == LoopType.Incremental ? cycle : 0); }
        catch (Exception e)
        {
            Debug.LogException(e);
            MarkKilled();
        }
    }

    /// <summary>Shows the start of the first cycle once the start values are known.</summary>
    internal void ShowStart()
    {
        if (captured && IsActive) RenderCycle(0, 0f);
    }

    /// <summary>Forgets the playhead so the next advance replays from the start; used by looping sequences.</summary>
    internal void ResetPlayhead()
    {
        position = float.NegativeInfinity;
        IsComplete = false;
        CompletedLoops = 0;
        ResetNested();
    }

    void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    // ---- what kinds of tween provide ----

    /// <summary>Takes the start values; runs once, on the first step after the delay.</summary>
    protected abstract void Capture();

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> of cycle <paramref name="increment"/> (0 unless incremental).</summary>
    protected abstract void Apply(float eased, int increment);

    /// <summary>Called when a cycle ends and the next begins (sequences rewind their children here).</summary>
    private protected virtual void CycleEnded(int nextCycle) { }

    private protected virtual void ResetNested() { }

    private protected virtual void KillNested() { }
}
