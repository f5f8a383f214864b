using Engine;
using Game.Tests.Stages.RedLight;
using Engine.Tests;

namespace Game.Tests.Hub;

/// <summary>A still screen's frame, headless at the fixed step, allocates (close to) nothing: no collections while a player waits.</summary>
public class SteadyFrameTests
{
    const int Frames = 600;
    const double Bound = 1024;

    static double BytesPerFrame(HeadlessRunner run)
    {
        // Long enough for the screens to settle and the JIT's second tier to replace the first.
        run.Step(Frames);
        const int window = Frames / SteadyAllocation.Windows;
        return SteadyAllocation.Least(() => run.Step(window)) / (double)window;
    }

    [Fact]
    public void A_steady_hub_frame_allocates_under_a_kilobyte()
    {
        using var rig = HubRig.Start();
        var perFrame = BytesPerFrame(rig.Run);
        Assert.True(perFrame < Bound, $"a steady hub frame allocated {perFrame:F0} bytes");
    }

    [Fact]
    public void A_steady_frame_of_the_race_waiting_for_its_start_allocates_under_a_kilobyte()
    {
        using var race = RaceRig.Launch(crowd: 30);
        var perFrame = BytesPerFrame(race.Run);
        Assert.True(perFrame < Bound, $"a steady race frame allocated {perFrame:F0} bytes");
    }
}
