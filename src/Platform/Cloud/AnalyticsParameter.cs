namespace Platform.Cloud;

/// <summary>One analytics event parameter: a name with a text, whole-number or floating value.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value ?? "";
    }

    public AnalyticsParameter(string name, long value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A string, a long or a double.</summary>
    public object Value { get; }
}
