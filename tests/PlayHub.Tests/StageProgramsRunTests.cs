namespace PlayHub.Tests;

public sealed class StageProgramsRunTests : OwnDisplayRun
{
    const int MostHubStarts = 12;

    // The horror escape's rooms; the red-light race's labels over the racers and the player (a font's two-channel
    // texture, with and without the depth test) and its flags (a texture whose sides are no power of two).
    [XvfbTheory]
    [InlineData(18)]
    [InlineData(1)]
    public void The_programs_a_start_prepares_are_the_ones_a_stage_draws_with(int stage)
    {
        // The driver's own cache of what it compiled: a stage that draws with a program in a state the start did not
        // prepare adds to it, and that compile is a frozen frame.
        var driverCache = Directory.CreateDirectory(Path.Combine(folder, "driver-cache")).FullName;
        var environment = new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DIR"] = driverCache, ["MESA_SHADER_CACHE_DISABLE"] = null };
        var data = Path.Combine(folder, "data");
        // Starts that stay in the hub until one adds nothing: the driver compiles some programs again when it reads them
        // back from its cache, and how many starts that takes to settle grows with the machine's load (three on a quiet
        // machine, ten at a load of 40).
        var compiled = 0;
        var settled = false;
        for (var start = 0; start < MostHubStarts && !settled; start++)
        {
            var hub = Start(["--frames", "240", "--data-dir", data], environment);
            Assert.True(hub.ExitCode == 0, $"exit code {hub.ExitCode}: {hub.Errors}");
            var now = Directory.GetFiles(driverCache, "*", SearchOption.AllDirectories).Length;
            settled = start > 0 && now == compiled;
            compiled = now;
        }
        Assert.True(compiled > 0, "the driver kept no cache, so the test proves nothing");
        Assert.True(settled, $"the driver still compiled after {MostHubStarts} starts in the hub, so the test proves nothing");

        var played = Start(["--frames", "420", "--stage", stage.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data], environment);

        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}: {played.Errors}");
        var more = Directory.GetFiles(driverCache, "*", SearchOption.AllDirectories).Length - compiled;
        Assert.True(more == 0, $"stage {stage} compiled {more} programs or states the start had not prepared");
    }
}
