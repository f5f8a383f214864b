using System.Runtime;

namespace PlayHub.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void Readying_ahead_goes_through_the_host_and_the_engine()
    {
        var before = JitInfo.GetCompiledMethodCount();
        var done = CodeWarmUp.Start();
        Assert.True(done.Wait(TimeSpan.FromMinutes(3)), "the warm-up threads did not finish");
        // The test build's host and engine are not compiled ahead, so readying them compiles their methods.
        var compiled = JitInfo.GetCompiledMethodCount() - before;
        Assert.True(compiled > 2000, $"only {compiled} methods compiled");
    }
}
