namespace Game.Tests.RandomPlay;

/// <summary>Tests that weigh the process's managed memory run on their own, whatever else runs in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideMemory
{
    public const string Name = "process-wide memory";
}
