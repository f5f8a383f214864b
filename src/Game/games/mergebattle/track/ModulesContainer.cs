namespace QVT;

/// <summary>The catalogue of track templates: one whole track per authored level.</summary>
public sealed class ModulesContainer
{
    public ModuleInfo[] mapStart = [];
}
