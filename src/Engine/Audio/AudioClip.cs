namespace Engine;

/// <summary>
/// A sound: name, length, channels, sample rate and interleaved samples in -1..1. Samples are either given,
/// rendered on first use from a recipe, or (for compressed files the host decodes) absent, with the file path kept.
/// </summary>
public sealed class AudioClip
{
    readonly object gate = new();
    float[]? samples;
    Func<float[]>? render;

    AudioClip(string name, int channels, int frequency, int sampleCount)
    {
        Name = name;
        Channels = Math.Max(1, channels);
        Frequency = Math.Max(1, frequency);
        SampleCount = Math.Max(0, sampleCount);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)SampleCount / Frequency;

    /// <summary>The file the clip came from, when loaded from disk.</summary>
    public string? SourcePath { get; private init; }

    /// <summary>True when samples exist in memory (or can be rendered); false for a file only the host can decode.</summary>
    public bool HasSamples => samples != null || render != null;

    /// <summary>Interleaved samples (rendered on first call); empty for a file only the host can decode.</summary>
    public float[] Samples
    {
        get
        {
            lock (gate)
            {
                if (samples == null && render != null)
                {
                    samples = render();
                    render = null;
                }
                return samples ?? Array.Empty<float>();
            }
        }
    }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> (per channel) into <paramref name="buffer"/>; false when nothing is there.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        var data = Samples;
        var start = offsetSamples * Channels;
        if (data.Length == 0 || start < 0 || start >= data.Length) return false;
        var count = Math.Min(buffer.Length, data.Length - start);
        Array.Copy(data, start, buffer, 0, count);
        return true;
    }

    /// <summary>A clip over given interleaved samples.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency) =>
        new(name, channels, frequency, samples.Length / Math.Max(1, channels)) { samples = samples };

    /// <summary>A clip whose samples come from <paramref name="generator"/>(sample index per channel, channel) when first needed.</summary>
    public static AudioClip Create(string name, int sampleCount, int channels, int frequency, Func<int, int, float> generator)
    {
        var clip = new AudioClip(name, channels, frequency, sampleCount);
        clip.render = () =>
        {
            var c = Math.Max(1, channels);
            var data = new float[sampleCount * c];
            for (var i = 0; i < sampleCount; i++)
                for (var ch = 0; ch < c; ch++) data[i * c + ch] = generator(i, ch);
            return data;
        };
        return clip;
    }

    /// <summary>A synthesised clip: the length is known at once, the samples are rendered when first needed.</summary>
    public static AudioClip Generate(string name, SoundRecipe recipe)
    {
        var count = Math.Max(1, (int)MathF.Round(recipe.Length * SoundSynth.SampleRate));
        return new AudioClip(name, 1, SoundSynth.SampleRate, count) { render = () => SoundSynth.Render(recipe) };
    }

    /// <summary>A synthesised clip of a kind, named after it.</summary>
    public static AudioClip Generate(SoundKind kind, float frequency = 0f, float seconds = 0f, int seed = 1) =>
        Generate(kind.ToString(), new SoundRecipe(kind, frequency, seconds, seed));

    /// <summary>A clip known only by its file and format, for the host to decode.</summary>
    internal static AudioClip ForFile(string name, string path, int channels, int frequency, int sampleCount) =>
        new(name, channels, frequency, sampleCount) { SourcePath = path };

    /// <summary>A clip of decoded samples from a file.</summary>
    internal static AudioClip FromFile(string name, string path, float[] samples, int channels, int frequency) =>
        new(name, channels, frequency, samples.Length / Math.Max(1, channels)) { samples = samples, SourcePath = path };

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
