namespace Engine;

/// <summary>
/// A player of named clips on its object (popups play "show" and "close" clips with it). Playing a clip stops the
/// others and poses the object at once; clips advance on game time after the late-frame calls, so a time scale of
/// 0 holds them.
/// </summary>
public sealed class Animation : Behaviour
{
    readonly List<AnimationState> states = new();

    /// <summary>The default clip, played by <see cref="Play()"/>, and when the player starts or is enabled again if <see cref="PlayAutomatically"/> is set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The playback state of the clip added under that name, or null.</summary>
    public AnimationState? this[string name] => states.Find(s => s.Name == name);

    public int ClipCount => states.Count;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => states.Any(static s => s.IsPlaying);

    /// <summary>True while the clip added under that name plays.</summary>
    public bool IsClipPlaying(string name) => this[name]?.IsPlaying ?? false;

    /// <summary>Adds (or replaces) the clip under <paramref name="name"/>.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        states.RemoveAll(s => s.Name == name);
        states.Add(new AnimationState(name, clip));
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (Clip == null) return false;
        var name = Clip.Name.Length > 0 ? Clip.Name : "default";
        if (this[name]?.Clip != Clip) AddClip(Clip, name);
        return Play(name);
    }

    /// <summary>
    /// Stops the other clips and plays this one from the start (a clip already playing goes on where it is).
    /// False, with a warning, when no clip has that name.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
        {
            Debug.LogWarning($"animation '{name}' not found on '{GameObject.Name}'");
            return false;
        }
        foreach (var s in states)
            if (s != state) s.IsPlaying = false;
        if (!state.IsPlaying)
        {
            state.Time = 0f;
            state.IsPlaying = true;
            CaptureRest(state);
        }
        state.Clip.Sample(GameObject, Wrap(state, state.Time), state.RestEulers);
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            s.IsPlaying = false;
            s.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s == null) return;
        s.IsPlaying = false;
        s.Time = 0f;
    }

    public void Rewind(string name)
    {
        var s = this[name];
        if (s != null) s.Time = 0f;
    }

    /// <summary>Poses the object as the playing clips have it now.</summary>
    public void Sample()
    {
        foreach (var s in states)
            if (s.IsPlaying) s.Clip.Sample(GameObject, Wrap(s, s.Time), s.RestEulers);
    }

    // The default clip starts before the first frame (so building code may set it after adding the player) and again on every re-enable.
    protected override void OnEnable()
    {
        GameObject.World.GetSystem<LegacyAnimationSystem>().Add(this);
        if (Started) PlayDefault();
    }

    protected override void Start() => PlayDefault();

    void PlayDefault()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    /// <summary>Switching the player (or its object) off stops its clips where they are.</summary>
    protected override void OnDisable()
    {
        GameObject.World.GetSystem<LegacyAnimationSystem>().Remove(this);
        foreach (var s in states) s.IsPlaying = false;
    }

    void CaptureRest(AnimationState state)
    {
        state.RestEulers.Clear();
        foreach (var path in state.Clip.Paths)
        {
            if (!state.Clip.HasRotation(path)) continue;
            var target = path.Length == 0 ? Transform : Transform.Find(path);
            if (target != null) state.RestEulers[path] = target.LocalEulerAngles;
        }
    }

    /// <summary>Advances the playing clips by <paramref name="dt"/> seconds, fires the events passed and poses the object.</summary>
    internal void Step(float dt)
    {
        foreach (var s in states.ToArray())
        {
            if (!s.IsPlaying) continue;
            var before = s.Time;
            s.Time += dt * s.Speed;
            var length = s.Length;
            var finished = s.WrapMode == WrapMode.Once && s.Time >= length;
            var sampleAt = finished ? length : Wrap(s, s.Time);
            s.Clip.Sample(GameObject, sampleAt, s.RestEulers);
            FireEvents(s, before, finished ? length : s.Time);
            if (!finished) continue;
            s.IsPlaying = false;
            s.Time = 0f;
        }
    }

    static float Wrap(AnimationState s, float time)
    {
        var length = s.Length;
        if (length <= 0f) return 0f;
        return s.WrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, length),
            WrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Mathf.Clamp(time, 0f, length),
        };
    }

    // Fires the events between the two times of a step; a loop passes through the clip end and starts over.
    void FireEvents(AnimationState s, float from, float to)
    {
        var events = s.Clip.Events;
        if (events.Count == 0 || to <= from) return;
        var length = s.Length;
        if (s.WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            var lap = MathF.Floor(from / length);
            var start = from - lap * length;
            var end = to - lap * length;
            while (end > 0f)
            {
                Fire(events, start, MathF.Min(end, length), start == 0f);
                end -= length;
                start = 0f;
            }
            return;
        }
        Fire(events, from, MathF.Min(to, length), from == 0f);
    }

    void Fire(IReadOnlyList<AnimationClipEvent> events, float from, float to, bool includeStart)
    {
        foreach (var e in events)
        {
            var passed = (e.Time > from || (includeStart && e.Time == from)) && e.Time <= to;
            if (passed) GameObject.SendMessage(e.FunctionName, e.Argument);
        }
    }
}
