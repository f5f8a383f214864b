namespace mygame.sdk;

/// <summary>The audio-ad networks by id.</summary>
public enum AdAudioType
{
    Odeeo = 0,
    Audiomob = 1,
}
