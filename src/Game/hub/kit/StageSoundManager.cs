using Engine;
using mygame.sdk;

/// <summary>
/// A stage's own music and effect sources, muted by the player's sound settings when the manager becomes active;
/// the stages that carry one add their clips in a derived type.
/// </summary>
public class StageSoundManager : Behaviour
{
    public AudioSource? soundBG;
    public float volumeMusicBg = 0.7f;
    public AudioSource? soundEff;

    protected override void OnEnable()
    {
        setEnableEffect(PlayerPrefsUtil.EnableFxSetting);
        setEnableMusic(PlayerPrefsUtil.EnableMusicSetting);
    }

    /// <summary>Plays <paramref name="bg"/> on the music source, taking it over when the source holds another clip; nothing for no clip.</summary>
    public void playSoundBG(AudioClip? bg)
    {
        if (bg == null || soundBG == null) return;
        if (soundBG.Clip != bg) soundBG.Clip = bg;
        soundBG.Play();
    }

    public void playSoundFx(AudioClip? eff)
    {
        if (eff != null) soundEff?.PlayOneShot(eff);
    }

    public void stopSoundBG() => soundBG?.Stop();

    public void stopSoundEff() => soundEff?.Stop();

    public void setEnableEffect(bool enable)
    {
        if (soundEff != null) soundEff.Volume = enable ? 1f : 0f;
    }

    public void setEnableMusic(bool enable)
    {
        if (soundBG != null) soundBG.Volume = enable ? volumeMusicBg : 0f;
    }

    /// <summary>Adds a manager of type <typeparamref name="T"/> on a new object under <paramref name="parent"/>, with a looping music source and an effects source.</summary>
    public static T Build<T>(Transform parent, string name) where T : StageSoundManager, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var sounds = go.AddComponent<T>();
        var music = go.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Loop = true;
        var effects = go.AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        sounds.soundBG = music;
        sounds.soundEff = effects;
        return sounds;
    }
}
