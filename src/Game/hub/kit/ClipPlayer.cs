using System.Collections;
using Engine;

namespace Hub;

/// <summary>
/// A sound component played by clip name: one music track at a time on the music source, and short effects that
/// overlap on the effect source. A name with no clip plays nothing and changes nothing.
/// </summary>
public abstract class ClipPlayer : Behaviour
{
    /// <summary>Seconds an effect counts as just started.</summary>
    public const float RecentSeconds = 0.2f;

    /// <summary>Effects started during the last <see cref="RecentSeconds"/>.</summary>
    public int playing;

    /// <summary>Set when an effect starts, cleared after each effect request.</summary>
    public bool canPlay = true;

    public List<AudioClip> soundsFX = new();
    public List<AudioClip> musics = new();
    public AudioSource? musicSource;
    public AudioSource? soundSource;

    /// <summary>Plays the music track of that name from its start at full volume; an unknown name leaves the current music playing.</summary>
    public void Play(string name, bool isloop)
    {
        var clip = Find(musics, name);
        if (clip == null || musicSource == null) return;
        musicSource.Clip = clip;
        musicSource.Volume = 1f;
        musicSource.Loop = isloop;
        musicSource.Play();
    }

    /// <summary>Plays the effect of that name once on top of whatever sounds.</summary>
    public void PlayOneShot(string name, float volume)
    {
        StartCoroutine(PlayEffect(name, volume));
        canPlay = false;
    }

    IEnumerator PlayEffect(string name, float volume)
    {
        var clip = Find(soundsFX, name);
        if (clip == null || soundSource == null) yield break;
        canPlay = true;
        playing++;
        soundSource.Clip = clip;
        soundSource.PlayOneShot(clip, volume);
        yield return new WaitForSeconds(RecentSeconds);
        playing--;
    }

    /// <summary>Stops the music and every effect still sounding.</summary>
    public void Stop()
    {
        musicSource?.Stop();
        soundSource?.Stop();
    }

    public void Pause() => musicSource?.Pause();

    /// <summary>Holds every sound of the app.</summary>
    public void PauseAudio() => AudioListener.Pause = true;

    public void ResumeAudio() => AudioListener.Pause = false;

    static AudioClip? Find(List<AudioClip> clips, string name) => clips.FirstOrDefault(c => c.Name == name);
}
