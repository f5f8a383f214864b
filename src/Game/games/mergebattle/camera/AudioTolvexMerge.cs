using System.Collections;
using Engine;

namespace QVT;

/// <summary>
/// The game's own music and battle effects: one piece of music at a time on the music source, effects overlapping on
/// the effect source. Starting a piece cuts the effects sounding at that moment. A name with no clip plays nothing.
/// </summary>
public sealed class AudioTolvexMerge : Behaviour
{
    public AudioClip[] soundsFX = [];
    public AudioClip[] musics = [];
    public AudioSource? musicSource;
    public AudioSource? soundSource;

    public void Play(string name, bool isloop)
    {
        var clip = Array.Find(musics, c => c.Name == name);
        if (clip == null || musicSource == null) return;
        soundSource?.Stop();
        musicSource.Clip = clip;
        musicSource.Loop = isloop;
        musicSource.Play();
    }

    /// <summary>Stops the music, whichever piece plays.</summary>
    public void Stop(string name) => musicSource?.Stop();

    public void PlayOneShot(string clipName, float volume, float delay)
    {
        var clip = Array.Find(soundsFX, c => c.Name == clipName);
        if (clip != null) PlayOneShot(clip, volume, delay);
    }

    /// <summary>Plays the clip once after the delay (never before the next frame), over whatever the effect source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volume, float delay)
    {
        if (clip != null) StartCoroutine(PlayLater(clip, volume, delay));
    }

    IEnumerator PlayLater(AudioClip clip, float volume, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        soundSource?.PlayOneShot(clip, volume);
    }
}
