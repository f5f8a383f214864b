namespace Engine;

/// <summary>What to synthesise: a kind of sound, its pitch (Hz, 0 for the kind's own), a length (0 for the kind's own) and a seed for its randomness.</summary>
public readonly record struct SoundRecipe(SoundKind Kind, float Frequency = 0f, float Seconds = 0f, int Seed = 1)
{
    /// <summary>The recipe's length in seconds: its own, or the kind's natural length.</summary>
    public float Length => Seconds > 0f ? Seconds : Kind switch
    {
        SoundKind.Tone => 0.25f,
        SoundKind.Click => 0.05f,
        SoundKind.Shot => 0.45f,
        SoundKind.Whoosh => 0.4f,
        SoundKind.Jingle => 0.9f,
        SoundKind.Lose => 1.1f,
        SoundKind.Coin => 0.45f,
        SoundKind.Hit => 0.25f,
        SoundKind.Explosion => 1.4f,
        SoundKind.Footstep => 0.14f,
        SoundKind.Footsteps => 0.6f,
        SoundKind.Buzzer => 0.45f,
        SoundKind.Pickup => 0.22f,
        SoundKind.Jump => 0.3f,
        SoundKind.Glass => 0.7f,
        SoundKind.Splash => 0.6f,
        SoundKind.Voice => 0.4f,
        SoundKind.Roar => 1.0f,
        SoundKind.Cheer => 1.8f,
        SoundKind.Rumble => 2.0f,
        SoundKind.Chime => 0.6f,
        SoundKind.Death => 0.8f,
        SoundKind.Music => MusicLength(Seed),
        _ => 0.25f,
    };

    /// <summary>Four bars of four beats at the loop's tempo (100 to 128 beats a minute, chosen by the seed).</summary>
    internal static float MusicLength(int seed) => 16f * 60f / MusicTempo(seed);

    internal static float MusicTempo(int seed) => 100f + (uint)seed % 8 * 4f;
}
