using System.Net.Http;

namespace mygame.sdk;

/// <summary>Plain HTTP GET for the download and image cache; every failure comes back as a result, never as an exception.</summary>
public static class HttpFetch
{
    static readonly HttpClient client = new();

    /// <summary>The body of a successful (2xx) GET of the URL, or the error text.</summary>
    public static async Task<HttpFetchResult> GetBytes(string url)
    {
        try
        {
            using var response = await client.GetAsync(url).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return HttpFetchResult.Failed("HTTP " + (int)response.StatusCode);
            var data = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return new HttpFetchResult(true, data, "");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException or ArgumentException)
        {
            return HttpFetchResult.Failed(e.Message);
        }
    }
}
