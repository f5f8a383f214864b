using Engine;
using Raylib_cs;

namespace PlayHub;

/// <summary>
/// Turns the world's audio events into raylib sounds: one loaded sound per clip, one alias per playing voice so
/// voices overlap, looping voices re-triggered when they run out. Without an audio device it only drains the events.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    sealed class Playing
    {
        public Sound Alias;
        public bool Loop;
        public bool Paused;
    }

    static AudioPlayer? shared;

    readonly Dictionary<AudioClip, Sound?> sounds = new();
    readonly Dictionary<int, Playing> voices = new();
    World? world;
    bool listenerPaused;
    float masterVolume = -1f;

    /// <summary>The host's one call per frame, after the world's frame: creates the player on first use and updates it.</summary>
    public static void Step(World current) => (shared ??= new AudioPlayer()).Update(current);

    /// <summary>Plays what the world's audio system asked for since the last frame.</summary>
    public void Update(World current)
    {
        if (!ReferenceEquals(current, world))
        {
            StopAll();
            world = current;
        }
        var audio = current.GetSystem<AudioSystem>();
        audio.CollectEvents = true;
        var events = audio.TakeEvents();
        if (!DesktopHost.AudioAvailable) return;

        for (var i = 0; i < events.Count; i++) Apply(events[i]);

        if (audio.ListenerVolume != masterVolume)
        {
            masterVolume = audio.ListenerVolume;
            Raylib.SetMasterVolume(masterVolume);
        }
        if (audio.ListenerPaused != listenerPaused)
        {
            listenerPaused = audio.ListenerPaused;
            foreach (var v in voices.Values)
            {
                if (v.Paused) continue;
                if (listenerPaused) Raylib.PauseSound(v.Alias); else Raylib.ResumeSound(v.Alias);
            }
        }
        if (listenerPaused) return;
        // raylib sounds do not loop by themselves: start a looping voice again when it runs out.
        foreach (var v in voices.Values)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
    }

    void Apply(AudioEvent e)
    {
        switch (e.Kind)
        {
            case AudioEventKind.Start:
            case AudioEventKind.OneShot:
                Release(e.Voice);
                if (e.Clip == null || SoundFor(e.Clip) is not Sound sound) return;
                var alias = Raylib.LoadSoundAlias(sound);
                Raylib.SetSoundVolume(alias, e.Volume);
                Raylib.SetSoundPitch(alias, MathF.Max(0.05f, MathF.Abs(e.Pitch)));
                Raylib.PlaySound(alias);
                if (listenerPaused) Raylib.PauseSound(alias);
                voices[e.Voice] = new Playing { Alias = alias, Loop = e.Loop };
                break;
            case AudioEventKind.Stop:
                Release(e.Voice);
                break;
            case AudioEventKind.Pause when voices.TryGetValue(e.Voice, out var paused):
                paused.Paused = true;
                Raylib.PauseSound(paused.Alias);
                break;
            case AudioEventKind.Resume when voices.TryGetValue(e.Voice, out var resumed):
                resumed.Paused = false;
                if (!listenerPaused) Raylib.ResumeSound(resumed.Alias);
                break;
            case AudioEventKind.Change when voices.TryGetValue(e.Voice, out var changed):
                changed.Loop = e.Loop;
                Raylib.SetSoundVolume(changed.Alias, e.Volume);
                Raylib.SetSoundPitch(changed.Alias, MathF.Max(0.05f, MathF.Abs(e.Pitch)));
                break;
        }
    }

    /// <summary>The loaded sound of a clip (made once); null when it cannot be made, reported once.</summary>
    Sound? SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known)) return known;
        Sound? made = null;
        if (clip.HasSamples) made = FromSamples(clip);
        else if (clip.SourcePath != null)
        {
            var loaded = Raylib.LoadSound(clip.SourcePath);
            if (Raylib.IsSoundValid(loaded)) made = loaded;
        }
        if (made == null) Engine.Debug.LogWarning($"audio: could not load sound \"{clip.Name}\"");
        sounds[clip] = made;
        return made;
    }

    static Sound? FromSamples(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the wave into the sound, so the managed buffer may go.
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
    }

    void Release(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    void StopAll()
    {
        foreach (var id in voices.Keys.ToArray()) Release(id);
    }

    public void Dispose()
    {
        if (DesktopHost.AudioAvailable)
        {
            StopAll();
            foreach (var s in sounds.Values)
                if (s is Sound sound) Raylib.UnloadSound(sound);
        }
        voices.Clear();
        sounds.Clear();
    }
}
