/*
 * Guards against log noise by playing a minute of menu, an idle run and half a minute of lose
 * panel under one log capture.
 */
using Engine;

namespace Game.Tests.Games.Runner;

public class RunnerIdleTests
{
    [Fact]
    public void A_minute_on_the_menu_and_an_idle_run_to_the_lose_panel_log_no_error_and_nothing_every_frame()
    {
        using var rig = RunnerRig.Start();
        using var log = Debug.Capture();
        rig.Run.Run(60);
        rig.StartRun();
        Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveInHierarchy, 60 * 20), "the idle run did not end on the lose panel");
        rig.Run.Run(30);

        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]") || l.StartsWith("[exception]") || l.StartsWith("[warning]"));
        // A message written each frame would pass 20 lines within the first second.
        Assert.True(log.Lines.Count < 20, "log lines: " + string.Join(" | ", log.Lines.Take(5)));
    }
}
