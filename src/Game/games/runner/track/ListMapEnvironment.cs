using Engine;

namespace Orvan;

/// <summary>The scenery piece templates of one scenery type.</summary>
public sealed class ListMapEnvironment
{
    public List<Template> listMap = new();
}
