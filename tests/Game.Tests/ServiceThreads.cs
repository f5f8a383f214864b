namespace Game.Tests;

/// <summary>
/// Tests that wait for the device side's threads to fall quiet for a while, or time a request on the wall clock, run on
/// their own, after the parallel ones: beside a full machine's other tests a pause of the thread pool would read as
/// quiet, or as a slow answer. Tests that swap data every world reads (a scene's data, an asset's text) run here too.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServiceThreads
{
    public const string Name = "service threads";
}
