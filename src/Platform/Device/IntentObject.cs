using Engine;

namespace Platform.Device;

/// <summary>An Android intent: an action, a type and extras; each setter answers the intent itself, as in Java.</summary>
public sealed class IntentObject() : JavaInstanceImpl(IntentClass.Name)
{
    readonly object gate = new();
    readonly Dictionary<string, object?> extras = new(StringComparer.Ordinal);

    internal string? Action { get; private set; }
    internal string? MimeType { get; private set; }

    /// <summary>A copy of the extras: texts, parsed addresses and nested intents.</summary>
    internal IReadOnlyDictionary<string, object?> Extras
    {
        get { lock (gate) return new Dictionary<string, object?>(extras); }
    }

    public IntentObject setAction(string? action)
    {
        Action = action;
        return this;
    }

    public IntentObject setType(string? type)
    {
        MimeType = type;
        return this;
    }

    public IntentObject putExtra(string name, string? value) => Put(name, value);

    public IntentObject putExtra(string name, UriObject? value) => Put(name, value);

    public IntentObject putExtra(string name, IntentObject? value) => Put(name, value);

    public string? getAction() => Action;

    IntentObject Put(string name, object? value)
    {
        lock (gate) extras[name] = value;
        return this;
    }
}
