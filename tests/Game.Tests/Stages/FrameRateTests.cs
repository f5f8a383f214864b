using CutCandy;
using Engine;
using Game.Tests.Games.Runner;
using Game.Tests.Hub;
using Game.Tests.Stages.FightingCourse;
using Game.Tests.Stages.CutCandy;
using Game.Tests.Stages.Impostor;
using IG;

namespace Game.Tests.Stages;

/// <summary>Rules written per 60 fps frame play out in the same seconds at 20 fps: the same play takes the same time.</summary>
public class FrameRateTests
{
    static readonly Dictionary<string, Func<HeadlessRunner, double>> plays = new()
    {
        // The player jumps 12 m aside; the seconds until the camera frames it again.
        ["impostor camera settle"] = run =>
        {
            using var hub = ImpostorTests.Launch(run: run);
            ImpostorTests.Start(hub);
            var camera = ImpostorTests.Stage.cameraHandle!;
            ImpostorTests.Player.Transform.Position += new Vector3(12f, 0f, 0f);
            return Seconds(hub, () => Vector3.Distance(camera.Transform.Position, ImpostorTests.Player.Transform.Position + camera.offsetTarget) < 0.5f);
        },
        // A steady hold from rest until the warning shows.
        ["cut candy hold to the warning"] = run =>
        {
            using var hub = CutCandyTests.Launch(run: run);
            CutCandyTests.Ready(hub);
            hub.Run.Input.Press(CutCandyTests.Middle);
            return Seconds(hub, () => CutCandyTests.Manager.UIWarning!.ActiveSelf);
        },
        // Let go at the warning: the seconds until the needle stands still.
        ["cut candy coast to a stop"] = run =>
        {
            using var hub = CutCandyTests.Launch(run: run);
            CutCandyTests.Ready(hub);
            var manager = CutCandyTests.Manager;
            hub.Run.Input.Press(CutCandyTests.Middle);
            Assert.True(hub.Run.StepUntil(() => manager.speedMove > manager.MaxSpeedMove * CutCandyManager.WarningMark, 30 * 20), "the hold never reached the warning");
            hub.Run.Input.Release();
            return Seconds(hub, () => manager.speedMove <= 0f);
        },
        // A 400 px drag during the run: the seconds until the runner has worked off the 10 units it asked for.
        ["runner drag aside"] = run =>
        {
            using var rig = RunnerRig.Start(run: run);
            rig.StartRun();
            var finger = new Vector2(70f, Screen.Height * 0.4f);
            run.Input.Press(finger);
            run.Step();
            run.Input.MoveTo(finger + new Vector2(400f, 0f));
            run.Step();
            Assert.NotEqual(0f, rig.Steering.xAxis);
            return Seconds(run, () => rig.Steering.xAxis == 0f);
        },
        // A 120 px drag on the course: the seconds until the runner stands the 3 units aside.
        ["fighting course drag aside"] = run =>
        {
            using var hub = FightingCourseTests.Launch(run: run);
            FightingCourseTests.Course(200);
            FightingCourseTests.Start(hub);
            var finger = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            run.Input.Press(finger);
            run.Run(0.2);
            run.Input.MoveTo(finger + new Vector2(120f, 0f));
            run.Step();
            return Seconds(run, () => FightingCourseTests.Runner.xAxis == 0f);
        },
    };

    public static readonly TheoryData<string> Names = new(plays.Keys);

    static double Seconds(HubRig hub, Func<bool> done) => Seconds(hub.Run, done);

    static double Seconds(HeadlessRunner run, Func<bool> done)
    {
        var frames = 0;
        while (!done())
        {
            Assert.True(frames < 30 / run.FrameDelta, "the play never got there");
            run.Step();
            frames++;
        }
        return frames * run.FrameDelta;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_same_play_takes_the_same_time_at_20_and_at_60_fps(string name)
    {
        var atSixty = plays[name](new HeadlessRunner(frameDelta: 1f / 60f));
        var atTwenty = plays[name](new HeadlessRunner(frameDelta: 1f / 20f));
        Assert.InRange(atTwenty, atSixty * 0.92 - 0.05, atSixty * 1.08 + 0.05);
    }
}
