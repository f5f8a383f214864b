namespace Platform.AdBoards;

/// <summary>One audio ad that a stand-in network played: the network, the clip's length and when it started.</summary>
public sealed record AudioAdPlay(string Network, float Seconds, long WallMillis);
