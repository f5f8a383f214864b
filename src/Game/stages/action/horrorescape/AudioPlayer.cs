/*
 * Plays one object's sound through the AudioSource beside it, which Awake looks up. The
 * playOneShot flag decides which switch of AudioManager governs the object's own clip, and without
 * a source the calls make no sound.
 */
using Engine;

namespace AX;

/// <summary>
/// A sounding object's player: a music-like loop (governed by the music switch) or a one-shot (governed by the
/// sound switch).
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    public bool playOnAwake = true;
    public bool playOneShot;
    public bool isLoop;
    public float volume = 1f;
    public AudioClip? audioClip;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (!playOnAwake) return;
        // Both calls are made because playOneShot lets only one through: Play returns when it is
        // set, PlayOneShot when it is not.
        Play();
        PlayOneShot(volume);
    }

    public void Play()
    {
        if (!AudioManager.musicOn || playOneShot || audioSource == null) return;
        audioSource.Clip = audioClip;
        audioSource.Loop = isLoop;
        audioSource.Volume = volume;
        audioSource.Play();
    }

    public void PlayOneShot(float volume)
    {
        if (AudioManager.soundOn && playOneShot) audioSource?.PlayOneShot(audioClip, volume);
    }

    /// <summary>
    /// Ignores playOneShot and audioClip, so a door can sound its opening and its closing through
    /// one player.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (AudioManager.soundOn) audioSource?.PlayOneShot(clip, volume);
    }

    public void Stop() => audioSource?.Stop();

    public void AdjustVolume(float volume)
    {
        this.volume = volume;
        if (audioSource != null) audioSource.Volume = volume;
    }
}
