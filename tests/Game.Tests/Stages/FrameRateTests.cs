using CutCandy;
using Engine;
using Game.Tests.Hub;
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
    };

    public static readonly TheoryData<string> Names = new(plays.Keys);

    static double Seconds(HubRig hub, Func<bool> done)
    {
        var frames = 0;
        while (!done())
        {
            Assert.True(frames < 30 / hub.Run.FrameDelta, "the play never got there");
            hub.Run.Step();
            frames++;
        }
        return frames * hub.Run.FrameDelta;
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
