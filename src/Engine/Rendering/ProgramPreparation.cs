namespace Engine;

/// <summary>
/// How far the drawing host has got with the programs it prepares ahead of the first scenes (software GL compiles
/// each at its first draw): the splash holds its hand-over until they are ready, so that no scene after it waits for
/// a compile. Headless runs prepare nothing.
/// </summary>
public static class ProgramPreparation
{
    /// <summary>Installed by the drawing host: the share (0 to 1) of the programs it prepares ahead that are ready.</summary>
    public static Func<float>? Progress { get => progressValue.Value; set => progressValue.Value = value; }
    static readonly WorldValue<Func<float>?> progressValue = new();

    /// <summary>The share of the programs ready, 1 where no host prepares any.</summary>
    public static float Share => Math.Clamp(Progress?.Invoke() ?? 1f, 0f, 1f);
}
