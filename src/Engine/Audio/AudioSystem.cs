namespace Engine;

/// <summary>
/// The world's sound model: every playing voice with its clip, volume, pitch, loop flag and play time, advanced on
/// unscaled time. It plays nothing itself: it records an event for every start, stop, pause and change, which the
/// desktop host turns into sound and tests read back. Headless, the timing is the same and nothing is heard.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    internal sealed class Voice
    {
        public int Id;
        public AudioSource? Owner;
        public AudioClip Clip = null!;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool OneShot;
        public float Time;
        public float Delay;
        public bool Paused;
        public bool Started;
        public int StartFrame;
    }

    const int HistoryLimit = 2048;
    readonly Dictionary<int, Voice> voices = new();
    readonly List<AudioEvent> pending = new();
    readonly List<AudioEvent> history = new();
    // The voices as a frame's step found them: stepping one can stop it, which takes it out of the table.
    readonly List<Voice> stepping = new();
    readonly List<int> silenced = new();
    float listenerVolume = 1f;
    int nextId;

    /// <summary>Voices step after the tweens, so a volume fade lands in the same frame.</summary>
    public override int Order => 100;

    /// <summary>Master volume 0..1 applied by the host on top of every voice.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Mathf.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    /// <summary>While true every voice holds still (the host pauses its sounds).</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Set by a host that drains <see cref="TakeEvents"/> every frame; without one, events are kept only in the history.</summary>
    public bool CollectEvents { get; set; }

    /// <summary>The most recent events (up to a couple of thousand), oldest first.</summary>
    public IReadOnlyList<AudioEvent> History => history;

    /// <summary>Voices sounding now (delayed ones not yet begun are not counted).</summary>
    public int PlayingCount => voices.Values.Count(v => v.Started && !v.Paused);

    /// <summary>True when a clip of that name started (played or one-shot) within the history.</summary>
    public bool WasPlayed(string clipName) =>
        history.Any(e => e.Kind is AudioEventKind.Start or AudioEventKind.OneShot && e.ClipName == clipName);

    /// <summary>Hands the events since the last call to the host; a quiet frame's hand-over allocates nothing.</summary>
    public IReadOnlyList<AudioEvent> TakeEvents()
    {
        if (pending.Count == 0) return [];
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }

    /// <summary>Forgets the history (tests use it between steps).</summary>
    public void ClearHistory() => history.Clear();

    internal int Start(AudioSource? owner, AudioClip clip, float volume, float pitch, bool loop, bool oneShot, float delay)
    {
        var v = new Voice
        {
            Id = ++nextId, Owner = owner, Clip = clip, Volume = volume, Pitch = pitch, Loop = loop && !oneShot,
            OneShot = oneShot, Delay = MathF.Max(0f, delay), StartFrame = Time.FrameCount,
        };
        voices[v.Id] = v;
        if (v.Delay <= 0f) Begin(v);
        return v.Id;
    }

    void Begin(Voice v)
    {
        v.Started = true;
        v.StartFrame = Time.FrameCount;
        Emit(v.OneShot ? AudioEventKind.OneShot : AudioEventKind.Start, v);
    }

    internal bool IsActive(int id) => voices.ContainsKey(id);

    internal bool IsSounding(int id) => voices.TryGetValue(id, out var v) && !v.Paused;

    internal float TimeOf(int id) => voices.TryGetValue(id, out var v) ? v.Time : 0f;

    internal void Seek(int id, float seconds)
    {
        if (voices.TryGetValue(id, out var v)) v.Time = Mathf.Clamp(seconds, 0f, v.Clip.Length);
    }

    internal void Stop(int id)
    {
        if (!voices.Remove(id, out var v)) return;
        if (v.Started) Emit(AudioEventKind.Stop, v);
    }

    internal void SetPaused(int id, bool paused)
    {
        if (!voices.TryGetValue(id, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.Started) Emit(paused ? AudioEventKind.Pause : AudioEventKind.Resume, v);
    }

    internal void Change(int id, float volume, float pitch, bool loop)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        loop &= !v.OneShot;
        if (v.Volume == volume && v.Pitch == pitch && v.Loop == loop) return;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        if (v.Started) Emit(AudioEventKind.Change, v);
    }

    void Emit(AudioEventKind kind, Voice v)
    {
        var e = new AudioEvent(kind, v.Id, v.Clip, v.Volume, v.Pitch, v.Loop, Time.FrameCount);
        if (CollectEvents) pending.Add(e);
        history.Add(e);
        if (history.Count > HistoryLimit) history.RemoveRange(0, history.Count - HistoryLimit);
    }

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        if (ListenerPaused || voices.Count == 0) return;
        stepping.AddRange(voices.Values);
        try
        {
            foreach (var v in stepping)
            {
                if (v.Paused) continue;
                if (!v.Started)
                {
                    v.Delay -= unscaledDt;
                    if (v.Delay <= 0f) Begin(v);
                    continue;
                }
                // A voice begun this frame has not been heard yet.
                if (v.StartFrame == Time.FrameCount) continue;
                v.Time += unscaledDt * MathF.Abs(v.Pitch);
                var length = v.Clip.Length;
                if (v.Time < length) continue;
                if (v.Loop && length > 0f) v.Time %= length;
                else
                {
                    v.Time = length;
                    Stop(v.Id);
                    v.Owner?.VoiceEnded(v.Id);
                }
            }
        }
        finally { stepping.Clear(); }
    }

    // Every object destroyed comes through here: its voices are gathered in a kept list, not a copy of the table.
    protected internal override void ObjectDestroyed(GameObject go)
    {
        // From where a destruction inside a stop's listeners would start its own.
        var first = silenced.Count;
        foreach (var v in voices.Values)
            if (v.Owner != null && ReferenceEquals(v.Owner.GameObject, go)) silenced.Add(v.Id);
        try
        {
            for (var i = first; i < silenced.Count; i++) Stop(silenced[i]);
        }
        finally { silenced.RemoveRange(first, silenced.Count - first); }
    }
}
