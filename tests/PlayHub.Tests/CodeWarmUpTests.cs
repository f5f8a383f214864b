using System.Runtime;

namespace PlayHub.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void Compiling_ahead_goes_through_the_start_code_of_every_layer_and_ends()
    {
        var before = JitInfo.GetCompiledMethodCount();
        Assert.True(CodeWarmUp.Start().Wait(TimeSpan.FromMinutes(3)), "the warm-up threads did not finish");
        // Thousands of methods: the host, engine, platform and the game's services and hub, generic instantiations included.
        Assert.True(JitInfo.GetCompiledMethodCount() - before > 5000, $"only {JitInfo.GetCompiledMethodCount() - before} methods compiled");
    }
}
