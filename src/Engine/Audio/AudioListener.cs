namespace Engine;

/// <summary>The ears of the scene; its static volume and pause apply to everything the current world plays.</summary>
public sealed class AudioListener : Behaviour
{
    static AudioSystem System => World.Current.GetSystem<AudioSystem>();

    /// <summary>Master volume 0..1.</summary>
    public static float Volume
    {
        get => System.ListenerVolume;
        set => System.ListenerVolume = value;
    }

    /// <summary>While true every sound holds still.</summary>
    public static bool Pause
    {
        get => System.ListenerPaused;
        set => System.ListenerPaused = value;
    }
}
