namespace GamePlugins;

/// <summary>A screen with no content of its own.</summary>
public sealed class TmpScreen : SingletonScreen<TmpScreen>
{
}
