namespace Game.Tests.RandomPlay;

/// <summary>
/// Tests that weigh the process's managed memory run one at a time, in this project's process of their own, so that no
/// other test's world is weighed with theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideMemory
{
    public const string Name = "process-wide memory";
}
