using System.Runtime;

namespace PlayHub.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void Compiling_ahead_goes_through_every_layer_the_start_runs()
    {
        var before = JitInfo.GetCompiledMethodCount();
        var done = CodeWarmUp.Start();
        Assert.True(done.Wait(TimeSpan.FromMinutes(3)), "the warm-up threads did not finish");
        // The host, engine, platform, the game's services and hub, generic instantiations included.
        var compiled = JitInfo.GetCompiledMethodCount() - before;
        Assert.True(compiled > 10000, $"only {compiled} methods compiled");
    }
}
