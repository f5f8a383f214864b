namespace Game.Tests;

/// <summary>
/// Tests that wait for the device side's threads to fall quiet for a while run on their own, after the parallel ones:
/// beside a full machine's other tests a pause of the thread pool would read as quiet.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServiceThreads
{
    public const string Name = "service threads";
}
