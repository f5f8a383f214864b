/*
 * Checks how long a stage holds back its lose panel after the player is hit, falls or runs out of
 * time. A table keyed by name pairs a way to lose with the beat expected in seconds and the reason
 * text. Its Play delegate launches the stage, brings the loss about and hands back the hub plus
 * the object to dispose. The theory looks up one entry by name, plays it and measures the beat
 * from the moment Play returns. Play must therefore return as soon as the loss happens, because
 * steps run after it come out of the beat.
 */
using Engine;
using FT;
using Game.Tests.Hub;
using Game.Tests.Stages.BabyHideAndSeek;
using Game.Tests.Stages.CrossRoad;
using Game.Tests.Stages.CutCandy;
using Game.Tests.Stages.FightingCourse;
using Game.Tests.Stages.GlassBridge;
using Game.Tests.Stages.KnifeBattle;
using Game.Tests.Stages.RedLight;
using Game.Tests.Stages.StealthEscape;
using CutCandy;
using Road = CrossRoad;

namespace Game.Tests.Stages;

/// <summary>
/// Every stage whose play ends in a hit or a fall: the lose panel stays off while the player sees what happened, then
/// comes up once and says why.
/// </summary>
public class LossBeatTests
{
    /// <summary>A way to lose: launch the stage, play until the hit, and hand back the hub with the beat expected.</summary>
    internal sealed record Loss(string Name, Func<(HubRig Hub, IDisposable Owner)> Play, float Seconds, string Reason)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list the delegate, the beat and the
        /// reason as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Building the table launches nothing: the plays are delegates that run when a test calls
    /// them. ToDictionary throws on a repeated name, which would fail the whole class, so a new
    /// entry needs a name of its own.
    /// </summary>
    static readonly Dictionary<string, Loss> losses = new[]
    {
        new Loss("stealth guard", () =>
        {
            var rig = EscapeRig.Launch();
            StealthEscapeRuleTests.StandAt(rig, new Vector3(0f, 0f, 17.5f));
            // StepUntil stops on the step where the condition holds, so the beat is counted from
            // the death itself; 90 is the limit in steps before the case fails.
            Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 90), "the watcher never shot");
            return (rig.Hub, rig);
        }, LossBeat.Seconds, LoseReasons.Caught),
        new Loss("stealth trap", () =>
        {
            var rig = EscapeRig.Launch(level: 2);
            var spinner = rig.Maps.currentMap!.GetComponentInChildren<RotateTrap>()!;
            // The spot is the bar's own position dropped to floor height and moved 1.3 along X,
            // within reach of the turning bar but off its centre.
            StealthEscapeRuleTests.StandAt(rig, spinner.Transform.Position with { Y = 0f } + new Vector3(1.3f, 0f, 0f));
            Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 4), "the bar never came round");
            return (rig.Hub, rig);
        }, LossBeat.Seconds, LoseReasons.Trapped),
        new Loss("stealth clock", () =>
        {
            var rig = EscapeRig.Launch();
            StealthEscapeRuleTests.StandAt(rig, new Vector3(3.5f, 0f, 1.5f));
            // Leaves the clock 0.05 s, so it runs out within the ten steps allowed and the level's
            // full time need not be played.
            rig.Maps.time = 0.05f;
            Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 10), "the clock never ran out");
            return (rig.Hub, rig);
        }, LossBeat.Seconds, LoseReasons.TimeUp),
        new Loss("fighting course saw", () =>
        {
            var hub = FightingCourseTests.Launch();
            // The course holds a single piece, so nothing else on it can end the run first and
            // give another reason.
            FightingCourseTests.Course(200, new CoursePiece(CoursePieceKind.Saw, 40f, -2.5f));
            FightingCourseTests.Start(hub);
            Assert.True(hub.Run.StepUntil(() => FightingCourseTests.Runner.isDead, 60 * 4), "the saw missed the runner");
            return (hub, hub);
        }, LossBeat.Seconds, LoseReasons.Trapped),
        new Loss("fighting course poison", () =>
        {
            var hub = FightingCourseTests.Launch();
            FightingCourseTests.Course(200, new CoursePiece(CoursePieceKind.Hazard, 20f));
            FightingCourseTests.Start(hub);
            // Lowered after the start so that the poison can finish the runner within the 240
            // steps allowed.
            FightingCourseTests.Runner.currentHealth = 14f;
            Assert.True(hub.Run.StepUntil(() => FightingCourseTests.Runner.isDead, 60 * 4), "the runner missed the poison");
            return (hub, hub);
        }, LossBeat.Seconds, LoseReasons.KnockedOut),
        new Loss("fighting course gap", () =>
        {
            var hub = FightingCourseTests.Launch();
            FightingCourseTests.Course(200, new CoursePiece(CoursePieceKind.Gap, 40f, 0f, 10f));
            FightingCourseTests.Start(hub);
            // The beat for this entry is the fall trigger's own LoseDelay, not the shared
            // LossBeat, and it counts from isDead.
            Assert.True(hub.Run.StepUntil(() => FightingCourseTests.Runner.isDead, 60 * 4), "the runner never fell");
            return (hub, hub);
        }, FTTriggerFallDown.LoseDelay, LoseReasons.Fell),
        new Loss("fighting course knock-out", () =>
        {
            var hub = FightingCourseTests.Launch();
            var battle = FightingCourseTests.Stage.battle!;
            // No blows are traded here. The two fighters are introduced to each other, then the
            // finish is called with false for a lost fight, and the beat counts from that call.
            FightingCourseTests.Runner.OnPreBattle(battle.enemy!, battle);
            battle.enemy!.OnPreBattle(FightingCourseTests.Runner, battle);
            battle.SetUpCameraFinish(false);
            return (hub, hub);
        }, FTBattle.FinishSeconds, LoseReasons.KnockedOut),
        new Loss("knife battle hit", () =>
        {
            var rig = KnifeRig.Launch(3);
            rig.Start();
            // Reports the death straight to the stage, with no wait for a knife to land; Start has
            // already asserted that the fight is on.
            rig.Stage.OnCharacterDead(rig.Player);
            return (rig.Hub, rig);
        }, 1f, LoseReasons.HitByKnife),
        new Loss("bank robbery clock", () =>
        {
            var hub = StageLaunch.Launch(BR.BankRobberyTemplate.StageId, BR.BankRobberyTemplate.Template);
            var stage = BR.BRGameController.Instance!;
            Assert.True(hub.Run.StepUntil(() => stage.isStart, 60 * 5), "the race never began");
            var robber = stage.enemys[0];
            // Puts 80 on a robber's line of the board, so the idle player is behind when the clock
            // stops and the loss is for too little loot.
            stage.uiController!.scoreBoard!.UpdateBoard(robber.id, robber.characterName, 80);
            stage.uiController.time = 1;
            Assert.True(hub.Run.StepUntil(() => stage.isGameOver, 60 * 3), "the clock never ran out");
            return (hub, hub);
        }, BR.BRGameController.LoseAfter, LoseReasons.NotEnoughLoot),
        new Loss("baby hide-and-seek clock", () =>
        {
            var rig = BabyRig.Launch();
            rig.Play();
            // Set after Play has begun the game; the clock then has 1 left and must end it within
            // 180 steps.
            rig.Map.timePlay = 1;
            Assert.True(rig.Run.StepUntil(() => rig.Game.state == BHAS.BHAS_State.GAMEOVER, 60 * 3), "the clock never ran out");
            return (rig.Hub, rig);
        }, 1f, LoseReasons.TimeUp),
        new Loss("cut candy break", () =>
        {
            var hub = CutCandyTests.Launch();
            CutCandyTests.Ready(hub);
            // A finger held down from rest speeds the needle past the candy's limit.
            hub.Run.Input.Press(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            Assert.True(hub.Run.StepUntil(() => CutCandyTests.Manager.stateGame == CutCandyManager.StateLost, 60 * 9), "the candy never broke");
            // Lifts the finger before handing over, so the beat passes without a press still held.
            hub.Run.Input.Release();
            return (hub, hub);
        }, 3f, CutCandyManager.BrokeTitle),
        new Loss("road knock", () =>
        {
            var hub = TimedRoadTests.Launch(2);
            TimedRoadTests.Start(hub);
            hub.Run.Input.Press(TimedRoadTests.Middle);
            // Here playerDie is true while the player is up and turns false on the hit, so the
            // wait is for the negated flag.
            Assert.True(hub.Run.StepUntil(() => !TimedRoadTests.Player.playerDie, 60 * 20), "nothing hit the player");
            hub.Run.Input.Release();
            return (hub, hub);
        }, LossBeat.Seconds, LoseReasons.HitByCar),
        new Loss("road clock", () =>
        {
            var hub = TimedRoadTests.Launch(2);
            TimedRoadTests.Start(hub);
            TimedRoadTests.Clock.time = 0.05f;
            // The clock clears countDown when it runs out, and that is the moment the beat starts
            // from.
            Assert.True(hub.Run.StepUntil(() => !TimedRoadTests.Clock.countDown, 10), "the clock never ran out");
            return (hub, hub);
        }, LossBeat.Seconds, LoseReasons.TimeUp),
        new Loss("red light shot", () =>
        {
            var race = RaceRig.Launch();
            race.Play();
            race.HoldUntilRed();
            // Checked at once because this beat is just 0.3 s: the early look at the panel comes
            // 0.15 s after Play returns.
            Assert.True(race.Runner.isDeaded, "the runner still stands on red");
            race.Release();
            return (race.Hub, race);
        }, 0.3f, LoseReasons.CaughtMoving),
        new Loss("glass bridge fall", () =>
        {
            var rig = BridgeRig.Launch();
            rig.Play();
            // Taps a pane from the list of those that break. The beat counts from isDefeat, when
            // the runner reaches the water, not from this tap.
            rig.Tap(rig.Bridge.GlassesBreak[0]);
            Assert.True(rig.Run.StepUntil(() => rig.Manager.isDefeat, 60 * 5), "the runner never reached the water");
            return (rig.Hub, rig);
        }, 1f, LoseReasons.Fell),
        // The stages below lose by a hit or a fall their own tests play; here the stage hears it as the hit tells it.
        Entry<SB.ShootingBattle>("cannon dodge shot", SB.ShootingBattleTemplate.StageId, SB.ShootingBattleTemplate.Template, s => s.OnGameLose(), 1f, LoseReasons.Shot),
        Entry<RA.RunAway>("run away bite", RA.RunAwayTemplate.StageId, RA.RunAwayTemplate.Template, s => s.GameOver(), 2f, LoseReasons.Caught),
        Entry<Portal.GameManager>("portal robot", Portal.PortalTemplate.StageId, Portal.PortalTemplate.Template, s => s.LoseProcess(), 0.75f, LoseReasons.Caught),
        Entry<IG.IGPlayer>("impostor bite", IG.ImpostorTemplate.StageId, IG.ImpostorTemplate.Template, p => p.Die(), LossBeat.Seconds, LoseReasons.Bitten),
        Entry<Bumblerun.PerfectMatchManager>("colour tiles fall", Bumblerun.ColourTilesTemplate.StageId, Bumblerun.ColourTilesTemplate.Template, s => s.OnGameLose(), 1f, LoseReasons.Fell),
    }.ToDictionary(l => l.Name);

    /// <summary>
    /// Makes an entry for a stage whose loss is triggered by a direct call. It launches the stage,
    /// lets it run three steps, finds the T under the running stage and passes it to the hit. The
    /// hub is its own owner, and the beat counts from the hit.
    /// </summary>
    static Loss Entry<T>(string name, int stageId, Template template, Action<T> hit, float seconds, string reason) where T : Behaviour =>
        new(name, () =>
        {
            var hub = StageLaunch.Launch(stageId, template);
            hub.Run.Step(3);
            hit(hub.RunningStage!.GetComponentInChildren<T>()!);
            return (hub, hub);
        }, seconds, reason);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// table it reads. Passing names instead of entries gives the test cases plain strings.
    /// </summary>
    public static readonly TheoryData<string> Names = new(losses.Keys);

    /// <summary>
    /// Looks at the panel on both sides of the beat. For a beat of 1 s the checks fall at 0.85 s,
    /// 1.15 s and 3.15 s after the loss.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void The_lose_panel_waits_for_the_beat_then_comes_once_and_says_why(string name)
    {
        var loss = losses[name];
        var (hub, owner) = loss.Play();
        // The owner may be a rig that wraps the hub or the hub itself, so disposing it covers both
        // kinds of entry.
        using var _ = owner;
        // Upright and sideways screens have separate lose panels. The orientation is read after
        // Play, when the stage is already on screen.
        var panel = Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown ? hub.UI.gameLose! : hub.UI.hozGameLose!;
        hub.Run.Run(loss.Seconds - 0.15);
        Assert.Empty(hub.StageEvents("lose"));
        Assert.False(panel.GameObject.ActiveSelf, "the lose panel covered the hit");
        // A retry or the way home pressed now counts this loss once.
        Assert.True(hub.Master.play.LossOwed, "the hub was not told the loss had begun");

        // Brings the total to 0.15 s past the beat, which leaves the panel a window of 0.3 s to
        // appear in.
        hub.Run.Run(0.3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.reasonText!.GameObject.ActiveSelf);
        Assert.Equal(loss.Reason, panel.reasonText.Value);
        // With a reason to show, the panel's hint has to stay off.
        Assert.False(panel.hint!.ActiveSelf);

        // Two more seconds would let a second lose event through if the stage reported the same
        // loss twice.
        hub.Run.Run(2);
        Assert.Single(hub.StageEvents("lose"));
    }
}
