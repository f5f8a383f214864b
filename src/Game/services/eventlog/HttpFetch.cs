using System.Net;
using System.Net.Http;

namespace mygame.sdk;

/// <summary>
/// Plain HTTP GET for the download and image cache, bounded in size and time. Only http and https addresses are sent,
/// and every redirect is checked the same way before it is followed (never from https to http); every failure, a refused
/// address included, comes back as a result, never as an exception.
/// </summary>
public static class HttpFetch
{
    /// <summary>Redirects followed for one GET before it fails.</summary>
    public const int MaxRedirects = 10;

    // Time-outs are per call, so one slow server cannot stretch another's wait. Redirects are followed here, hop by hop,
    // so that each address passes the scheme check and not only the first.
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The body of a successful (2xx) GET of the URL, or the error text; a body above maxBytes or a transfer past timeLimit fails.</summary>
    public static async Task<HttpFetchResult> GetBytes(string url, long maxBytes, TimeSpan timeLimit)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !isHttp(uri))
            return HttpFetchResult.Failed("not an http or https address");
        using var cancel = new CancellationTokenSource(timeLimit);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (isRedirect(response.StatusCode))
                {
                    var next = response.Headers.Location is { } location ? new Uri(uri, location) : null;
                    if (next == null) return HttpFetchResult.Failed($"HTTP {(int)response.StatusCode} names no address");
                    if (!isHttp(next)) return HttpFetchResult.Failed("redirected to an address that is not http or https");
                    if (uri.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp) return HttpFetchResult.Failed("redirected from https to http");
                    if (redirects == MaxRedirects) return HttpFetchResult.Failed($"more than {MaxRedirects} redirects");
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode) return HttpFetchResult.Failed("HTTP " + (int)response.StatusCode);
                if (response.Content.Headers.ContentLength > maxBytes) return tooLarge(maxBytes);
                return await readBody(response, maxBytes, cancel.Token).ConfigureAwait(false);
            }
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

    static async Task<HttpFetchResult> readBody(HttpResponseMessage response, long maxBytes, CancellationToken cancel)
    {
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var data = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (data.Length + read > maxBytes) return tooLarge(maxBytes);
            data.Write(buffer, 0, read);
        }
        return new HttpFetchResult(true, data.ToArray(), "");
    }

    /// <summary>True for an absolute http or https address, the only kind that is sent.</summary>
    public static bool isFetchable(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && isHttp(uri);

    static bool isHttp(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    static bool isRedirect(HttpStatusCode status) => status is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    static HttpFetchResult tooLarge(long maxBytes) => HttpFetchResult.Failed($"the body is larger than {maxBytes} bytes");
}
