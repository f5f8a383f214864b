using Engine;

namespace Platform.Device;

/// <summary>A parsed Android address; its text is kept as given.</summary>
public sealed class UriObject(string text) : JavaInstanceImpl(UriClass.Name)
{
    internal string Text { get; } = text;

    public string toString() => Text;
}
