/*
 * Renders a SoundRecipe into a mono buffer, one generator per SoundKind. Render sizes the buffer,
 * seeds a Noise, lets the chosen generator fill the buffer, then scales the result to a fixed
 * peak, so generators may mix at whatever level suits them. Generators build on Osc for waveforms,
 * Edges for fades, and Noise and BandPass for texture. Noise and BandPass carry state from sample
 * to sample, so they are created per render and stepped in order. No state outlives a call, which
 * lets AudioClip render lazily and still get the same sound.
 */
namespace Engine;

/// <summary>
/// Deterministic synthesis of short effects and music loops: oscillators, seeded noise, envelopes and one-pole
/// filters. The same recipe always gives the same samples (mono, peak about 0.8).
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int SampleRate = 22050;

    const float Tau = MathF.PI * 2f;

    /// <summary>Renders a recipe to mono samples at <see cref="SampleRate"/>.</summary>
    public static float[] Render(SoundRecipe recipe)
    {
        // AudioClip.Generate computes its sample count with this same expression; change both
        // together or a clip's stated length will differ from its data. A 0.25 s tone gives
        // 5512.5, which rounds to the even 5512.
        var n = Math.Max(1, (int)MathF.Round(recipe.Length * SampleRate));
        var buffer = new float[n];
        // One stream serves the whole render, so an added or reordered draw changes the samples
        // that follow for that seed.
        var noise = new Noise(recipe.Seed);
        var f = recipe.Frequency;
        // The recipe's frequency matters only to Tone, Click, Hit, Buzzer and Voice; the other
        // kinds have fixed pitches or take theirs from the seed.
        switch (recipe.Kind)
        {
            case SoundKind.Tone: Tone(buffer, f > 0f ? f : 660f); break;
            case SoundKind.Click: Click(buffer, noise, f > 0f ? f : 1800f); break;
            case SoundKind.Shot: Shot(buffer, noise); break;
            case SoundKind.Whoosh: Whoosh(buffer, noise); break;
            case SoundKind.Jingle: Notes(buffer, new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.11f, Wave.Bright); break;
            case SoundKind.Lose: Notes(buffer, new[] { 392f, 369.99f, 349.23f, 261.63f }, 0.22f, Wave.Soft); break;
            case SoundKind.Coin: Notes(buffer, new[] { 987.77f, 1318.5f }, 0.07f, Wave.Square); break;
            case SoundKind.Hit: Hit(buffer, noise, f > 0f ? f : 150f); break;
            case SoundKind.Explosion: Explosion(buffer, noise); break;
            case SoundKind.Footstep: Footstep(buffer, 0, buffer.Length, noise); break;
            case SoundKind.Footsteps:
                // Two steps, one in each half. They share the noise stream, so the second gets its
                // own pitch and texture.
                Footstep(buffer, 0, buffer.Length / 2, noise);
                Footstep(buffer, buffer.Length / 2, buffer.Length / 2, noise);
                break;
            case SoundKind.Buzzer: Buzzer(buffer, f > 0f ? f : 140f); break;
            case SoundKind.Pickup: Sweep(buffer, 600f, 1500f, Wave.Soft); break;
            case SoundKind.Jump: Sweep(buffer, 220f, 620f, Wave.Square); break;
            case SoundKind.Glass: Glass(buffer, noise); break;
            case SoundKind.Splash: Splash(buffer, noise); break;
            case SoundKind.Voice: Voice(buffer, noise, f > 0f ? f : 320f); break;
            case SoundKind.Roar: Roar(buffer, noise); break;
            case SoundKind.Cheer: Cheer(buffer, noise); break;
            case SoundKind.Rumble: Rumble(buffer, noise); break;
            case SoundKind.Chime: Notes(buffer, new[] { 880f, 1174.66f }, 0.15f, Wave.Soft); break;
            case SoundKind.Death: Sweep(buffer, 520f, 110f, Wave.Soft); break;
            case SoundKind.Music: Music(buffer, recipe.Seed); break;
        }
        // Music is scaled lower than the effects, so they stand out over it.
        Normalize(buffer, recipe.Kind == SoundKind.Music ? 0.6f : 0.8f);
        return buffer;
    }

    enum Wave { Sine, Soft, Bright, Square, Triangle }

    /// <summary>
    /// Phase is counted in cycles, not radians, and only its fraction is used, so callers may let
    /// it grow. Soft adds the second harmonic and Bright the third and fifth; their sums can pass
    /// 1, which Normalize later evens out.
    /// </summary>
    static float Osc(Wave w, float phase)
    {
        var p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Soft => MathF.Sin(Tau * p) + 0.25f * MathF.Sin(2f * Tau * p),
            Wave.Bright => MathF.Sin(Tau * p) + 0.35f * MathF.Sin(3f * Tau * p) + 0.15f * MathF.Sin(5f * Tau * p),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => MathF.Sin(Tau * p),
        };
    }

    /// <summary>A short fade in and out so no sound clicks at its ends.</summary>
    static float Edges(int i, int n, float attack = 0.004f, float release = 0.02f)
    {
        var t = (float)i / SampleRate;
        var left = (float)(n - i) / SampleRate;
        // The smaller ramp wins, capped at full level. With the default attack of 0.004 s the gain
        // climbs over about 88 samples, and sample 44 of a long sound has about half.
        return MathF.Min(1f, MathF.Min(t / attack, left / release));
    }

    static void Tone(float[] b, float freq)
    {
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Sin(Tau * freq * i / SampleRate) * Edges(i, b.Length, 0.005f, 0.05f);
    }

    static void Click(float[] b, Noise noise, float freq)
    {
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            // The decay leaves about 1% of the level after 0.05 s, the kind's natural length.
            b[i] = (MathF.Sin(Tau * freq * t) * 0.8f + noise.Next() * 0.3f) * MathF.Exp(-t * 90f) * Edges(i, b.Length, 0.0005f, 0.005f);
        }
    }

    static void Shot(float[] b, Noise noise)
    {
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            // The crack darkens as it decays: the low-pass closes over the tail.
            var cutoff = 0.9f * MathF.Exp(-t * 9f) + 0.05f;
            // A one-pole low-pass: the output moves a fraction of the way to each new noise value.
            // That fraction starts at 0.95, almost raw noise, and falls towards 0.05, a dull
            // rumble.
            low += (noise.Next() - low) * cutoff;
            // Because the falling frequency is multiplied by time, the heard pitch drops twice as
            // fast as the factor: from 90 Hz to about 54 Hz after 0.45 s.
            var thump = MathF.Sin(Tau * (90f - 40f * t) * t) * MathF.Exp(-t * 14f);
            b[i] = (low * MathF.Exp(-t * 11f) * 1.2f + thump * 0.8f) * Edges(i, b.Length, 0.0005f, 0.03f);
        }
    }

    static void Whoosh(float[] b, Noise noise)
    {
        var band = new BandPass();
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            var centre = 300f + 1500f * MathF.Sin(MathF.PI * u);
            // The half sine starts and ends near zero, so it serves as the fade and Edges is not
            // needed. The band's centre rises from 300 to 1800 Hz and back with it.
            b[i] = band.Step(noise.Next(), centre, 1.2f) * MathF.Sin(MathF.PI * u);
        }
    }

    /// <summary>
    /// Plays the notes one step apart. Each lasts two steps and so overlaps the next, while the
    /// last decays more slowly and rings to the end of the buffer. A jingle's step of 0.11 s is
    /// 2425 samples, so its notes start at 0, 2425, 4850 and 7275. Notes that would start past the
    /// end are skipped.
    /// </summary>
    static void Notes(float[] b, float[] notes, float step, Wave wave)
    {
        var stepSamples = (int)(step * SampleRate);
        for (var k = 0; k < notes.Length; k++)
        {
            var start = k * stepSamples;
            var last = k == notes.Length - 1;
            var end = last ? b.Length : Math.Min(b.Length, start + stepSamples * 2);
            var decay = last ? 3.5f : 9f;
            for (var i = start; i < end; i++)
            {
                var t = (float)(i - start) / SampleRate;
                // Adds rather than assigns, since neighbouring notes overlap. The fade follows the
                // note's own span, so one cut off at two steps does not click.
                b[i] += Osc(wave, notes[k] * t) * MathF.Exp(-t * decay) * Edges(i - start, end - start, 0.003f, 0.03f) * 0.6f;
            }
        }
    }

    static void Hit(float[] b, Noise noise, float freq)
    {
        var low = 0f;
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            // The pitch changes from sample to sample, so phase is summed step by step to keep the
            // wave continuous. With a frequency of 150 it starts at 195 Hz and sinks towards 45.
            phase += (freq * MathF.Exp(-t * 6f) + 45f) / SampleRate;
            low += (noise.Next() - low) * 0.3f;
            b[i] = (MathF.Sin(Tau * phase) * MathF.Exp(-t * 16f) + low * MathF.Exp(-t * 40f) * 0.9f) * Edges(i, b.Length, 0.0005f, 0.03f);
        }
    }

    static void Explosion(float[] b, Noise noise)
    {
        var low = 0f;
        var lower = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            var cutoff = 0.35f * MathF.Exp(-t * 2.5f) + 0.02f;
            low += (noise.Next() - low) * cutoff;
            // A second low-pass fed by the first leaves only the deepest part of the noise, which
            // is mixed in as body under the brighter blast.
            lower += (low - lower) * 0.08f;
            var rumble = MathF.Sin(Tau * (55f - 15f * t) * t) * MathF.Exp(-t * 3f);
            b[i] = (low * 1.4f + lower * 2f + rumble * 0.7f) * MathF.Exp(-t * 2.8f) * Edges(i, b.Length, 0.002f, 0.1f);
        }
    }

    /// <summary>
    /// Mixes one step into the buffer from start, so that several can share it. The sound lasts at
    /// most 0.14 s, even when the given length is longer.
    /// </summary>
    static void Footstep(float[] b, int start, int length, Noise noise)
    {
        var low = 0f;
        // Maps a noise draw from -1..1 to a factor of 0.85..1.15, which shifts both the filter and
        // the thump so that steps differ.
        var pitch = 0.85f + 0.3f * (noise.Next() * 0.5f + 0.5f);
        var n = Math.Min(length, (int)(0.14f * SampleRate));
        for (var i = 0; i < n && start + i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            low += (noise.Next() - low) * 0.12f * pitch;
            b[start + i] += (low * 2.5f + MathF.Sin(Tau * 80f * pitch * t) * 0.5f) * MathF.Exp(-t * 35f) * Edges(i, n, 0.001f, 0.02f);
        }
    }

    static void Buzzer(float[] b, float freq)
    {
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            var f = freq * (1f + 0.02f * MathF.Sin(Tau * 30f * t));
            // The second square wave sounds a fifth higher at half strength, 210 Hz over 140,
            // which roughens the tone.
            b[i] = (Osc(Wave.Square, f * t) + 0.5f * Osc(Wave.Square, f * 1.5f * t)) * Edges(i, b.Length, 0.005f, 0.06f);
        }
    }

    static void Sweep(float[] b, float from, float to, Wave wave)
    {
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            // Summing the phase makes the pitch glide linearly without jumps; it falls when the
            // target is lower, as for Death from 520 to 110 Hz. Loudness drops to 40% along the
            // way.
            phase += (from + (to - from) * u) / SampleRate;
            b[i] = Osc(wave, phase) * (1f - 0.6f * u) * Edges(i, b.Length, 0.003f, 0.04f);
        }
    }

    static void Glass(float[] b, Noise noise)
    {
        var high = 0f;
        var last = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            var x = noise.Next();
            // A one-pole high-pass: it responds to the change between noise samples, so low
            // frequencies fade out and a bright crash is left.
            high = 0.7f * (high + x - last);
            last = x;
            var ring = MathF.Sin(Tau * 2637f * t) + 0.7f * MathF.Sin(Tau * 3729f * t) + 0.5f * MathF.Sin(Tau * 5274f * t + 1f);
            // The crash decays twice as fast as the ring, so the sound ends on the ringing
            // partials.
            b[i] = (high * MathF.Exp(-t * 12f) + ring * 0.35f * MathF.Exp(-t * 6f)) * Edges(i, b.Length, 0.0005f, 0.05f);
        }
    }

    static void Splash(float[] b, Noise noise)
    {
        var band = new BandPass();
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            // Swings the level between 0.2 and 1 about 23 times a second, which breaks the hiss
            // into bubbles.
            var bubbles = 0.6f + 0.4f * MathF.Sin(Tau * 23f * t);
            b[i] = band.Step(noise.Next(), 900f - 400f * t, 0.9f) * MathF.Exp(-t * 5f) * bubbles * Edges(i, b.Length, 0.003f, 0.08f);
        }
    }

    static void Voice(float[] b, Noise noise, float freq)
    {
        var band = new BandPass();
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            // Pitch falls from 1.1 to 0.75 times the base, so from 352 to 240 Hz for the default
            // 320.
            phase += freq * (1.1f - 0.35f * u) / SampleRate;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            // A moving band-pass stands in for the mouth, so the buzz reads as a voice.
            b[i] = (band.Step(saw, 700f + 500f * MathF.Sin(MathF.PI * u), 2.5f) * 2f + noise.Next() * 0.05f) * MathF.Sin(MathF.PI * u);
        }
    }

    static void Roar(float[] b, Noise noise)
    {
        var low = 0f;
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            var t = (float)i / SampleRate;
            // The growl slides from 110 to 70 Hz, with a wobble of 8 Hz either way seven times a
            // second.
            phase += (110f - 40f * u + 8f * MathF.Sin(Tau * 7f * t)) / SampleRate;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            low += (saw + noise.Next() * 0.6f - low) * 0.2f;
            // The swell peaks about 36% of the way in and is back near zero by 71%.
            b[i] = low * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.4f)) * Edges(i, b.Length, 0.02f, 0.1f);
        }
    }

    static void Cheer(float[] b, Noise noise)
    {
        var band = new BandPass();
        // Twelve tones of 250 to 750 Hz, each pulsing 3 to 7 times a second from its own starting
        // phase, so that they do not swell together. They are drawn before the hiss uses the same
        // noise stream.
        var voices = new (float Freq, float Rate, float Offset)[12];
        for (var k = 0; k < voices.Length; k++)
            voices[k] = (250f + 500f * (noise.Next() * 0.5f + 0.5f), 3f + 4f * (noise.Next() * 0.5f + 0.5f), noise.Next() * 3f);
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            var t = (float)i / SampleRate;
            var crowd = band.Step(noise.Next(), 1200f, 0.6f);
            foreach (var (freq, rate, offset) in voices)
                crowd += 0.06f * MathF.Sin(Tau * freq * t + offset) * (0.5f + 0.5f * MathF.Sin(Tau * rate * t + offset));
            b[i] = crowd * MathF.Sin(MathF.PI * u);
        }
    }

    static void Rumble(float[] b, Noise noise)
    {
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var u = (float)i / b.Length;
            var t = (float)i / SampleRate;
            // So small a fraction removes most of the noise's strength, hence the factor of 4 when
            // it is mixed.
            low += (noise.Next() - low) * 0.03f;
            b[i] = (low * 4f + MathF.Sin(Tau * 38f * t) * 0.4f) * (0.6f + 0.4f * MathF.Sin(Tau * 3f * t)) * MathF.Sin(MathF.PI * u);
        }
    }

    /// <summary>Four bars over I–V–vi–IV: bass, a soft pad, an arpeggio, kick and hat; every note ends inside the loop so it repeats seamlessly.</summary>
    static void Music(float[] b, int seed)
    {
        // The natural music length uses this same tempo, so exactly 16 beats fill the buffer
        // unless the recipe sets its own seconds.
        var tempo = SoundRecipe.MusicTempo(seed);
        var beat = 60f / tempo;
        // The seed's lowest three bits pick the tempo and the next part the key, 0 to 4 semitones
        // above 196 Hz. Seed 19 gives 112 beats a minute and 2 semitones up, about 220 Hz.
        var root = 196f * MathF.Pow(2f, (uint)(seed / 8) % 5 / 12f);
        // Semitones above the root, one chord per bar.
        int[][] chords = { new[] { 0, 4, 7 }, new[] { 7, 11, 14 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 } };
        float Note(int semis) => root * MathF.Pow(2f, semis / 12f);
        var noise = new Noise(seed * 31 + 7);
        var beatSamples = beat * SampleRate;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (float)i / SampleRate;
            var beatIndex = (int)(i / beatSamples);
            // Seconds since the current beat began; the bass and kick envelopes restart from it.
            var inBeat = t - beatIndex * beat;
            var chord = chords[(beatIndex / 4) % 4];
            var bass = Osc(Wave.Triangle, Note(chord[0] - 12) * t) * MathF.Exp(-inBeat * 3f) * 0.5f;
            var pad = 0f;
            foreach (var s in chord) pad += MathF.Sin(Tau * Note(s) * t) * 0.08f;
            var eighth = (int)(inBeat / (beat / 2f));
            var inEighth = inBeat - eighth * beat / 2f;
            // Counts eighths through the three chord notes, an octave up. A bar has eight eighths,
            // so the pattern shifts: the second bar starts on the third note.
            var arpNote = chord[(beatIndex * 2 + eighth) % 3] + 12;
            var arp = Osc(Wave.Soft, Note(arpNote) * t) * MathF.Exp(-inEighth * 9f) * 0.18f;
            var kick = MathF.Sin(Tau * (50f + 60f * MathF.Exp(-inBeat * 30f)) * inBeat) * MathF.Exp(-inBeat * 12f) * 0.6f;
            // The hat sounds only on the off-beat eighth, and noise is drawn only then.
            var hat = eighth == 1 ? noise.Next() * MathF.Exp(-inEighth * 60f) * 0.12f : 0f;
            b[i] = (bass + pad + arp + kick + hat) * Edges(i, b.Length, 0.002f, 0.002f);
        }
    }

    /// <summary>
    /// Scales up or down so that the loudest sample meets the peak. A practically silent buffer is
    /// left alone, since dividing by its maximum would blow up the gain.
    /// </summary>
    static void Normalize(float[] b, float peak)
    {
        var max = 0f;
        foreach (var v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        var k = peak / max;
        for (var i = 0; i < b.Length; i++) b[i] *= k;
    }

    /// <summary>Seeded white noise in -1..1, independent of the engine's shared random stream.</summary>
    sealed class Noise(int seed)
    {
        /// <summary>
        /// Setting the lowest bit keeps the state from being zero, where the shifts in Next would
        /// stay stuck for good.
        /// </summary>
        uint state = (uint)seed * 747796405u + 2891336453u | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // The top 24 bits, which a float holds exactly, give 0 to 16777215; the division maps
            // that to 0..2 and the subtraction to -1..1.
            return (state >> 8) / 8388607.5f - 1f;
        }
    }

    /// <summary>A state-variable band-pass whose centre may move every sample.</summary>
    sealed class BandPass
    {
        /// <summary>
        /// Filter memory carried between calls: use one instance per sound and feed it samples in
        /// order.
        /// </summary>
        float low, band;

        public float Step(float x, float centre, float q)
        {
            // The centre is capped at a sixth of the sample rate, 3675 Hz, where the coefficient
            // reaches 1; larger values would bring the filter towards instability. A higher q
            // damps less and so narrows the band.
            var f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, SampleRate / 6f) / SampleRate);
            // Order matters: low advances with the previous band value, and high uses the new low
            // before band is updated.
            low += f * band;
            var high = x - low - band / q;
            band += f * high;
            return band;
        }
    }
}
