using System.Net.Http;

namespace mygame.sdk;

/// <summary>
/// Plain HTTP GET for the download and image cache, bounded in size and time. Only http and https addresses are sent;
/// every failure, a refused address included, comes back as a result, never as an exception.
/// </summary>
public static class HttpFetch
{
    // Time-outs are per call, so one slow server cannot stretch another's wait.
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The body of a successful (2xx) GET of the URL, or the error text; a body above maxBytes or a transfer past timeLimit fails.</summary>
    public static async Task<HttpFetchResult> GetBytes(string url, long maxBytes, TimeSpan timeLimit)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpFetchResult.Failed("not an http or https address");
        using var cancel = new CancellationTokenSource(timeLimit);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return HttpFetchResult.Failed("HTTP " + (int)response.StatusCode);
            if (response.Content.Headers.ContentLength > maxBytes) return tooLarge(maxBytes);
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var data = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (data.Length + read > maxBytes) return tooLarge(maxBytes);
                data.Write(buffer, 0, read);
            }
            return new HttpFetchResult(true, data.ToArray(), "");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return HttpFetchResult.Failed($"no complete answer within {timeLimit.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // The transfer's failures come in many types (socket, protocol, decoding, unsupported content); each is the caller's failure, not a crash.
            return HttpFetchResult.Failed(e.Message);
        }
    }

    static HttpFetchResult tooLarge(long maxBytes) => HttpFetchResult.Failed($"the body is larger than {maxBytes} bytes");
}
