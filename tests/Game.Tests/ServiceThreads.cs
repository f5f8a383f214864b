namespace Game.Tests;

/// <summary>
/// Tests that time a request or a transfer on the wall clock, or race a server's delayed answer, run on their own, after the parallel ones: beside a full
/// machine's other tests a pause of the thread pool would read as a slow answer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServiceThreads
{
    public const string Name = "service threads";
}
