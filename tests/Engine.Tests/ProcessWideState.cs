namespace Engine.Tests;

/// <summary>Tests that observe state of the whole process (the log's event, the UI's settings version) run on their own, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "process-wide state";
}
