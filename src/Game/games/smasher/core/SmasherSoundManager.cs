using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// The arena's music and effects under its three stored switches: one music source, one main effect source and
/// extra effect sources made on demand for effects that overlap or loop. The first manager created is the one;
/// a later copy stays idle.
/// </summary>
public sealed class SmasherSoundManager : Behaviour
{
    public static SmasherSoundManager? Instance => World.Registered<SmasherSoundManager>();

    public AudioSource? _soundBG;
    public AudioSource? _soundEff;

    public AudioClip? musicBgMain;
    public AudioClip? musicBgPlay;
    public AudioClip? musicBgPlayBonus;
    public AudioClip? musicBgWin;
    public AudioClip? effClickBtnUI;
    public AudioClip? effSelectWeapon;
    public AudioClip? effWin;
    public AudioClip? effLose;
    public AudioClip? effFirework;
    public AudioClip? effOpenSecretGift;
    public AudioClip? effUnlockItem;
    public AudioClip? effFillSecretGift;
    public AudioClip? effMainDie;
    public AudioClip? effMainWalk;
    public AudioClip? effMainGetCoin;
    public AudioClip? effMainRevive;
    public AudioClip? effMainKillBot;
    public AudioClip? effMainUseItemShield;
    public AudioClip? effMainUseItemSpeed;
    public AudioClip? effMainJump;
    public AudioClip? effMainLanding;
    public AudioClip? effBotDie;
    public AudioClip? effBotDie2;
    public AudioClip? effBotDie3;
    public AudioClip? effGood;
    public AudioClip? effGreat;
    public AudioClip? effPerfect;
    public AudioClip? effDoubleKill;
    public AudioClip? effMultiKill;
    public AudioClip? effUtraKill;

    public List<AudioSource> mListAudioPrivate = new();
    public float volumeMusicBg = 0.7f;

    public bool IsEnable { get; private set; } = true;
    public bool IsEnableMusic { get; private set; } = true;
    public bool IsEnableEffect { get; private set; } = true;

    bool registered;

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        registered = true;
        playSoundBG(musicBgMain);
        mListAudioPrivate = new List<AudioSource>();
        IsEnable = PlayerPrefsSmasher.SoundEnable;
        IsEnableEffect = PlayerPrefsSmasher.SoundFxEnable;
        IsEnableMusic = PlayerPrefsSmasher.MusicEnable;
        // The master switch mutes both for this run and leaves the two stored switches as they were.
        if (!IsEnable)
        {
            IsEnableMusic = false;
            IsEnableEffect = false;
        }
        setEnableEffect(IsEnableEffect);
        setEnableMusic(IsEnableMusic);
    }

    protected override void OnDestroy()
    {
        if (registered) World.Current.Registry.Remove(this);
    }

    public void playSoundBG(AudioClip? bg)
    {
        if (bg == null || _soundBG == null) return;
        if (_soundBG.Clip != bg) _soundBG.Clip = bg;
        _soundBG.Play();
    }

    public void stopSoundBG() => _soundBG?.Stop();

    public void playSoundFx(AudioClip? eff)
    {
        if (_soundEff == null) return;
        _soundEff.Clip = eff;
        _soundEff.Play();
    }

    public void playSoundFxOneTimes(AudioClip? eff) => _soundEff?.PlayOneShot(eff);

    /// <summary>Plays on the first idle extra source, or on a new one when all are busy.</summary>
    public AudioSource playSoundPrivate(AudioClip? clipAudio, bool isLoop, float delay, float vol)
    {
        var source = mListAudioPrivate.FirstOrDefault(s => !s.IsPlaying);
        if (source == null)
        {
            source = GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            mListAudioPrivate.Add(source);
        }
        source.Loop = isLoop;
        source.Volume = vol > 0f && IsEnableEffect ? vol : _soundEff?.Volume ?? 1f;
        source.Clip = clipAudio;
        if (delay > 0f) source.PlayDelayed(delay);
        else source.Play();
        return source;
    }

    public void stopSoundEff()
    {
        _soundEff?.Stop();
        foreach (var s in mListAudioPrivate) s.Stop();
    }

    public void setEnableEffect(bool enable)
    {
        IsEnableEffect = enable;
        var vol = enable ? 1f : 0f;
        if (_soundEff != null) _soundEff.Volume = vol;
        setEnableSoundPrivate(vol);
    }

    void setEnableSoundPrivate(float vol)
    {
        foreach (var s in mListAudioPrivate) s.Volume = vol;
    }

    public void setEnableMusic(bool enable)
    {
        IsEnableMusic = enable;
        if (_soundBG != null) _soundBG.Volume = enable ? volumeMusicBg : 0f;
    }

    /// <summary>The pause popup's music switch: toggled and remembered.</summary>
    public void musicOn_Off()
    {
        setEnableMusic(!IsEnableMusic);
        PlayerPrefsSmasher.MusicEnable = IsEnableMusic;
    }

    /// <summary>The pause popup's sound switch: toggled and remembered.</summary>
    public void effectOn_Off()
    {
        setEnableEffect(!IsEnableEffect);
        PlayerPrefsSmasher.SoundFxEnable = IsEnableEffect;
    }

    /// <summary>An ad covers the screen (false) or has gone (true).</summary>
    public void enableSoundInAds(bool isActive)
    {
        if (IsEnableEffect)
        {
            AudioListener.Volume = isActive ? 1f : 0f;
            return;
        }
        if (!IsEnableMusic || _soundBG == null) return;
        if (isActive) _soundBG.UnPause();
        else if (_soundBG.IsPlaying) _soundBG.Pause();
    }
}
