/*
 * Checks that a cross fade on the Animation component moves a child object gradually from one
 * clip's pose to another's. Hold makes clips that keep the arm at a constant X, so with clips at 0
 * and 2 the arm's X is twice the new clip's weight.
 */
using Engine;

namespace Engine.Tests.Animating;

public class LegacyCrossFadeTests
{
    static AnimationClip Hold(string name, float x)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        // Equal end values make the curve flat, so playback time cannot affect the reading. The
        // curve finds its target by name, so the child must be called "Arm".
        clip.SetCurve("Arm", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, x, 1f, x));
        return clip;
    }

    [Fact]
    public void A_cross_fade_eases_a_scene_object_from_its_pose_into_the_new_clip()
    {
        using var run = new HeadlessRunner();
        var body = new GameObject("body");
        var arm = new GameObject("Arm").Transform;
        arm.SetParent(body.Transform, false);
        var animation = body.AddComponent<Animation>();
        animation.AddClip(Hold("rest", 0f), "rest");
        animation.AddClip(Hold("reach", 2f), "reach");
        animation.Play("rest");
        run.Step(5);
        Assert.Equal(0f, arm.LocalPosition.X, 4);

        Assert.True(animation.CrossFade("reach", 0.5f));
        run.Step();
        Assert.InRange(arm.LocalPosition.X, 0.01f, 0.2f);
        run.Run(0.25);
        // About half of the 0.5 fade has passed, so X should be near 1. The last wait takes the
        // total beyond 0.5, where the old clip must have stopped.
        Assert.InRange(arm.LocalPosition.X, 0.7f, 1.3f);
        run.Run(0.4);
        Assert.Equal(2f, arm.LocalPosition.X, 4);
        Assert.True(animation.IsClipPlaying("reach"));
        Assert.False(animation.IsClipPlaying("rest"));
    }
}
