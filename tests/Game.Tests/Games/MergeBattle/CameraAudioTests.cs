/*
 * Checks the music and effects through the audio system's clip and event records, and the camera
 * rig's moves and shakes through its positions. Both halves look at calls that follow each other
 * closely, such as music started while an effect sounds or a reset right after a move, where the
 * order decides the result.
 */
using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class CameraAudioTests
{
    [Fact]
    public void Music_plays_one_piece_at_a_time_and_a_stop_of_any_name_ends_it()
    {
        using var rig = MergeRig.Start();
        var audio = rig.Game.audioTolvexMerge!;
        var music = audio.musicSource!;
        Assert.Equal("music_menu", music.Clip!.Name);
        Assert.True(music.IsPlaying);

        // An unknown name must leave the current piece playing rather than silence it.
        audio.Play("no_such_piece", true);
        Assert.Equal("music_menu", music.Clip.Name);
        Assert.True(music.IsPlaying);

        // The name given is not the piece that is playing, yet the music must end: a stop applies
        // to the source, whatever the name.
        audio.Stop("running");
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_piece_of_music_cuts_the_effects_sounding_but_an_effect_asked_for_with_it_plays_after()
    {
        using var rig = MergeRig.Start();
        var sounds = rig.Run.World.GetSystem<AudioSystem>();
        sounds.CollectEvents = true;
        var audio = rig.Game.audioTolvexMerge!;
        audio.PlayOneShot("Fight", 1f, 0f);
        rig.Run.Step(2);
        // The voice is kept so that the stop event below can be tied to this very effect.
        var fight = sounds.TakeEvents().Single(e => e.Kind == AudioEventKind.OneShot).Voice;

        audio.PlayOneShot("Ready", 1f, 0f);
        audio.Play("music_battle", true);
        rig.Run.Step(2);
        var events = sounds.TakeEvents();
        Assert.Contains(events, e => e.Kind == AudioEventKind.Stop && e.Voice == fight);
        Assert.Contains(events, e => e.Kind == AudioEventKind.OneShot && e.ClipName == "Ready");
        Assert.Contains(events, e => e.Kind == AudioEventKind.Start && e.ClipName == "music_battle");
    }

    [Fact]
    public void A_reset_right_after_a_move_was_started_makes_the_move_run_from_the_start_of_the_track()
    {
        using var rig = MergeRig.Start();
        rig.Run.Run(2);
        var camera = rig.CameraRig;
        var target = new Vector3(0f, 20f, 60f);
        camera.MoveTo(target, Quaternion.Identity, 1f);
        // The reset comes after the move was requested but before any frame, so the move has to
        // take its start from the reset position and not from where the camera stood when MoveTo
        // was called.
        camera.ResetCamera();
        rig.Run.Step();
        var first = camera.Transform.Position;
        // One frame in, the rig lies on the straight line from the start of the track to the target.
        var along = Vector3.Normalize(target - CameraController.StartPosition);
        Assert.True(Vector3.Distance(first, CameraController.StartPosition) < 5f, $"the move began at {first}");
        // A dot product above 0.999 allows under 3 degrees off the straight line.
        Assert.True(Vector3.Dot(Vector3.Normalize(first - CameraController.StartPosition), along) > 0.999f, $"the move began at {first}");
        rig.Run.Run(1.1);
        Assert.True(Vector3.Distance(target, camera.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_second_shake_starts_from_the_resting_place_and_the_camera_comes_back_to_it()
    {
        using var rig = MergeRig.Start();
        var camera = rig.CameraRig;
        camera.ShakeCamera(0.5f, 0.6f, 10, 90, true);
        rig.Run.Step(5);
        Assert.NotEqual(Vector3.Zero, camera.mainCamera!.LocalPosition);
        camera.ShakeCamera(0.3f, 0.6f, 10, 90, true);
        // No frame passes between the second shake and this check, so the call itself must put the
        // camera back; otherwise the first shake's offset would become the new resting place.
        Assert.Equal(Vector3.Zero, camera.mainCamera.LocalPosition);
        // Slightly longer than the 0.3 s shake, so it has ended.
        rig.Run.Run(0.4);
        Assert.Equal(Vector3.Zero, camera.mainCamera.LocalPosition);
    }
}
