using System.Runtime;

namespace PlayHub.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void Compiling_ahead_goes_through_every_layer_and_the_rest_of_the_game_after_the_first_frame()
    {
        var before = JitInfo.GetCompiledMethodCount();
        var done = CodeWarmUp.Start();
        CodeWarmUp.FirstFrameShown();
        Assert.True(done.Wait(TimeSpan.FromMinutes(3)), "the warm-up threads did not finish");
        // The host, engine, platform, the game's services and hub, its stages and games, generic instantiations included.
        var compiled = JitInfo.GetCompiledMethodCount() - before;
        Assert.True(compiled > 10000, $"only {compiled} methods compiled");
    }
}
