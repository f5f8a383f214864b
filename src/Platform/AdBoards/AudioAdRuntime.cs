using Engine;

namespace Platform.AdBoards;

/// <summary>The audio-ad stand-ins' speaker and record in one world.</summary>
internal sealed class AudioAdRuntime : EngineSystem
{
    public AudioSource? Speaker;
    public readonly List<AudioAdPlay> Plays = new();
    public readonly Dictionary<string, AudioClip> Jingles = new();
}
