namespace Game.Tests.Services;

/// <summary>One request as it arrived: the method, the target as sent (path and query), the headers and the body bytes.</summary>
sealed record LoopbackRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    public string RawQuery => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : "";

    public string ContentType => Headers.GetValueOrDefault("content-type", "");
}
