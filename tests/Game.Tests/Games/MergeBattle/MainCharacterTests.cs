/*
 * Drives the merge-battle hero through real finger input on a stage of its own, without loading
 * the game's scene. Each test builds a Stage, which wires input, hero, animator, weapon and target
 * and then initializes the hero. The usual path is Drag, which leaves a gesture in the input
 * handle, then a direct call to HandleDash or HandleCombo, which reads it, then one frame, then a
 * look at the state playing. The target's distance decides whether a tap strikes or flies, so the
 * tests choose it against the weapon's reach.
 */
using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

/// <summary>The player-driven fighter on a bare stage: a gesture area over the whole screen, the character and a target ahead of it.</summary>
public class MainCharacterTests
{
    /// <summary>
    /// Becomes the weapon's attackRange. A target at 1 is inside it and one at 12 is outside, which
    /// is what separates a combo tap from a flying one.
    /// </summary>
    const float reach = 1.5f;
    /// <summary>
    /// The order matters: it is the order in which taps must play the moves. The same names become
    /// the weapon's move sets and the animator's states, so a move finds its state by name.
    /// </summary>
    static readonly string[] combo = { "Punch1", "Punch2", "Kick" };

    sealed class Stage : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly InputHandle Input;
        public readonly MainCharacter Hero;
        public readonly MainCharacterAnimator Driver;
        public readonly Animator Animator;
        public readonly GameObject Target;

        /// <summary>
        /// The target stands straight ahead on the Z axis while the hero stays at the origin, so
        /// targetDistance is also the distance between them.
        /// </summary>
        public Stage(float targetDistance)
        {
            var canvas = new GameObject("Canvas");
            RectTransform.Of(canvas);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var area = UiBuilder.Stretched("Area", canvas.Transform);
            UiBuilder.Image(area, null, new Color(0f, 0f, 0f, 0f), true);
            Input = area.AddComponent<InputHandle>();

            var go = new GameObject("Hero");
            Hero = go.AddComponent<MainCharacter>();
            Hero.inputHandle = Input;
            var body = new GameObject("Body");
            body.Transform.SetParent(go.Transform, false);
            Animator = body.AddComponent<Animator>();
            Animator.Controller = Controller();
            Driver = body.AddComponent<MainCharacterAnimator>();
            var weapon = body.AddComponent<Melee>();
            weapon.attackRange = reach;
            weapon.moveSets = combo.Select(name => new MoveSetInfo { animationName = name }).ToArray();
            Driver.currentWeapon = weapon;
            Hero.animatorHandle = Driver;
            Target = new GameObject("Target");
            Target.Transform.Position = new Vector3(0f, 0f, targetDistance);
            Hero.target = Target.AddComponent<EnemyCharacter>();
            // Comes after the input, animator handle, weapon and target are assigned, so that
            // Initialize finds the hero fully wired.
            Hero.Initialize();
            Run.Step(2);
        }

        static AnimatorController Controller()
        {
            var controller = new AnimatorController("Hero");
            controller.BaseLayer.AddState("Idle", 1f, true);
            var actions = controller.AddLayer("Actions");
            actions.AddState("Empty", 1f, true);
            foreach (var state in new[] { "Roll", "FlyForward", "PunchHard" }.Concat(combo)) actions.AddState(state, 0.8f, false);
            foreach (var p in new[] { "X", "Y" }) controller.AddParameter(p, AnimatorParameterType.Float);
            foreach (var p in new[] { "CandoCombo", "IsInteracting" }) controller.AddParameter(p, AnimatorParameterType.Bool);
            return controller;
        }

        /// <summary>A finger drawn from the screen's middle by <paramref name="by"/> pixels, then lifted.</summary>
        public void Drag(Vector2 by)
        {
            // Starts well inside the area so that the drags used here stay on it: a drag by (-80,
            // 20) ends at (320, 420). A zero drag lifts where it began and counts as a tap.
            var from = new Vector2(400f, 400f);
            Run.Input.Drag(from, from + by, 6);
            Run.Step(10);
        }

        /// <summary>
        /// Layer 1 is "Actions", added after the base layer, so the name is "Empty" until an action
        /// plays and never the base layer's "Idle".
        /// </summary>
        public string Playing => Animator.GetCurrentStateInfo(1).Name;

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// The two cases bracket the limit between tap and swipe: it lies above 40 pixels and no higher
    /// than 60.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(60f, true)]
    public void A_short_drag_is_a_tap_and_a_long_one_a_swipe(float pixels, bool swipe)
    {
        using var stage = new Stage(1f);
        stage.Drag(new Vector2(pixels, 0f));
        Assert.Equal(swipe, stage.Input.GetSwipeInput());
        Assert.Equal(!swipe, stage.Input.GetComboInput());
        // Each gesture raises its flag once.
        Assert.False(stage.Input.GetSwipeInput() || stage.Input.GetComboInput());
    }

    /// <summary>
    /// The result is a signed unit step on the longer axis, so (10, -30) gives (0, -1). Equal
    /// lengths such as (30, -30) have no longer axis and give zero.
    /// </summary>
    [Theory]
    [InlineData(30f, -30f, 0f, 0f)]
    [InlineData(10f, -30f, 0f, -1f)]
    [InlineData(-80f, 20f, -1f, 0f)]
    public void A_direction_snaps_to_the_axis_it_leans_to_most_and_to_none_when_it_leans_to_both(float dx, float dy, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MainCharacter.ClaimDirection(new Vector2(dx, dy)));

    /// <summary>
    /// All three drags are longer than the 60 pixels known to be a swipe. The diagonal one still
    /// rolls, but with X and Y both zero.
    /// </summary>
    [Theory]
    [InlineData(60f, -60f, 0f, 0f)]
    [InlineData(20f, -60f, 0f, -1f)]
    [InlineData(-80f, 20f, -1f, 0f)]
    public void A_swipe_rolls_along_its_axis(float dx, float dy, float x, float y)
    {
        using var stage = new Stage(1f);
        stage.Drag(new Vector2(dx, dy));
        stage.Hero.HandleDash();
        stage.Run.Step();
        Assert.Equal("Roll", stage.Playing);
        Assert.Equal(x, stage.Animator.GetFloat("X"));
        Assert.Equal(y, stage.Animator.GetFloat("Y"));
    }

    [Fact]
    public void Taps_in_the_combo_window_go_through_the_moves_and_wrap_to_the_first()
    {
        using var stage = new Stage(1f);
        var played = new List<string>();
        // Three moves and four taps, so the last round must come back to "Punch1". The target at 1
        // is within reach, which keeps the taps on the combo.
        for (var i = 0; i < 4; i++)
        {
            stage.Drag(Vector2.Zero);
            stage.Hero.HandleCombo();
            stage.Run.Step();
            played.Add(stage.Playing);
            // The move's animation event opens the window for the next tap.
            stage.Driver.ActiveCombo();
        }
        Assert.Equal(["Punch1", "Punch2", "Kick", "Punch1"], played);
    }

    [Fact]
    public void A_tap_outside_the_window_while_a_move_plays_is_dropped()
    {
        using var stage = new Stage(1f);
        // Set by hand to stand for a move in progress. ActiveCombo is not called, so the window
        // stays closed and the tap must leave the layer on "Empty".
        stage.Hero.isInteracting = true;
        stage.Drag(Vector2.Zero);
        stage.Hero.HandleCombo();
        stage.Run.Step();
        Assert.Equal("Empty", stage.Playing);
    }

    [Fact]
    public void A_tap_with_the_target_out_of_reach_flies_at_it_and_ends_with_a_hard_punch_within_reach()
    {
        using var stage = new Stage(12f);
        // The hero is made active and the battle put into FIGHT before the tap. The tests with the
        // target within reach do without both.
        stage.Hero.isActive = true;
        new GameObject("GameManager").AddComponent<GameManager>().SwitchBattleState(BattleState.FIGHT);
        stage.Drag(Vector2.Zero);
        stage.Hero.HandleCombo();
        Assert.Single(stage.Hero.queueAction);
        stage.Run.Step();
        Assert.Equal("FlyForward", stage.Playing);

        var frames = 0;
        // The limit of 60 frames keeps a flight that never arrives from hanging the test; the
        // queue is then still filled and the check after the loop fails.
        while (stage.Hero.queueAction.Count > 0 && frames++ < 60)
        {
            var before = Vector3.Distance(stage.Hero.Transform.Position, stage.Target.Transform.Position);
            stage.Run.Step();
            // The punch ends on the frame that starts within reach, never earlier.
            Assert.True(stage.Hero.queueAction.Count > 0 || before <= reach, $"ended at {before}");
        }
        Assert.Empty(stage.Hero.queueAction);
        stage.Run.Step();
        Assert.Equal("PunchHard", stage.Playing);
        // Sixty units a second: twelve units in about a fifth of a second.
        Assert.InRange(frames, 11, 13);
    }
}
