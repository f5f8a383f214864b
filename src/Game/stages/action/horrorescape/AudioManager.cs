/*
 * Plays the stage's music on one source and its effects on another, each behind a switch saved in
 * PlayerPrefs. The overloads that take a name look the clip up in an array and hand it to the
 * overload that takes a clip, where an unknown name arrives as null and plays nothing.
 */
using System.Collections;
using Engine;

namespace AX;

/// <summary>The stage's own music and effects, each switched off by a preference of its own.</summary>
public sealed class AudioManager : Behaviour
{
    public const string MusicKey = "audio_music_cf";
    public const string SoundKey = "audio_sound_cf";

    public AudioClip[] soundsFX = [];
    public AudioClip[] musics = [];
    public AudioSource? musicSource;
    public AudioSource? soundSource;

    /// <summary>
    /// The preference holds 1 for off, so a device with nothing saved reads the default 0 and has
    /// music on.
    /// </summary>
    public static bool musicOn
    {
        get => PlayerPrefs.GetInt(MusicKey, 0) == 0;
        set => PlayerPrefs.SetInt(MusicKey, value ? 0 : 1);
    }

    public static bool soundOn
    {
        get => PlayerPrefs.GetInt(SoundKey, 0) == 0;
        set => PlayerPrefs.SetInt(SoundKey, value ? 0 : 1);
    }

    public void Play(AudioClip? clip, bool isloop)
    {
        if (!musicOn || clip == null || musicSource == null) return;
        musicSource.Clip = clip;
        musicSource.Loop = isloop;
        musicSource.Play();
    }

    public void Play(string name, bool isloop)
    {
        if (musicOn) Play(musics.FirstOrDefault(c => c.Name == name), isloop);
    }

    public void Stop(string name) => musicSource?.Stop();

    public void PlayOneShot(AudioClip? clip, float volume, float delay)
    {
        if (soundOn && clip != null) StartCoroutine(OneShot(clip, volume, delay));
    }

    public void PlayOneShot(string clipName, float volume, float delay)
    {
        if (soundOn) PlayOneShot(soundsFX.FirstOrDefault(c => c.Name == clipName), volume, delay);
    }

    IEnumerator OneShot(AudioClip clip, float volume, float delay)
    {
        // A delay of zero or less skips the wait, so the effect starts without a timer.
        if (delay > 0f) yield return new WaitForSeconds(delay);
        soundSource?.PlayOneShot(clip, volume);
    }

    public void PauseAudio() => AudioListener.Pause = true;

    public void ResumeAudio() => AudioListener.Pause = false;
}
