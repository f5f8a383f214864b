namespace Platform.Cloud;

/// <summary>One remote-configuration value as text; empty for a key the active configuration lacks.</summary>
public readonly record struct ConfigValue(string StringValue);
