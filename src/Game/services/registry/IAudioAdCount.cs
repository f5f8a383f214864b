namespace mygame.sdk;

/// <summary>The in-world audio-ad service's remote show count; the service registers itself with its world.</summary>
public interface IAudioAdCount
{
    /// <summary>Sets the show count ("cf_count_show_aodiomob").</summary>
    void setCountShowAudioMob(int count);
}
