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
        // Even where the build compiled both ahead, the generic instantiations their base types and fields name are left to the JIT.
        var compiled = JitInfo.GetCompiledMethodCount() - before;
        Assert.True(compiled > 2000, $"only {compiled} methods compiled");
    }
}
