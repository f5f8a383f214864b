namespace Engine;

/// <summary>
/// Plays clips from an object: one main clip (play, stop, pause, loop, time) and any number of overlapping
/// one-shots. Timing runs on unscaled time in the world's <see cref="AudioSystem"/>; disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly Dictionary<int, float> oneShots = new();
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    bool mute;
    int voice;

    AudioSystem System => GameObject.World.GetSystem<AudioSystem>();

    /// <summary>The main clip, played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0..1; changes reach a playing clip and its one-shots at once.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Mathf.Clamp01(float.IsNaN(value) ? 0f : value); Refresh(); }
    }

    /// <summary>Playback rate; 1 is normal, 0 holds the clip still.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = float.IsNaN(value) ? 1f : value; Refresh(); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; Refresh(); }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; Refresh(); }
    }

    /// <summary>Plays the clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main clip plays (also while a delayed start waits); false when paused or stopped.</summary>
    public bool IsPlaying => voice != 0 && System.IsSounding(voice);

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float Time
    {
        get => voice != 0 ? System.TimeOf(voice) : 0f;
        set { if (voice != 0) System.Seek(voice, value); }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Plays the main clip from the start, replacing what it played.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the main clip after <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var system = System;
        if (voice != 0) system.Stop(voice);
        voice = system.Start(this, Clip, Effective(1f), pitch, loop, false, delay);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of anything else, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var system = System;
        var scale = Mathf.Clamp01(volumeScale);
        oneShots[system.Start(this, clip, Effective(scale), pitch, false, true, 0f)] = scale;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (!Attached || (voice == 0 && oneShots.Count == 0)) return;
        var system = System;
        if (voice != 0) system.Stop(voice);
        voice = 0;
        foreach (var id in oneShots.Keys) system.Stop(id);
        oneShots.Clear();
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    void SetPaused(bool paused)
    {
        var system = System;
        if (voice != 0) system.SetPaused(voice, paused);
        foreach (var id in oneShots.Keys) system.SetPaused(id, paused);
    }

    float Effective(float scale) => mute ? 0f : volume * scale;

    void Refresh()
    {
        if (!Attached || (voice == 0 && oneShots.Count == 0)) return;
        var system = System;
        if (voice != 0) system.Change(voice, Effective(1f), pitch, loop);
        foreach (var (id, scale) in oneShots) system.Change(id, Effective(scale), pitch, false);
    }

    internal void VoiceEnded(int id)
    {
        if (id == voice) voice = 0;
        else oneShots.Remove(id);
    }
}
