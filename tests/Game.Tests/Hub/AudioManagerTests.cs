/*
 * Drives the hub's audio manager in a headless run and reads the result from its music source and
 * from the audio system's own counts. Each test builds the manager from its template and steps the
 * run before asking for sound. Looping or single tracks go through Play, Pause, Resume and Stop,
 * while effects go through PlayOneShot and are counted apart from the music.
 */
using Engine;
using Hub;

namespace Game.Tests.Hub;

public class AudioManagerTests
{
    [Fact]
    public void Music_plays_by_name_and_an_unknown_name_leaves_the_current_track_playing()
    {
        using var run = new HeadlessRunner();
        var audio = AudioManagerTemplate.Build();
        run.Step();
        Assert.Same(audio, AudioManager.Instance);
        audio.Play("TugOfWarBgSound", true);
        run.Step(5);
        Assert.True(audio.musicSource!.IsPlaying);
        Assert.Equal("TugOfWarBgSound", audio.musicSource.Clip!.Name);
        Assert.True(audio.musicSource.Loop);
        audio.Play("NoSuchTrack", false);
        run.Step(2);
        Assert.True(audio.musicSource.IsPlaying);
        Assert.Equal("TugOfWarBgSound", audio.musicSource.Clip!.Name);
        Assert.True(audio.musicSource.Loop);
    }

    [Fact]
    public void Effects_requested_in_the_same_frame_both_sound_and_stop_silences_them()
    {
        using var run = new HeadlessRunner();
        var audio = AudioManagerTemplate.Build();
        run.Step();
        var sound = run.World.GetSystem<AudioSystem>();
        audio.Play("TugOfWarBgSound", true);
        audio.PlayOneShot("Victory", 1f);
        audio.PlayOneShot("AppError", 0.5f);
        audio.PlayOneShot("NotAnEffect", 1f);
        // The unknown name adds nothing to the manager's count of two effects. The audio system
        // answers three because it counts the music as well.
        Assert.Equal(2, audio.playing);
        Assert.Equal(3, sound.PlayingCount);
        Assert.True(sound.WasPlayed("Victory"));
        Assert.True(sound.WasPlayed("AppError"));
        Assert.False(sound.WasPlayed("NotAnEffect"));
        // An effect leaves the manager's count after RecentSeconds; the extra 0.05 s carries the
        // run past that edge.
        run.Run(AudioManager.RecentSeconds + 0.05);
        Assert.Equal(0, audio.playing);

        audio.PlayOneShot("Victory", 1f);
        run.Step();
        audio.Stop();
        Assert.Equal(0, sound.PlayingCount);
        Assert.False(audio.musicSource!.IsPlaying);
    }

    [Fact]
    public void Paused_music_resumes_where_it_stood()
    {
        using var run = new HeadlessRunner();
        var audio = AudioManagerTemplate.Build();
        run.Step();
        audio.Play("music_menu", true);
        run.Run(0.5);
        audio.Pause();
        // Read straight after the pause, so any drift during the next half second would show in
        // the comparison after Resume.
        var at = audio.musicSource!.Time;
        run.Run(0.5);
        Assert.False(audio.musicSource.IsPlaying);
        audio.Resume();
        Assert.True(audio.musicSource.IsPlaying);
        Assert.Equal(at, audio.musicSource.Time, 3);
    }
}
