using Engine;

namespace Portal;

/// <summary>The stage's music and effect sources and its clips, muted by the player's sound settings.</summary>
public sealed class Portal_SoundManager : Behaviour
{
    public AudioSource? soundBG;
    public float volumeMusicBg = 0.7f;
    public AudioSource? soundEff;

    public AudioClip? musicBgPlay, effCreatePortal, effBombExplode, effBotBreak, effWin, effLose;

    protected override void OnEnable()
    {
        if (soundEff != null) soundEff.Volume = HubLink.EffectsOn ? 1f : 0f;
        if (soundBG != null) soundBG.Volume = HubLink.MusicOn ? volumeMusicBg : 0f;
    }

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
}
