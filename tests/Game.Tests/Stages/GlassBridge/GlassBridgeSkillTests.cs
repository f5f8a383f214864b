/*
 * Runs the glass bridge with a skill saved before launch, and checks retries and hair styles on
 * the same rig. A skill test saves one skill through WithSkill, starts the play, spends the skill
 * through UseSkill and then reads panes, clock or hub events. The rig looks up the stage's objects
 * through static instances on each access, so after a retry the same properties give the rebuilt
 * objects, and one rig must be disposed before the next launches.
 */
using Bridge;
using Engine;

namespace Game.Tests.Stages.GlassBridge;

public class GlassBridgeSkillTests
{
    const string skillKey = "my_skill_glassbridge";

    /// <summary>
    /// The skill goes into the prefs as JSON through the callback given to the launch, so it is
    /// chosen before play. An id without a skill piece makes First throw.
    /// </summary>
    static BridgeRig WithSkill(int id, int seed = 1) =>
        BridgeRig.Launch(seed, prefs: r => r.Pref(skillKey, GlassBridgeTemplate.SkillPieces().First(p => p.id == id).ToJson()));

    /// <summary>
    /// Call it after Play: it runs 1.5 s, taps the skill button, and checks two frames later that
    /// the button is gone. Timings measured around it include that wait.
    /// </summary>
    static void UseSkill(BridgeRig rig)
    {
        rig.Run.Run(1.5);
        rig.Hub.Tap(rig.Manager.skillButton!.button!);
        rig.Run.Step(2);
        Assert.False(rig.Manager.skillButton.GameObject.ActiveSelf);
        Assert.Equal("", PlayerPrefs.GetString(skillKey, "?"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_drone_breaks_every_fragile_pane_of_its_column_and_nothing_else(int seed)
    {
        using var rig = WithSkill(2, seed);
        Assert.Equal(2, rig.Manager.skill.id);
        rig.Play();
        UseSkill(rig);
        var drone = rig.Manager.myDrone!;
        Assert.True(drone.GameObject.ActiveSelf);
        // Time for the drone to pass the whole column: its length at 3 units a second, plus 2 s to
        // spare.
        rig.Run.Run(rig.Rows * rig.Bridge.distance / 3f + 2f);
        var column = drone.listGlass;
        // Column lists are compared by reference, so the other column is whichever one the drone
        // does not hold.
        var other = column == rig.Bridge.Bridge1!.listGlass ? rig.Bridge.Bridge2!.listGlass : rig.Bridge.Bridge1!.listGlass;
        Assert.Equal(rig.Rows, column.Count);
        foreach (var glass in column)
        {
            var fragile = rig.Bridge.GlassesBreak.Contains(glass);
            Assert.Equal(fragile, glass.IsShattered);
            // A pane the drone broke keeps its fragile mark: bots that did not see it may still jump there.
            if (fragile) Assert.Equal(Glass.Fragile, glass.status);
        }
        // Bots break panes too, so rows they may have reached are left out: a bot with JumpCount 3
        // has used rows 0 to 2, and only panes from id 3 on must be whole.
        Assert.All(other.Where(g => !rig.Bots.BotMovings.Any(b => b.JumpCount > g.id)), g => Assert.False(g.IsShattered));
    }

    [Fact]
    public void The_portal_takes_the_runner_to_the_end_the_clock_stops_and_the_hub_counts_one_win()
    {
        using var rig = WithSkill(3);
        rig.Play();
        UseSkill(rig);
        Assert.False(rig.Runner.OnPlay);
        Assert.True(rig.Run.StepUntil(() => rig.Runner.isWin, 60 * 5), "the portal never brought the runner out");
        Assert.False(rig.Clock.OnTime);
        // Read at the win and compared ten seconds later, which would show a clock that went on
        // running.
        var left = rig.Clock.timePlay;
        Assert.True(rig.Runner.Transform.Position.Z > rig.Bridge.EndGame!.Position.Z);
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 4), "the win never reached the hub");
        rig.Run.Run(10);
        Assert.Equal(left, rig.Clock.timePlay);
        Assert.Equal(["GlassBridge_level001_win"], rig.Hub.StageEvents("win"));
        // Level one has five rows; the win raises the saved row count to six.
        Assert.Equal(6, PlayerPrefs.GetInt("glassCount", 0));
    }

    [Fact]
    public void The_path_skill_keeps_every_safe_pane_green_and_the_time_skill_adds_thirty_seconds()
    {
        // The block disposes this rig before the second launch, which uses the same static
        // instances.
        using (var rig = WithSkill(1))
        {
            rig.Play();
            UseSkill(rig);
            rig.Run.Run(3);
            Assert.True(rig.Manager.isFlickerAll);
            Assert.All(rig.Bridge.Glasses, g => Assert.Equal(g.ColorFlicker, g.ThisGlass!.Material.Color));
            Assert.All(rig.Bridge.GlassesBreak, g => Assert.Equal(g.ColorBase, g.ThisGlass!.Material.Color));
        }
        using (var rig = WithSkill(4))
        {
            rig.Play();
            var before = rig.Clock.timePlay;
            UseSkill(rig);
            // The clock may run during the 1.5 s inside UseSkill, so a gain of 30 can read as
            // about 28.5.
            Assert.InRange(rig.Clock.timePlay - before, 28f, 30f);
        }
    }

    [Fact]
    public void A_retry_builds_a_fresh_bridge_with_no_runner_bot_or_clock_of_the_last_play()
    {
        using var rig = BridgeRig.Launch(prefs: r => r.Pref("cf_type_game_lose", 1));
        rig.Play();
        rig.Tap(rig.Bridge.Glasses[0]);
        rig.WaitLanding();
        // Lets the clock and bots get well under way, so that anything carried over the retry
        // would show below.
        rig.Run.Run(8);
        var oldBridge = rig.Bridge;
        var oldRunner = rig.Runner;
        rig.Hub.Tap(rig.Manager.GameObject.GetComponentInChildren<UiControler>()!.UIIngame!.Transform.Find("BtnRetry")!.GetComponent<Button>()!);
        Assert.True(rig.Run.StepUntil(() => rig.Bridge != oldBridge, 60 * 5), "the bridge was not rebuilt");
        rig.Run.Step(2);
        Assert.True(oldRunner.IsDestroyed);
        Assert.Equal(0, rig.Runner.JumpCount);
        Assert.False(rig.Runner.OnPlay);
        Assert.True(rig.Manager.UIMenu!.ActiveSelf);
        Assert.Equal(rig.Rows * 10f, rig.Clock.timePlay);
        Assert.Equal(8, rig.Bots.BotMovings.Count);
        Assert.All(rig.Bots.BotMovings, b => Assert.False(b.botMove));
        // Longer than the 50 s of a five-row clock: a clock left from the last play would run out
        // here and report a loss.
        rig.Run.Run(70);
        Assert.Empty(rig.Hub.StageEvents("lose"));

        rig.Play();
        rig.CrossSafely();
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 6));
        Assert.Equal(["GlassBridge_level001_win"], rig.Hub.StageEvents("win"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_runner_wears_a_style_by_resource_path_and_no_bot_wears_the_same_unless_the_shift_runs_past_the_list(int seed)
    {
        using var rig = BridgeRig.Launch(seed);
        rig.Run.Step(3);
        var runner = HeadEquip.Instance!;
        Assert.InRange(runner.IDHair, 1, HeadEquip.Styles);
        Assert.Equal("Hair" + runner.IDHair, runner.currentItem!.Name);
        Assert.NotNull(runner.MatHair!.GetTexture("_MainTex"));
        var hairs = rig.Bots.BotMovings.Select(b => b.GetComponentInChildren<EnemyHair>()!).ToList();
        Assert.Equal(8, hairs.Count);
        foreach (var hair in hairs)
        {
            Assert.Equal(1, hair.Transform.ChildCount);
            // IDHair counts from 1 and the bots' ID from 0, so IDHair 3 and ID 2 are the same
            // style. With the runner on the last style the comparison is skipped.
            if (runner.IDHair < HeadEquip.Styles) Assert.NotEqual(runner.IDHair, hair.ID + 1);
        }
        Assert.NotNull(rig.Bridge.Bg!.GetComponent<BackGroungControler>()!.matBackGround[0].GetTexture("_MainTex"));
    }
}
