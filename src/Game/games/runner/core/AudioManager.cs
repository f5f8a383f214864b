using Engine;

namespace Orvan;

/// <summary>
/// The runner's audio player: music and one-shot effects found by clip name, all behind the game's sound switch.
/// A name no clip carries plays nothing.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The audio player created last.</summary>
    public static AudioManager? Instance => World.Registered<AudioManager>();

    public List<AudioClip> musics = new();
    public List<AudioClip> soundsFX = new();
    public AudioSource? musicSource;
    public AudioSource? soundSource;

    /// <summary>The music started last and still meant to play; asking for it again does nothing.</summary>
    public string lastBG = "";

    protected override void Awake() => World.Current.Registry.Set(this);

    public void Play(string soundName, float volume, bool isloop)
    {
        if (!GameManager.isTurnOnAudio || soundName == lastBG || musicSource == null) return;
        if (Find(musics, soundName) is not { } clip) return;
        lastBG = soundName;
        musicSource.Clip = clip;
        musicSource.Volume = volume;
        musicSource.Loop = isloop;
        musicSource.Play();
    }

    /// <summary>Stops the music; the next request for any music, the last one included, starts it.</summary>
    public void Stop()
    {
        musicSource?.Stop();
        lastBG = "";
    }

    public void PlayOneShot(string soundName, float volume)
    {
        if (GameManager.isTurnOnAudio && Find(soundsFX, soundName) is { } clip) soundSource?.PlayOneShot(clip, volume);
    }

    public void PlayOneShotByClip(AudioClip? clip, float volume)
    {
        if (GameManager.isTurnOnAudio && clip != null) soundSource?.PlayOneShot(clip, volume);
    }

    static AudioClip? Find(List<AudioClip> clips, string name) => clips.Find(c => c.Name == name);
}
