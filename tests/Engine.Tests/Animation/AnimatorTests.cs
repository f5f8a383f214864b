/*
 * Drives Animator state machines headlessly and checks what a game script would see of them: event
 * calls, state enter and exit order, parameter values and playback time. Each test starts a
 * HeadlessRunner first, then declares states, transitions and parameters on an AnimatorController,
 * and puts it on an object, mostly through Make. Time moves only through the runner, by frames
 * with Step or by seconds with Run, so the assertions between those calls see what Animator calls
 * do at once. Receiver records events sent to the object, while CountingBehaviour records the
 * callbacks of the states it is added to.
 */
using Engine;

namespace Engine.Tests.Animating;

public class AnimatorTests
{
    /// <summary>
    /// Events name their target method as a string, so renaming Step or Hit here silently breaks
    /// the tests that pass "Step" or "Hit". Both methods are private, so these tests also rely on
    /// events reaching non-public methods.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        void Step() => Calls.Add("Step");
        void Hit(object? bone) => Calls.Add($"Hit:{bone}");
    }

    /// <summary>
    /// One instance may be added to several states; its single log then shows how their enters and
    /// exits interleave.
    /// </summary>
    sealed class CountingBehaviour : StateBehaviour
    {
        public readonly List<string> Log = new();
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Log.Add("enter " + state.Name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Log.Add("exit " + state.Name);
    }

    /// <summary>
    /// The receiver sits on the same GameObject as the animator, which is where the events look for
    /// their methods.
    /// </summary>
    static (Animator, Receiver) Make(AnimatorController controller)
    {
        var go = new GameObject("character");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, receiver);
    }

    /// <summary>
    /// The second case has frames of 0.3 s against a loop of 0.5 s: 10 frames cover 3 s, and the
    /// midpoints 0.25, 0.75, 1.25, 1.75, 2.25 and 2.75 give 6 calls, none of them falling on a
    /// frame boundary. The first case runs 120 frames over 2 s, for 4 calls.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 2.0, 4)]
    [InlineData(0.3f, 3.0, 6)]
    public void An_event_fires_once_per_loop_at_its_time_even_when_a_frame_skips_it(float frameDelta, double seconds, int expected)
    {
        using var run = new HeadlessRunner(frameDelta: frameDelta);
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Walk", 0.5f, loop: true).AddEvent(0.5f, "Step");
        var (_, receiver) = Make(controller);
        // Each loop of 0.5 s passes its midpoint once: the first at 0.25 s.
        run.Step((int)Math.Round(seconds / frameDelta));
        Assert.Equal(expected, receiver.Calls.Count);
    }

    [Fact]
    public void Events_of_a_non_looping_state_fire_once_and_carry_their_argument()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        // The later event is added first, so the expected order proves that events fire by time,
        // not by the order they were added: Step at 0 s, Hit at 0.5 × 0.4 = 0.2 s.
        controller.BaseLayer.AddState("Punch", 0.4f).AddEvent(0.5f, "Hit", "RightHand").AddEvent(0f, "Step");
        var (_, receiver) = Make(controller);
        // Two seconds is five times the state's length, enough for a wrongly looping state to
        // repeat its calls.
        run.Run(2);
        Assert.Equal(new[] { "Step", "Hit:RightHand" }, receiver.Calls);
    }

    [Fact]
    public void A_trigger_transition_happens_once_and_consumes_the_trigger()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        var layer = controller.BaseLayer;
        layer.AddState("Idle", 1f, true);
        layer.AddState("Die", 1f);
        layer.AddAnyStateTransition("Die").When("Die", AnimatorConditionMode.If).Over(0.1f);
        controller.AddParameter("Die", AnimatorParameterType.Trigger);
        var (animator, _) = Make(controller);
        var entered = new List<string>();
        animator.StateEntered += (s, _) => entered.Add(s);

        // Idle has to be entered before the trigger is set, or the expected list would not begin
        // with it.
        run.Step(2);
        animator.SetTrigger("Die");
        run.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Die"));
        // GetBool also reads triggers; false here means the transition used it up.
        Assert.False(animator.GetBool("Die"));
        run.Step(30);
        Assert.Equal(new[] { "Idle", "Die" }, entered);

        // Nothing can use the trigger now (an any-state move does not restart its own destination), so it waits.
        animator.SetTrigger("Die");
        run.Step(10);
        Assert.True(animator.GetBool("Die"));
        animator.ResetTrigger("Die");
        Assert.False(animator.GetBool("Die"));
    }

    [Fact]
    public void A_cross_fade_reports_the_new_state_at_once_and_blends_out_the_old_one()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        var tracker = new CountingBehaviour();
        // The same tracker goes on both states, so one list holds the order across them.
        controller.BaseLayer.AddState("Run", 1f, true).AddBehaviour(tracker);
        controller.BaseLayer.AddState("Victory", 2f, true).AddBehaviour(tracker);
        var (animator, _) = Make(controller);
        run.Step();

        animator.CrossFade("Victory", 0.25f);
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Victory"));
        Assert.Equal(2f, info.Length);
        Assert.True(animator.IsInTransition());
        Assert.True(animator.GetFadingStateInfo().IsName("Run"));
        // 0.12 s of a 0.25 s fade is a weight of about 0.48; the wide range leaves room for frame
        // rounding.
        run.Run(0.12);
        Assert.InRange(animator.GetBlendWeight(), 0.3f, 0.7f);
        run.Run(0.2);
        Assert.False(animator.IsInTransition());
        Assert.Equal(1f, animator.GetBlendWeight());
        // The old state's exit is reported after the new state's enter, unlike a plain
        // leave-then-enter order.
        Assert.Equal(new[] { "enter Run", "enter Victory", "exit Run" }, tracker.Log);
    }

    [Fact]
    public void Parameter_conditions_and_exit_times_drive_transitions()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        var layer = controller.BaseLayer;
        // The target is given by name before Run is added to the layer, so transitions may point
        // at states declared later.
        layer.AddState("Idle", 1f, true).AddTransition("Run").When("Speed", AnimatorConditionMode.Greater, 0.5f).Over(0f);
        var runState = layer.AddState("Run", 0.6f, true);
        runState.AddTransition("Idle").When("Speed", AnimatorConditionMode.Less, 0.5f).Over(0f);
        runState.AddTransition("Attack").When("Weapon", AnimatorConditionMode.Equals, 2f).When("Armed", AnimatorConditionMode.If).Over(0f);
        layer.AddState("Attack", 0.5f).AddTransition("Idle").AfterExitTime(1f).Over(0f);
        var (animator, _) = Make(controller);

        animator.SetFloat("Speed", 1f);
        run.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Run"));
        // Weapon alone meets one of the two conditions to attack; the state must stay Run until
        // Armed is true as well.
        animator.SetInt("Weapon", 2);
        run.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Run"));
        animator.SetBool("Armed", true);
        run.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Attack"));
        // Without this, the return to Run would lead straight back into Attack, as Weapon is still
        // 2.
        animator.SetBool("Armed", false);
        run.Run(0.4);
        Assert.True(animator.GetCurrentStateInfo().IsName("Attack"));
        // Attack ends at 0.5 s and goes to Idle, but Speed is still 1, so Idle has already passed
        // on to Run when the state is checked.
        run.Run(0.2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Run"), animator.GetCurrentStateInfo().Name);
        animator.SetFloat("Speed", 0f);
        run.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Speed_zero_pauses_and_a_speed_parameter_scales_the_state()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        var walk = controller.BaseLayer.AddState("Walk", 1f, true);
        walk.SpeedParameter = "MoveSpeed";
        controller.AddParameter("MoveSpeed", AnimatorParameterType.Float, 1f);
        var (animator, _) = Make(controller);
        run.Run(0.5);
        var half = animator.GetCurrentStateInfo().NormalizedTime;
        Assert.InRange(half, 0.45f, 0.55f);

        animator.Speed = 0f;
        run.Run(1);
        // Exact equality is intended: a paused animator must not advance at all.
        Assert.Equal(half, animator.GetCurrentStateInfo().NormalizedTime);

        animator.Speed = 1f;
        animator.SetFloat("MoveSpeed", 2f);
        run.Run(0.5);
        // At double speed 0.5 s plays one whole loop of the 1 s state. The time goes from about
        // 0.5 to 1.5, so NormalizedTime counts loops rather than wrapping at 1.
        Assert.InRange(animator.GetCurrentStateInfo().NormalizedTime, half + 0.95f, half + 1.05f);
    }

    [Fact]
    public void Play_keeps_a_playing_state_unless_given_a_time_and_reenabling_resets_to_defaults()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Idle", 1f, true);
        controller.BaseLayer.AddState("Dance", 2f, true);
        controller.AddParameter("Happy", AnimatorParameterType.Bool);
        var (animator, _) = Make(controller);
        animator.Play("Dance");
        run.Run(0.5);
        animator.Play("Dance");
        // 0.5 s of a 2 s state is 0.25; a restart would have put it back to 0.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 0.2f);
        animator.Play("Dance", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);

        animator.SetBool("Happy", true);
        // No frame runs between the two assignments, so the reset must happen in the toggle
        // itself. Idle, the first state added, is the default.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.False(animator.GetBool("Happy"));
    }

    [Fact]
    public void What_a_template_plays_and_sets_while_it_is_built_is_live_on_the_first_frame()
    {
        using var run = new HeadlessRunner();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Idle", 1f, true);
        controller.BaseLayer.AddState("Run", 1f, true).AddTransition("Jump").When("Jump", AnimatorConditionMode.If).Over(0f);
        controller.BaseLayer.AddState("Jump", 0.5f);
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        controller.AddParameter("Jump", AnimatorParameterType.Trigger);
        var entered = new List<string>();
        var template = new Template("Runner", () =>
        {
            var (animator, _) = Make(controller);
            animator.StateEntered += (state, _) => entered.Add(state);
            animator.Play("Run");
            animator.SetFloat("Speed", 2.5f);
            animator.SetTrigger("Jump");
            return animator.GameObject;
        });
        var copy = template.Instantiate().GetComponent<Animator>()!;
        // Instantiating must not report any state yet; entering waits for the first frame.
        Assert.Empty(entered);

        run.Step();
        // Idle is absent because Play replaced the default state before it was entered, and the
        // waiting trigger moves Run on to Jump within the same frame.
        Assert.Equal(new[] { "Run", "Jump" }, entered);
        Assert.True(copy.GetCurrentStateInfo().IsName("Jump"));
        Assert.Equal(2.5f, copy.GetFloat("Speed"));
    }

    [Fact]
    public void A_rig_built_running_runs_on_its_first_frame()
    {
        using var run = new HeadlessRunner();
        var template = new Template("Hero", () =>
        {
            var rig = HumanoidBuilder.Build("Hero");
            var animator = rig.GameObject.AddComponent<Animator>();
            animator.Controller = HumanoidBuilder.CreateController();
            animator.Play("Run");
            return rig.GameObject;
        });
        var hero = template.Instantiate().GetComponent<HumanoidRig>()!;
        run.Step();
        Assert.Equal(HumanoidPose.Run, hero.CurrentPose);
    }

    [Fact]
    public void Playing_a_missing_state_warns_once_and_changes_nothing()
    {
        using var run = new HeadlessRunner();
        // Capturing starts before the first bad call, so that its warning is among the lines
        // counted.
        using var log = Debug.Capture();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Idle", 1f, true);
        var (animator, _) = Make(controller);
        animator.Play("Nope");
        animator.CrossFade("Nope", 0.2f);
        run.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        // Play and CrossFade both ask for the missing name, yet share a single warning.
        Assert.Single(log.Lines, l => l.Contains("Nope"));
    }
}
