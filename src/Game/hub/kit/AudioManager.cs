using Engine;

namespace Hub;

/// <summary>
/// The shared sound component the stages call by clip name: one music track at a time on the music source, and
/// short effects that overlap on the effect source. A name with no clip plays nothing and changes nothing.
/// </summary>
public sealed class AudioManager : ClipPlayer
{
    /// <summary>The shared manager; the latest created wins.</summary>
    public static AudioManager? Instance => World.Registered<AudioManager>();

    protected override void Awake() => World.Current.Registry.Set(this);

    /// <summary>Lets paused music go on where it stood, or starts the track again when it had stopped.</summary>
    public void Resume()
    {
        if (musicSource == null) return;
        musicSource.UnPause();
        if (!musicSource.IsPlaying) musicSource.Play();
    }
}
