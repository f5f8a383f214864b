namespace Engine;

/// <summary>Which contact call a touching pair gets this step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
