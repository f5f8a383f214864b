using Engine;

namespace Platform.AdBoards;

/// <summary>
/// The audio-ad networks as the desktop stands them in: a show plays a short generated jingle through the engine's
/// audio on one speaker object kept across scene loads, and is recorded.
/// </summary>
public static class AudioAdSpeaker
{
    const string speakerName = "[AudioAdSpeaker]";
    const float jingleSeconds = 2.4f;

    /// <summary>Plays the network's jingle, cutting off one that still plays.</summary>
    public static AudioAdPlay Play(string network)
    {
        var runtime = World.Current.GetSystem<AudioAdRuntime>();
        var source = runtime.Speaker;
        if (!source.IsAlive())
        {
            var go = new GameObject(speakerName);
            EngineObject.DontDestroyOnLoad(go);
            source = go.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            runtime.Speaker = source;
        }
        if (!runtime.Jingles.TryGetValue(network, out var clip)) runtime.Jingles[network] = clip = Jingle(network);
        source!.Clip = clip;
        source.Play();
        var play = new AudioAdPlay(network, source.Clip.Length, Time.WallMillis);
        runtime.Plays.Add(play);
        Debug.Log($"{network}: audio ad plays its jingle ({play.Seconds:0.0} s)");
        return play;
    }

    /// <summary>Whether the speaker plays a jingle now.</summary>
    public static bool IsPlaying => World.Current.GetSystem<AudioAdRuntime>().Speaker is AudioSource s && s.IsAlive() && s.IsPlaying;

    /// <summary>Stops the jingle that plays, if any.</summary>
    public static void Stop()
    {
        if (World.Current.GetSystem<AudioAdRuntime>().Speaker is AudioSource s && s.IsAlive()) s.Stop();
    }

    /// <summary>The audio ads played in this world, oldest first.</summary>
    public static IReadOnlyList<AudioAdPlay> Plays => World.Current.GetSystem<AudioAdRuntime>().Plays;

    // Each network gets its own key, so two networks sound apart.
    static AudioClip Jingle(string network)
    {
        var seed = 0;
        foreach (var ch in network) seed = seed * 31 + ch;
        var root = 440f + Math.Abs(seed % 5) * 55f;
        return AudioClip.Generate("audio-ad-" + network, new SoundRecipe(SoundKind.Jingle, root, jingleSeconds, Math.Abs(seed)));
    }
}
