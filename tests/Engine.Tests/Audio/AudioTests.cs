/*
 * Exercises audio sources, the clip library and the sound synthesizer without a sound device,
 * judging playback by source state, recorded events and rendered samples. Each playback test opens
 * a HeadlessRunner before it makes objects, advances that world with Run, and then reads the
 * AudioSource or the world's AudioSystem. The library and synthesis tests need no world and look
 * at clips and sample arrays directly. The folder test writes its own input with Wav16 and must
 * restore AudioLibrary.Folder before it ends, since later look-ups depend on it.
 */
using Engine;

namespace Engine.Tests.Audio;

// One test swaps the process's audio folder, which empties every world's clip cache.
[Collection(ProcessWideState.Name)]
public class AudioTests
{
    /// <summary>
    /// The object stays inactive while the component is added and configured, so whatever the
    /// source does on waking finds PlayOnAwake and the clip already set. Activating it earlier
    /// would let a playOnAwake source wake with no clip.
    /// </summary>
    static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        go.SetActive(true);
        return source;
    }

    [Fact]
    public void A_source_plays_and_stops_by_itself_at_the_end_of_a_clip_that_does_not_loop()
    {
        using var run = new HeadlessRunner();
        var audio = run.World.GetSystem<AudioSystem>();
        var source = Source(AudioClip.Generate(SoundKind.Tone, 440f, 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);
        // The clip lasts 0.5 s, so at 0.4 s it still plays, with 0.05 s of slack on either side
        // for the frame step. The next 0.2 s carries it to 0.6 s, past the end, with no call to
        // Stop.
        run.Run(0.4);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.35f, 0.45f);
        run.Run(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { AudioEventKind.Start, AudioEventKind.Stop }, audio.History.Select(e => e.Kind));
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time()
    {
        using var run = new HeadlessRunner();
        var source = Source(AudioClip.Generate(SoundKind.Click));
        source.Loop = true;
        source.Play();
        run.Run(1);
        Assert.True(source.IsPlaying);
        // A looping source reports its place within the clip, not the total time played, so the
        // value must never exceed the clip's length.
        Assert.InRange(source.Time, 0f, source.Clip!.Length);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        using var run = new HeadlessRunner();
        var audio = run.World.GetSystem<AudioSystem>();
        var source = Source(AudioLibrary.Get("GoatBgMusic"));
        source.Loop = true;
        source.Play();
        var punch = AudioLibrary.Get("punch");
        source.PlayOneShot(punch, 0.5f);
        source.PlayOneShot(punch);
        // The main voice and two shots of the same clip make three: a shot replaces neither the
        // source's own voice nor the shot before it.
        Assert.Equal(3, audio.PlayingCount);
        Assert.True(audio.WasPlayed("punch"));
        // The first shot passes its own volume and the second takes the default of 1; the history
        // keeps them in call order.
        Assert.Equal(new[] { 0.5f, 1f }, audio.History.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Volume));
        // Running 0.1 s past the shot's length ends both shots, which leaves only the looping main
        // clip.
        run.Run(punch.Length + 0.1);
        Assert.Equal(1, audio.PlayingCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Audio_keeps_real_time_while_the_game_is_frozen_and_holds_while_the_listener_pauses()
    {
        using var run = new HeadlessRunner();
        var source = Source(AudioClip.Generate(SoundKind.Tone, 440f, 2f));
        source.Play();
        // With game time stopped the clip must still move on to about 0.5 s. The scale goes back
        // to 1 before the listener pauses, so the hold that follows can only come from the pause.
        Time.TimeScale = 0f;
        run.Run(0.5);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        Time.TimeScale = 1f;
        AudioListener.Pause = true;
        run.Run(0.5);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        AudioListener.Pause = false;
        // The source's own pause is tried after the listener's is lifted. The position stays at
        // 0.5 s and IsPlaying reads false, then UnPause resumes from there, so another 0.5 s gives
        // about 1.0 rather than starting over.
        source.Pause();
        run.Run(0.5);
        Assert.False(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        source.UnPause();
        run.Run(0.5);
        Assert.InRange(source.Time, 0.95f, 1.05f);
    }

    [Fact]
    public void Volume_changes_reach_a_playing_voice_and_disabling_the_source_stops_it()
    {
        using var run = new HeadlessRunner();
        var audio = run.World.GetSystem<AudioSystem>();
        // Collecting must be on before the source is made, because playOnAwake starts the clip
        // inside Source and that Start event is part of the expected list.
        audio.CollectEvents = true;
        var source = Source(AudioClip.Generate(SoundKind.Music), playOnAwake: true);
        Assert.True(source.IsPlaying);
        source.Volume = 0.25f;
        source.Mute = true;
        source.Enabled = false;
        var events = audio.TakeEvents();
        Assert.Equal(new[] { AudioEventKind.Start, AudioEventKind.Change, AudioEventKind.Change, AudioEventKind.Stop }, events.Select(e => e.Kind));
        // Muting shows up as a change to volume 0, while the 0.25 set before it arrives as a
        // change of its own. Take(3) leaves out the Stop event, whose volume is not checked.
        Assert.Equal(new[] { 1f, 0.25f, 0f }, events.Take(3).Select(e => e.Volume));
        // TakeEvents hands the events over and empties the list, so a second call finds nothing.
        Assert.Empty(audio.TakeEvents());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_delayed_play_starts_after_its_delay()
    {
        using var run = new HeadlessRunner();
        var audio = run.World.GetSystem<AudioSystem>();
        var source = Source(AudioLibrary.Get("Victory"));
        source.PlayDelayed(0.5f);
        // The checks fall at 0.3 s and 0.6 s, one on each side of the 0.5 s delay.
        run.Run(0.3);
        Assert.False(audio.WasPlayed("Victory"));
        run.Run(0.3);
        Assert.True(audio.WasPlayed("Victory"));
    }

    /// <summary>
    /// The names overlap on purpose-relevant parts, so the order of matching matters: "Explosion"
    /// ends in "on" yet must not become the Click that "ON" alone gives, and "sound_lose" and
    /// "TugOfWarBgSound" share "sound" but differ in kind. Case and separators vary as well.
    /// </summary>
    [Theory]
    [InlineData("gun_rifle_shot_04", SoundKind.Shot)]
    [InlineData("collect_coin", SoundKind.Coin)]
    [InlineData("AppError", SoundKind.Buzzer)]
    [InlineData("button_click", SoundKind.Click)]
    [InlineData("Explosion", SoundKind.Explosion)]
    [InlineData("FootStep", SoundKind.Footstep)]
    [InlineData("Victory", SoundKind.Jingle)]
    [InlineData("sound_lose", SoundKind.Lose)]
    [InlineData("TugOfWarBgSound", SoundKind.Music)]
    [InlineData("BG_Boss", SoundKind.Music)]
    [InlineData("Earthquake", SoundKind.Rumble)]
    [InlineData("paper_throw", SoundKind.Whoosh)]
    [InlineData("punch", SoundKind.Hit)]
    [InlineData("ON", SoundKind.Click)]
    public void Sound_names_pick_a_fitting_recipe(string name, SoundKind kind) =>
        Assert.Equal(kind, AudioLibrary.RecipeFor(name).Kind);

    [Fact]
    public void Every_name_sounds_and_an_unknown_one_is_logged_once()
    {
        using var log = Debug.Capture();
        // A fresh name cannot be in the clip cache yet, so the first Get has to make the clip and
        // log the name. The second returns the same clip and must add no line.
        var name = "Zqx" + Guid.NewGuid().ToString("N");
        var a = AudioLibrary.Get(name);
        var b = AudioLibrary.Get(name);
        Assert.Same(a, b);
        Assert.True(a.Length > 0.1f);
        Assert.Contains(a.Samples, s => MathF.Abs(s) > 0.3f);
        Assert.Single(log.Lines, l => l.Contains(name));
    }

    [Fact]
    public void Synthesis_is_deterministic_audible_and_within_range()
    {
        // Going through the enum's values covers a newly added kind without a change here.
        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            var recipe = new SoundRecipe(kind, 0f, 0f, 42);
            var first = SoundSynth.Render(recipe);
            Assert.Equal(first, SoundSynth.Render(recipe));
            // The expected sample count comes from the recipe's own Length, so kinds may differ in
            // duration. The peak check below also rejects a silent buffer.
            Assert.Equal((int)MathF.Round(recipe.Length * SoundSynth.SampleRate), first.Length);
            Assert.All(first, s => Assert.InRange(s, -1f, 1f));
            Assert.True(first.Max(MathF.Abs) > 0.5f, $"{kind} is too quiet");
            Assert.DoesNotContain(first, float.IsNaN);
        }
    }

    [Fact]
    public void A_music_loop_ends_where_it_begins_so_it_repeats_without_a_click()
    {
        var loop = SoundSynth.Render(new SoundRecipe(SoundKind.Music, Seed: 5));
        // On repeat the last sample is followed by the first, so keeping both within 0.05 of zero
        // keeps the jump between them under 0.1.
        Assert.True(MathF.Abs(loop[0]) < 0.05f && MathF.Abs(loop[^1]) < 0.05f);
    }

    [Fact]
    public void Wav_files_in_the_audio_folder_take_precedence_over_recipes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var old = AudioLibrary.Folder;
        try
        {
            // 8000 samples at 8000 Hz make exactly one second, and the peak of 16000 stays inside
            // the range of a short.
            var samples = Enumerable.Range(0, 8000).Select(i => (short)(Math.Sin(i * 0.1) * 16000)).ToArray();
            File.WriteAllBytes(Path.Combine(dir, "punch.wav"), Wav16(samples, 8000, 1));
            File.WriteAllBytes(Path.Combine(dir, "broken.wav"), new byte[] { 1, 2, 3 });
            // Setting the folder also empties the clip cache, so "punch" is read from the new file
            // even if an earlier test already made it from a recipe.
            AudioLibrary.Folder = dir;
            var clip = AudioLibrary.Get("punch");
            Assert.Equal(1f, clip.Length, 3);
            Assert.Equal(8000, clip.Frequency);
            // Sixteen-bit samples are scaled by 1/32768: sample 10 is sin(1) * 16000, cut to
            // 13463, which reads back as about 0.4109.
            Assert.Equal(samples[10] / 32768f, clip.Samples[10], 4);

            using var log = Debug.Capture();
            // Three bytes cannot hold a WAV header, so the library must log the file's name and
            // still return a clip that has a length.
            var broken = AudioLibrary.Get("broken");
            Assert.True(broken.Length > 0f);
            Assert.Contains(log.Lines, l => l.Contains("broken.wav"));
        }
        finally
        {
            AudioLibrary.Folder = old;
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Builds a 16-bit PCM WAV file in memory. The tags are written as byte arrays because
    /// BinaryWriter puts a length prefix before a string, which would break the layout.
    /// </summary>
    static byte[] Wav16(short[] samples, int rate, int channels)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        // The RIFF size counts everything after this field: 36 bytes of header plus two per
        // sample, so 16036 for 8000 samples. The length of samples covers all channels together.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, then bytes per frame: 8000 Hz mono gives 16000 and 2.
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return ms.ToArray();
    }
}
