namespace mygame.sdk;

/// <summary>Outcome of one GET: the body when <see cref="ok"/>, otherwise the error text.</summary>
public sealed record HttpFetchResult(bool ok, byte[] data, string error)
{
    public static HttpFetchResult Failed(string error) => new(false, [], error);
}
