namespace Platform.Cloud;

/// <summary>A message pushed by the messaging service: its sender, raw data and data entries.</summary>
public sealed record RemoteMessage(string From, string RawData, IReadOnlyDictionary<string, string> Data);
