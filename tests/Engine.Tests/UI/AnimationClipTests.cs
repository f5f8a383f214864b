/*
 * Covers the Animation component, the clips it plays and the curves inside them. A clip ties
 * curves to properties by child path, where an empty path means the animated object itself; the
 * player samples them as the runner advances time. The tests follow poses, the playing state, wrap
 * modes, events and switching between clips. The two nested behaviours stand in for game code: one
 * closes a panel on a timer, the other receives clip events. The final tests evaluate
 * AnimationCurve directly, without a runner.
 */
using Engine;

namespace Engine.Tests.UI;

public class AnimationClipTests
{
    // Closes as the popups do: play the closing clip, switch the object off when the clip has run.
    sealed class ClosingPanel : Behaviour
    {
        /// <summary>
        /// Has to be assigned before Close is called.
        /// </summary>
        public Animation Player = null!;

        public void Close()
        {
            Player.Play("close");
            // The wait comes from the clip, so changing the animation's length moves the
            // switch-off with it. Finish is found by name and is not called directly anywhere.
            Invoke(nameof(Finish), Player.GetClip("close")!.Length);
        }

        void Finish() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a linear X and Y scale on the animated object itself. No length is set here; it
    /// follows from the last key, so Close waits exactly the given seconds.
    /// </summary>
    static AnimationClip ScaleClip(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0, from, seconds, to));
        clip.SetCurve("", AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0, from, seconds, to));
        return clip;
    }

    [Fact]
    public void Closing_clip_plays_and_the_panel_switches_off_once_the_clip_length_has_passed()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Image("popup", canvas, Vector2.Zero, new Vector2(600, 400));
        var player = panel.GameObject.AddComponent<Animation>();
        player.AddClip(ScaleClip("show", 0f, 1f, 0.3f), "show");
        player.AddClip(ScaleClip("close", 1f, 0f, 0.25f), "close");
        var closing = panel.GameObject.AddComponent<ClosingPanel>();
        closing.Player = player;

        player.Play("show");
        // Play applies the first pose at once, so the panel does not show a frame at full scale
        // before the clip begins.
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        run.Run(0.4);
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.False(player.IsPlaying);

        closing.Close();
        run.Run(0.15);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(player.IsClipPlaying("close"));
        // 0.15 of 0.25 s has passed, so the scale is about 1 - 0.6 = 0.4.
        Assert.InRange(panel.Transform.LocalScale.X, 0.3f, 0.5f);
        // Brings the total to 0.27 s, just past the clip's 0.25 s.
        run.Run(0.12);
        Assert.False(panel.GameObject.ActiveSelf);
        // The object may be switched off on a frame slightly before the last key is sampled, so a
        // small remainder is accepted.
        Assert.InRange(panel.Transform.LocalScale.X, 0f, 0.1f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Clip_moves_children_by_path_and_fades_through_the_canvas_group()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var popup = UiScene.Image("popup", canvas, Vector2.Zero, new Vector2(600, 400));
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var title = UiScene.Image("Title", UiScene.Box("Header", popup, Vector2.Zero, new Vector2(600, 100)), Vector2.Zero, new Vector2(200, 80));
        var clip = new AnimationClip("show");
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0, 0, 0.5f, 1));
        clip.SetCurve("Header/Title", AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0, -300, 0.5f, 0));
        clip.SetCurve("Header/Title", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0, 90, 0.5f, 0));
        // No such child exists. The curve must be passed over without keeping the other curves
        // from playing.
        clip.SetCurve("Missing/Child", AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0, 0, 0.5f, 1));
        var player = popup.GameObject.AddComponent<Animation>();
        player.AddClip(clip, "show");

        player.Play("show");
        run.Run(0.25);
        // Halfway through the clip: alpha about 0.5, and Y about -150 on its way from -300 to 0.
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.InRange(RectTransform.Of(title.GameObject).AnchoredPosition.Y, -160f, -140f);
        run.Run(0.5);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, RectTransform.Of(title.GameObject).AnchoredPosition.Y, 3);
        Assert.Equal(0f, title.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Graphic_alpha_is_animated_when_there_is_no_canvas_group()
    {
        using var run = new HeadlessRunner();
        var canvas = UiScene.Canvas();
        var image = UiScene.Image("flash", canvas, Vector2.Zero, new Vector2(100, 100));
        image.Color = new Color(1, 0, 0, 1);
        var clip = new AnimationClip("fade");
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0));
        var player = image.GameObject.AddComponent<Animation>();
        // Play is not called in this test: a clip assigned as the default starts by itself. With
        // no CanvasGroup on the object, alpha goes to the image's colour.
        player.Clip = clip;

        run.Run(0.5);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        Assert.Equal(1f, image.Color.R);
    }

    /// <summary>
    /// The clip moves X from 0 to 2 in one second and is read at 1.25 s. Once stops at 2, Loop is
    /// 0.25 into its second lap at 0.5, PingPong is on its way back at 0.75 x 2 = 1.5, and
    /// ClampForever holds 2 but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.25f, 2f, false)]
    [InlineData(WrapMode.Loop, 1.25f, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 1.5f, true)]
    [InlineData(WrapMode.ClampForever, 1.25f, 2f, true)]
    public void Wrap_mode_decides_the_pose_and_playing_state_after_the_end(WrapMode wrap, float seconds, float expectedX, bool playing)
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("mover");
        var clip = new AnimationClip("move") { WrapMode = wrap };
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, 0, 1, 2));
        var player = go.AddComponent<Animation>();
        player.AddClip(clip, "move");

        player.Play("move");
        run.Run(seconds);

        Assert.Equal(expectedX, go.Transform.LocalPosition.X, 1);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void Zero_time_scale_holds_a_clip_at_its_start()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("mover");
        var clip = new AnimationClip("move");
        clip.SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0, 5, 1, 10));
        var player = go.AddComponent<Animation>();
        player.AddClip(clip, "move");
        // Set before Play, so the pose of 5 checked below can come only from the clip's first key.
        Time.TimeScale = 0f;

        player.Play("move");
        run.Run(2);

        Assert.Equal(5f, go.Transform.LocalPosition.Y);
        Assert.True(player.IsPlaying);
    }

    sealed class EventTarget : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Reached through the event's method name, although it is private; the event's argument
        /// arrives as an object.
        /// </summary>
        void Bump(object? argument) => Calls.Add($"bump:{argument}");
    }

    [Fact]
    public void Clip_events_fire_once_per_pass_and_on_every_lap_of_a_loop()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("bouncer");
        var target = go.AddComponent<EventTarget>();
        // The clip has no curves to take a length from, so it is set by hand.
        var clip = new AnimationClip("bounce") { WrapMode = WrapMode.Loop, Length = 0.5f };
        clip.AddEvent(0.25f, "Bump", 7);
        var player = go.AddComponent<Animation>();
        player.AddClip(clip, "bounce");

        player.Play("bounce");
        // With laps of 0.5 s the event falls at 0.25, 0.75 and 1.25 s, three times within 1.3 s.
        run.Run(1.3);

        Assert.Equal(new[] { "bump:7", "bump:7", "bump:7" }, target.Calls);
    }

    [Fact]
    public void Playing_another_clip_stops_the_first_and_an_unknown_name_warns()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var go = new GameObject("panel");
        var player = go.AddComponent<Animation>();
        player.AddClip(ScaleClip("show", 0, 1, 1), "show");
        player.AddClip(ScaleClip("close", 1, 0, 1), "close");

        player.Play("show");
        run.Run(0.5);
        player.Play("close");

        Assert.False(player.IsClipPlaying("show"));
        Assert.True(player.IsClipPlaying("close"));
        // The first clip had reached about 0.5. A scale of exactly 1 before any further step shows
        // that Play put the new clip's first pose in place.
        Assert.Equal(1f, go.Transform.LocalScale.X);
        Assert.False(player.Play("missing"));
        Assert.Contains(log.Lines, l => l.Contains("missing"));
    }

    /// <summary>
    /// Smooth with two keys follows 3t² - 2t³: at 0.25 that is 0.15625, times 10 gives 1.5625.
    /// Constant holds the left key's value until the next key, and times outside the keys take the
    /// nearest end value.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.Constant, 0.75f, 0f)]
    [InlineData(KeyInterpolation.Smooth, -1f, 0f)]
    [InlineData(KeyInterpolation.Smooth, 3f, 10f)]
    public void Curve_interpolates_between_keys_as_each_key_asks(KeyInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, mode), new Keyframe(1, 10, mode));

        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void Smooth_curve_passes_through_a_middle_key_without_stopping()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 2));

        Assert.Equal(1f, curve.Evaluate(1f), 4);
        // The keys lie on a line of slope 1, so 0.1 of time should change the value by about 0.1.
        // If the curve flattened at the middle key, the change would be only about 0.015.
        Assert.True(curve.Evaluate(1.05f) - curve.Evaluate(0.95f) > 0.09f);
    }
}
