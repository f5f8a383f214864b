/*
 * Runs the marble-throwing stage inside a simulated hub and checks its rules from swipe to hub
 * result. Launch seeds the random stream and starts the stage, Start taps PLAY, and Throw swipes
 * and waits until the stage has judged the throw, so assertions can read the outcome straight
 * after it. Two tests instead call the static flick calculation with no hub. Stage, Screens and
 * InHand read the static stage instance afresh on each use, so they follow whichever launch is
 * current, and a hub is disposed before its test launches another.
 */
using Engine;
using Game.Tests.Hub;
using mygame.sdk;
using ThrowMarbles;

namespace Game.Tests.Stages.ThrowMarbles;

public class ThrowMarblesTests
{
    const int stageId = ThrowMarblesTemplate.StageId;
    /// <summary>
    /// Launch passes this to Rng.InitState, so two launches with the same win record give the same
    /// ground position. The search for a winning swipe and its later replay depend on that.
    /// </summary>
    const int seed = 3;

    /// <summary>A swipe up the middle of the screen that drops the marble on the lane and rolls it into the pit the stage is built with.</summary>
    const float carefulSwipe = 290f;

    /// <summary>One that falls well short, and one that flies over the end of the lane.</summary>
    const float shortSwipe = 120f;
    /// <summary>
    /// At 800 pixels the swipe is nearly three times carefulSwipe, and the off-field test expects
    /// it to leave the marble beyond Z 4.6.
    /// </summary>
    const float wildSwipe = 800f;

    /// <summary>
    /// Low on the screen, so that long swipes have room above: from Y 120 the careful swipe ends at
    /// 410 and the wild one at 920.
    /// </summary>
    static readonly Vector2 swipeStart = new(270f, 120f);

    /// <summary>The hub with the stage's tile unlocked and the stage launched from a fixed random stream; <paramref name="won"/> marks an earlier win.</summary>
    static HubRig Launch(bool won = false, int typeGameLose = 0)
    {
        // Seeding has to come before the launch, since the stage draws its ground position while
        // it is being set up.
        Rng.InitState(seed);
        return StageLaunch.Launch(stageId, ThrowMarblesTemplate.Template, r =>
        {
            // Preferences are written only for values that differ from the defaults, so a plain
            // Launch() is a first play with no win counted and the ground at zero.
            if (won) r.Pref(ThrowMarblesController.CounterKey, 1);
            if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
        });
    }

    /// <summary>
    /// Fails with a clear message when no stage is running, rather than with a null reference
    /// somewhere inside a test.
    /// </summary>
    static ThrowMarblesController Stage => ThrowMarblesController.Instance ?? throw new InvalidOperationException("no marbles");
    static UIThrowMarblesController Screens => Stage.uIThrowMarblesController!;
    static DragMarble InHand => Stage.MarbleInHand;

    /// <summary>
    /// Needed before any swipe meant to throw: the menu panel covers the stage until PLAY is
    /// tapped, and the ten steps let it close and the marble become ready.
    /// </summary>
    static void Start(HubRig hub)
    {
        hub.Tap(Screens.m_ButtonPlay!);
        hub.Run.Step(10);
    }

    /// <summary>Swipes from the bottom of the screen by <paramref name="length"/> pixels, <paramref name="lean"/> of them sideways, and lets the throw settle and resolve.</summary>
    static void Throw(HubRig hub, float length, float lean = 0f)
    {
        // Held in a local because InHand moves on to the next marble once this throw is judged a
        // miss.
        var marble = InHand;
        hub.Run.Input.Swipe(swipeStart, swipeStart + new Vector2(lean, length));
        // A swipe that throws nothing fails here at once, instead of running out the longer wait
        // below.
        hub.Run.Step(8);
        Assert.True(marble.m_IsThrow, "the swipe threw nothing");
        // m_IsStopMove turns true when the marble comes down, which is before the stage has judged
        // the throw.
        Assert.True(hub.Run.StepUntil(() => marble.m_IsStopMove, 60 * 8), "the throw never came down");
        // Runs a little past the settle delay, so that indexMarble, isCheck and isDefeat already
        // hold the result when Throw returns.
        hub.Run.Run(DragMarble.SettleSeconds + 0.3);
    }

    /// <summary>
    /// The velocity expected from a straight swipe of 165 pixels: 1.5 up and 1 forward, turned by
    /// the given rotation. Other straight swipes scale it by length / 165.
    /// </summary>
    static Vector3 Base(Quaternion rotation) => Vector3.Transform(new Vector3(0f, 1.5f, 1f), rotation);

    /// <summary>
    /// The angle comes from the sideways part over the upward part: 50 over 300 is about 9.5
    /// degrees and throws, while 62 over 300 is about 11.7 and does not. The zero-length row checks
    /// that a swipe without direction gives null rather than a velocity.
    /// </summary>
    [Theory]
    // swipe from (0, 0) to here; whether it throws
    [InlineData(0f, 300f, true)]
    [InlineData(50f, 300f, true)]
    [InlineData(-50f, 300f, true)]
    [InlineData(62f, 300f, false)]
    [InlineData(300f, 0f, false)]
    [InlineData(0f, -300f, false)]
    [InlineData(0f, 0f, false)]
    public void Only_an_upward_flick_within_about_eleven_degrees_of_vertical_throws(float x, float y, bool throws)
    {
        // A null velocity is how FlickVelocity reports that the swipe throws nothing.
        Assert.Equal(throws, DragMarble.FlickVelocity(Vector2.Zero, new Vector2(x, y), Quaternion.Identity) != null);
    }

    /// <summary>
    /// Compares 165 pixels with 330 pixels under the same rotation and expects exactly double the
    /// velocity, within rounding.
    /// </summary>
    [Fact]
    public void The_throw_speed_grows_with_the_swipe_and_leans_the_way_of_the_swipe()
    {
        var turn = Rotation.Euler(22f, 10f, 0f);
        var once = DragMarble.FlickVelocity(Vector2.Zero, new Vector2(0f, 165f), turn)!.Value;
        // Starts away from the origin to show that only the difference between the two points
        // counts: 335 - 5 = 330 pixels, twice 165.
        var twice = DragMarble.FlickVelocity(new Vector2(10f, 5f), new Vector2(10f, 335f), turn)!.Value;
        Assert.True(Vector3.Distance(Base(turn), once) < 1e-4f);
        Assert.True(Vector3.Distance(Base(turn) * 2f, twice) < 1e-4f);
        Assert.True(DragMarble.FlickVelocity(Vector2.Zero, new Vector2(40f, 300f), Quaternion.Identity)!.Value.X > 0f);
    }

    /// <summary>
    /// The first swipe goes 300 across and only 20 up, the second 400 straight down. Two further
    /// seconds give a wrongly accepted throw time to move the marble.
    /// </summary>
    [Fact]
    public void A_sideways_or_downward_swipe_in_play_leaves_the_marble_in_hand()
    {
        using var hub = Launch();
        Start(hub);
        var marble = InHand;
        var hang = marble.Transform.Position;
        hub.Run.Input.Swipe(new Vector2(100f, 400f), new Vector2(400f, 420f));
        hub.Run.Input.Swipe(new Vector2(270f, 600f), new Vector2(270f, 200f));
        hub.Run.Run(2);
        Assert.False(marble.m_IsThrow);
        Assert.Same(marble, InHand);
        Assert.True(Vector3.Distance(hang, marble.Transform.Position) < 1e-3f, "the marble in hand moved");
    }

    /// <summary>
    /// The hint is hidden by PLAY, shown by a failed slanted swipe and hidden again by the next
    /// touch, so the order of gestures matters here.
    /// </summary>
    [Fact]
    public void A_slanted_swipe_that_throws_nothing_brings_back_the_hint_to_swipe_straight_up()
    {
        using var hub = Launch();
        Start(hub);
        Assert.False(Screens.tutorial!.ActiveSelf);
        // Some 25 degrees off vertical, as a first-timer swipes.
        hub.Run.Input.Swipe(swipeStart, swipeStart + new Vector2(130f, 280f));
        // 130 across and 280 up is about 25 degrees, well past the limit of roughly eleven.
        hub.Run.Step(8);
        Assert.False(InHand.m_IsThrow);
        Assert.True(Screens.tutorial.ActiveSelf, "the slanted swipe got no answer");
        // A tap is no swipe and brings back nothing; the next straight swipe throws and the hint goes.
        hub.Run.Input.Tap(swipeStart);
        // The tap also takes the hint away, so the straight swipe that follows starts with it
        // already hidden.
        hub.Run.Step(4);
        Assert.False(Screens.tutorial.ActiveSelf);
        Throw(hub, carefulSwipe);
        Assert.False(Screens.tutorial.ActiveSelf);
    }

    /// <summary>
    /// Covers a short throw, a careful one and a leaning one; 45 across over 290 up is about 8.8
    /// degrees and still within the limit.
    /// </summary>
    [Theory]
    [InlineData(shortSwipe, 0f)]
    [InlineData(carefulSwipe, 0f)]
    [InlineData(carefulSwipe, 45f)]
    public void While_swiping_an_arc_shows_where_the_throw_will_come_down_and_a_slant_that_throws_nothing_shows_none(float length, float lean)
    {
        using var hub = Launch();
        Start(hub);
        // Searched from the stage's parent, because the preview need not sit below the controller
        // itself.
        var preview = Stage.Transform.Parent!.GetComponentInChildren<ThrowPreview>()!;
        var input = hub.Run.Input;
        // Press, MoveTo and Release are sent separately, since a complete Swipe would leave no
        // moment at which the preview could be looked at.
        input.Press(swipeStart);
        hub.Run.Step(2);
        Assert.False(preview.arc!.Enabled, "an arc shows before the finger has moved");
        // The finger passes through a slant that cannot throw before reaching its end point, which
        // shows that the preview follows the current position and can appear later in the same
        // drag.
        input.MoveTo(swipeStart + new Vector2(130f, 280f));
        hub.Run.Step(2);
        Assert.False(preview.arc.Enabled, "a slant that throws nothing shows an arc");
        var end = swipeStart + new Vector2(lean, length);
        input.MoveTo(end);
        hub.Run.Step(2);
        Assert.True(preview.arc.Enabled, "no arc while the swipe is made");
        Assert.True(preview.landing!.ActiveSelf, "no ring where it comes down");
        // Read before the release, because the throw hides the ring.
        var ring = preview.landing.Transform.Position;
        var marble = InHand;
        input.Release();
        hub.Run.Step(2);
        Assert.True(marble.m_IsThrow);
        Assert.False(preview.arc.Enabled || preview.landing.ActiveSelf, "the preview stays after the throw");
        Assert.True(hub.Run.StepUntil(() => marble.m_IsStopMove, 60 * 8), "the throw never came down");
        // Taken as soon as the marble comes down; any later it would have rolled away from the
        // landing point.
        var touched = marble.Transform.Position;
        // Height is left out because the ring and the marble's centre need not lie at the same
        // level. The two may differ by less than 0.15 units on the ground plane.
        Assert.True(Vector2.Distance(new Vector2(ring.X, ring.Z), new Vector2(touched.X, touched.Z)) < 0.15f, $"the ring at {ring} but the marble came down at {touched}");
    }

    /// <summary>
    /// Follows one win all the way: pit check, effects, win counter, hub event, completion screen
    /// and gold.
    /// </summary>
    [Fact]
    public void A_careful_flick_rolls_into_the_pit_and_the_hub_counts_one_win()
    {
        using var hub = Launch();
        Assert.True(Screens.m_PanelMenuGame!.ActiveSelf);
        Assert.Equal(Vector3.Zero, Stage.positionGround!.Position);
        // Gold is compared as a difference, so the test does not depend on what the player starts
        // with.
        var gold = GameRes.getRes(RES_type.GOLD, 0);
        Start(hub);
        Assert.False(Screens.m_PanelMenuGame.ActiveSelf);
        Assert.False(Screens.tutorial!.ActiveSelf);

        Throw(hub, carefulSwipe);
        Assert.True(BallPit.Instance!.isCheck);
        Assert.True(BallPit.Instance.landFx!.IsPlaying, "the marble went in without a burst");
        // A winning throw does not move on to the next marble, so the index stays at that of the
        // first.
        Assert.Equal(0, Stage.indexMarble);
        Assert.Equal(1, ThrowMarblesController.countDiffThrowMarblesGame);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 7), "the win never reached the hub");
        Assert.StartsWith("Dance", Stage.animatorPlayer!.GetCurrentStateInfo().Name);
        Assert.True(hub.Played(AudioLibrary.Get("Victory")));
        // Five more seconds give a second win event the chance to show up before the exact list is
        // compared.
        hub.Run.Run(5);
        Assert.Equal(["ThrowMables_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        // InRange includes both ends, hence GoldMax - 1: GoldMax itself is not an allowed reward.
        Assert.InRange(GameRes.getRes(RES_type.GOLD, 0) - gold, UIThrowMarblesController.GoldMin, UIThrowMarblesController.GoldMax - 1);
    }

    [Fact]
    public void Five_short_throws_lose_once_and_the_icons_count_the_spares_down()
    {
        using var hub = Launch();
        Start(hub);
        var icons = Screens.arrMarbles;
        // Four spares beside the marble in hand.
        Assert.Equal(4, icons.Count(i => i.ActiveInHierarchy));
        // The fifth miss is handled apart, since there is no next marble to move to and the stage
        // turns to defeat instead.
        for (var thrown = 1; thrown <= 5; thrown++)
        {
            Throw(hub, shortSwipe);
            if (thrown < 5)
            {
                Assert.Equal(thrown, Stage.indexMarble);
                // Slot 0 stays hidden and the highest slots go first: after one throw slots 1 to 3
                // show, after four throws none.
                Assert.Equal(Enumerable.Range(0, 5).Select(i => i != 0 && i <= 4 - thrown), icons.Select(i => i.ActiveSelf));
                // The icons shown, left to right, are the marbles still to come in the order they come.
                var shown = icons.Where(i => i.ActiveSelf).OrderBy(i => i.Transform.Position.X).Select(i => i.GetComponent<Image>()!.Color);
                // Skips the marbles already thrown and the one now in hand. After the first throw
                // that leaves the marbles at 2, 3 and 4, matching three icons.
                var toCome = Stage.listMarbles.Skip(thrown + 1).Select(m => m.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
                Assert.Equal(toCome, shown);
            }
        }
        Assert.True(Stage.isDefeat);
        Assert.True(hub.Played(AudioLibrary.Get("AppError")));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 7), "the loss never reached the hub");
        Assert.True(Stage.animatorPlayer!.GetCurrentStateInfo().IsName("Falling 2"));
        // Lets a repeated loss event surface before the list is required to hold exactly one.
        hub.Run.Run(5);
        Assert.Equal(["ThrowMables_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal(ThrowMarblesController.MissedTitle, hub.UI.gameLose!.reasonText!.Value);
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.Equal(0, ThrowMarblesController.countDiffThrowMarblesGame);
    }

    /// <summary>
    /// A splash still under way must not bring the stage back after home is tapped, whichever side
    /// of the rebuild the tap falls on.
    /// </summary>
    [Theory]
    // seconds into the next play's level splash when home is tapped: before and after the stage is built anew
    [InlineData(0.2)]
    [InlineData(0.7)]
    public void A_home_tap_during_the_next_plays_level_splash_leaves_the_stage_for_the_menu(double after)
    {
        using var hub = Launch();
        Start(hub);
        Throw(hub, carefulSwipe);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 7), "the win never reached the hub");
        hub.UI.PlayCurrentGame();
        hub.Run.Run(after);
        Assert.True(hub.UI.transition!.GameObject.ActiveSelf);
        hub.Tap(hub.UI.homeBtn!);
        // Waits out a whole transition and a second more, so that whatever the splash had
        // scheduled has had its turn.
        hub.Run.Run(HubRig.TransitionSeconds + 1);
        Assert.Null(hub.RunningStage);
        Assert.True(hub.Menu.GameObject.ActiveSelf);
        Assert.False(hub.UI.ingameUI!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Does not use Throw, because what matters is that the stage resolves the throw, not that the
    /// marble comes down on the lane.
    /// </summary>
    [Fact]
    public void A_marble_thrown_off_the_field_still_costs_its_throw_and_five_of_them_lose()
    {
        using var hub = Launch();
        Start(hub);
        for (var thrown = 1; thrown <= 5; thrown++)
        {
            var marble = InHand;
            hub.Run.Input.Swipe(swipeStart, swipeStart + new Vector2(0f, wildSwipe));
            hub.Run.Step(8);
            Assert.True(marble.m_IsThrow);
            // A miss raises indexMarble to the number thrown so far; after the fifth only isDefeat
            // can signal the end.
            Assert.True(hub.Run.StepUntil(() => thrown == 5 ? Stage.isDefeat : Stage.indexMarble == thrown, 60 * 12), $"throw {thrown} never resolved");
            Assert.True(marble.Transform.Position.Z > 4.6f, "the wild throw stayed on the lane");
        }
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 7), "the loss never reached the hub");
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    /// <summary>
    /// The pit check has to look at earlier marbles too, not just the one thrown last.
    /// </summary>
    [Fact]
    public void A_marble_that_lies_in_the_pit_wins_at_the_next_check_whichever_throw_put_it_there()
    {
        using var hub = Launch();
        Start(hub);
        Throw(hub, shortSwipe);
        Throw(hub, shortSwipe);
        Assert.Equal(2, Stage.indexMarble);
        // The first marble, long since resolved, is knocked into the pit.
        var first = Stage.listMarbles[0];
        // Made kinematic so that physics cannot roll the marble out again before the next check.
        first.GetComponent<Rigidbody>()!.IsKinematic = true;
        first.Position = BallPit.Instance!.Transform.Position + new Vector3(0.08f, 0f, -0.08f);
        Throw(hub, shortSwipe);
        Assert.True(BallPit.Instance.isCheck);
        // The third throw falls short, yet the index stays at 2 because the play is won rather
        // than moved on.
        Assert.Equal(2, Stage.indexMarble);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 7), "the win never reached the hub");
    }

    [Fact]
    public void After_a_win_the_ground_lies_elsewhere_every_play_and_a_found_winning_swipe_replayed_wins()
    {
        // The bot looks for a winning swipe on the shifted ground, one fresh play per try from the same stream.
        (float Length, float Lean)? found = null;
        Vector3 ground = default;
        // Tries straight swipes first, then growing leans to both sides, each with lengths from
        // 260 to 620 in steps of 40.
        foreach (var lean in new[] { 0f, -20f, 20f, -40f, 40f, -60f, 60f })
        {
            foreach (var length in Enumerable.Range(0, 10).Select(i => 260f + 40f * i))
            {
                // Disposed at the end of each try, so the next launch starts from the same seed
                // and ground with no earlier marbles lying about.
                using var trial = Launch(won: true);
                ground = Stage.positionGround!.Position;
                Start(trial);
                Throw(trial, length, lean);
                if (BallPit.Instance!.isCheck)
                {
                    found = (length, lean);
                    break;
                }
            }
            // The inner break leaves only the loop over lengths; this one ends the search.
            if (found != null) break;
        }
        Assert.NotNull(found);
        Assert.InRange(ground.X, -0.75f, 0.5f);
        Assert.InRange(ground.Z, 0f, 2.5f);
        Assert.NotEqual(Vector3.Zero, ground);

        using var hub = Launch(won: true, typeGameLose: 1);
        // The same seed and win record must give the ground the swipe was found on, or replaying
        // it would prove nothing.
        Assert.Equal(ground, Stage.positionGround!.Position);
        Start(hub);
        Throw(hub, found.Value.Length, found.Value.Lean);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 7), "the replayed swipe did not win");
        Assert.Equal((1, 0), hub.Counts(stageId));

        // A retry shifts it again.
        hub.Master.LoadGame(stageId, false, null);
        // The test does not seed the stream again, so the reload draws later numbers and the
        // ground lands elsewhere.
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.NotEqual(ground, Stage.positionGround!.Position);
    }

    /// <summary>
    /// Retries after two misses, one of them wild, so there are spent marbles, hidden icons and a
    /// possibly moved camera to restore.
    /// </summary>
    [Fact]
    public void A_retry_mid_play_puts_every_marble_back_with_four_spares_and_the_camera_home()
    {
        using var hub = Launch(typeGameLose: 1);
        var camera = CameraThrowMarbles.Instance!.Transform.Position;
        Start(hub);
        Throw(hub, shortSwipe);
        Throw(hub, wildSwipe);
        hub.Tap(Screens.retryButton!);
        hub.Run.Step(5);
        Assert.True(Screens.m_PanelMenuGame!.ActiveSelf);
        Assert.Equal((ThrowMarblesController.Spares, 0), (Stage.amountMarble, Stage.indexMarble));
        // The first marble is left out because it is the one in hand and stays visible.
        Assert.All(Stage.listMarbles.Skip(1), m => Assert.False(m.GameObject.ActiveSelf));
        Assert.All(Stage.listMarbles, m => Assert.False(m.GetComponent<DragMarble>()!.m_IsThrow));
        Assert.Equal(camera, CameraThrowMarbles.Instance.Transform.Position);
        Assert.All(Screens.arrMarbles.Skip(1), i => Assert.True(i.ActiveSelf));
        // Eight seconds are enough for anything still pending from the abandoned throws to show
        // itself as a changed index or a loss.
        hub.Run.Run(8);
        Assert.Equal(0, Stage.indexMarble);
        Assert.Empty(hub.StageEvents("lose"));

        // A full win afterwards shows that the reset stage can be played, not merely that its
        // fields look right.
        Start(hub);
        Throw(hub, carefulSwipe);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 7), "the play after the retry did not win");
    }
}
