namespace mygame.sdk;

/// <summary>
/// What the remote-settings copier hands to the in-world audio-ad and Google ad services. Each service installs its call
/// here when it wakes; until then, and for any call set to null, the service counts as absent and the call does nothing.
/// </summary>
public static class AdBoardHooks
{
    static Action<int> setCountShowAudioMobCall = static _ => { };
    static Action<string> initListIdsCall = static _ => { };

    /// <summary>Sets the audio-ad service's show count ("cf_count_show_aodiomob").</summary>
    public static Action<int> setCountShowAudioMob
    {
        get => setCountShowAudioMobCall;
        set => setCountShowAudioMobCall = value ?? (static _ => { });
    }

    /// <summary>Replaces the in-world Google ad service's id groups ('#' between groups, ';' between ids).</summary>
    public static Action<string> initListIds
    {
        get => initListIdsCall;
        set => initListIdsCall = value ?? (static _ => { });
    }
}
