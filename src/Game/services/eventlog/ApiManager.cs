using System.Collections;
using System.Globalization;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Engine;
using mygame.sdk;

namespace Myapi;

/// <summary>
/// The services' small HTTP client: each request runs as a routine on this object and answers once through its callback
/// on the main thread, with the reply body (ok) or the transfer's error text (not ok). It also keeps an optional disk cache
/// of replies and reads network time from the "date" header of a public web server.
/// </summary>
public sealed class ApiManager : Behaviour, IEventLog, INetworkTime
{
    const string cacheFolder = "cache/api";
    const string dateHeaderPattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    // One client for the process: sockets are pooled; time-outs are per request.
    static readonly HttpClient client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };


    /// <summary>Set false at creation; nothing else uses it.</summary>
    public bool isLoading;

    /// <summary>Typed request singletons searched by <see cref="checkApi{T}"/>.</summary>
    public List<BaseApi> listApi = [];

    /// <summary>A plain-HTTP home page whose replies carry a standard "date" header.</summary>
    public string urlTimeOnline = "http://example.com/";

    /// <summary>The first client created in the running world, or null.</summary>
    public static ApiManager? Instance => World.Registered<ApiManager>();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        isLoading = false;
        listApi = [];
        World.Current.Registry.Set<IEventLog>(this);
        World.Current.Registry.Set<INetworkTime>(this);
    }

    // The reports go out through the event-log uploader of the same world.
    void IEventLog.logLogin() => LogEventApi.Instance().logLogin();

    void IEventLog.pushMemLog() => LogEventApi.Instance().pushMemLog();

    void IEventLog.logLevel(int lv, string gameMode, TypeDif typeDif, LevelPassStatus passLevelStatus, int dua, string where) =>
        LogEventApi.Instance().logLevel(lv, gameMode, typeDif, passLevelStatus, dua, where);

    void IEventLog.logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des) =>
        LogEventApi.Instance().logResource(lv, flowtype, itemtype, itemid, currency, amount, vaB, vaA, des);

    void IEventLog.logAds(AdsTypeLog typeLog, string where) => LogEventApi.Instance().LogAds(typeLog, where);

    /// <summary>GET of <paramref name="urlget"/>; a timeout of 0 or less sets none.</summary>
    public void getRequest(string urlget, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        StartCoroutine(request(urlget, () => new HttpRequestMessage(HttpMethod.Get, urlget), result, timeout, isgetCache, isCache));

    /// <summary>String post of an empty text: no body.</summary>
    public void postRequest(string urlpost, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        postRequest(urlpost, "", result, timeout, isgetCache, isCache);

    /// <summary>String post: <paramref name="data"/> as UTF-8, percent-encoded, sent as "application/x-www-form-urlencoded".</summary>
    public void postRequest(string urlpost, string data, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        StartCoroutine(request(urlpost, () => stringPost(urlpost, data), result, timeout, isgetCache, isCache));

    /// <summary>POST of the bytes as they stand with the header "Content-Type: application/json".</summary>
    public void postRequest(string urlpost, byte[] bytes, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        StartCoroutine(request(urlpost, () =>
        {
            var content = new ByteArrayContent(bytes);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return new HttpRequestMessage(HttpMethod.Post, urlpost) { Content = content };
        }, result, timeout, isgetCache, isCache));

    /// <summary>Form post: fields as form fields; files (part name to a path in the data folder) make it multipart, otherwise it is URL-encoded.</summary>
    public void postRequest(string urlpost, Dictionary<string, string>? field, Dictionary<string, string>? dicfiles, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache)
    {
        var storage = World.Current.Storage;
        StartCoroutine(request(urlpost, () => formPost(urlpost, field, dicfiles, storage), result, timeout, isgetCache, isCache));
    }

    /// <summary>Network time: (true, milliseconds since 1970 UTC) from the "date" header, or (false, -1) on any failure.</summary>
    public void getTimeOnline(Action<bool, long> result) => StartCoroutine(timeProbe(result));

    /// <summary>The cached reply of the URL, or "".</summary>
    public string getCache(string url)
    {
        try
        {
            return World.Current.Storage.ReadText(cacheFile(url)) ?? "";
        }
        catch (Exception e)
        {
            Debug.LogError(SdkUtil.LogPrefix + "ApiManager-getCache err=" + e.Message);
            return "";
        }
    }

    /// <summary>Stores the reply as the cached reply of the URL when both are longer than 5 characters.</summary>
    public void saveCache(string url, string dataurl)
    {
        if (url is not { Length: > 5 } || dataurl is not { Length: > 5 }) return;
        try
        {
            World.Current.Storage.WriteText(cacheFile(url), dataurl);
        }
        catch (Exception e)
        {
            Debug.LogError(SdkUtil.LogPrefix + "ApiManager-saveCache err=" + e.Message);
        }
    }

    /// <summary>The first element of <see cref="listApi"/> that is a <typeparamref name="T"/>, or null.</summary>
    public T? checkApi<T>() where T : BaseApi => listApi.OfType<T>().FirstOrDefault();

    public static bool isOfType<T>(BaseApi va) => va is T;

    // Cache names come from a hash, so no URL can reach outside the cache folder.
    static string cacheFile(string url) =>
        cacheFolder + "/" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + ".txt";

    static HttpRequestMessage stringPost(string url, string data)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, url);
        if (data.Length > 0)
            message.Content = new StringContent(PercentEncoding.Encode(data), Encoding.ASCII, "application/x-www-form-urlencoded");
        return message;
    }

    static HttpRequestMessage formPost(string url, Dictionary<string, string>? field, Dictionary<string, string>? dicfiles, DataStorage storage)
    {
        HttpContent content;
        if (dicfiles is { Count: > 0 })
        {
            var multipart = new MultipartFormDataContent();
            foreach (var (name, value) in field ?? []) multipart.Add(new StringContent(value, Encoding.UTF8), name);
            foreach (var (name, path) in dicfiles)
            {
                var bytes = File.ReadAllBytes(storage.Resolve(path));
                multipart.Add(new ByteArrayContent(bytes), name, Path.GetFileName(path.Replace('\\', '/')));
            }
            content = multipart;
        }
        else content = new FormUrlEncodedContent(field ?? []);
        return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
    }

    IEnumerator request(string url, Func<HttpRequestMessage> build, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache)
    {
        if (isgetCache && SystemInfo.InternetReachable)
        {
            var cached = getCache(url);
            if (cached.Length > 5)
            {
                yield return new WaitForSeconds(0.2f);
                result?.Invoke(true, cached);
                yield break;
            }
        }

        var transfer = send(build, timeout);
        yield return new WaitUntil(() => transfer.IsCompleted);
        var reply = transfer.Result;
        if (reply.Ok)
        {
            result?.Invoke(true, reply.Body);
            if (isCache) saveCache(url, reply.Body);
        }
        else result?.Invoke(false, reply.Error);
    }

    IEnumerator timeProbe(Action<bool, long> result)
    {
        var url = urlTimeOnline;
        var transfer = send(() => new HttpRequestMessage(HttpMethod.Get, url), 0);
        yield return new WaitUntil(() => transfer.IsCompleted);
        var reply = transfer.Result;
        if (reply.Ok && parseDateHeader(reply.Date) is { } millis) result(true, millis);
        else result(false, -1);
    }

    /// <summary>Milliseconds since 1970 UTC of an HTTP "date" header in its one standard form, or null.</summary>
    public static long? parseDateHeader(string? header)
    {
        if (header == null) return null;
        if (!DateTime.TryParseExact(header, dateHeaderPattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)) return null;
        return (long)(time - DateTime.UnixEpoch).TotalMilliseconds;
    }

    static Task<Reply> send(Func<HttpRequestMessage> build, int timeout) => Task.Run(async () =>
    {
        using var cancel = timeout > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeout)) : new CancellationTokenSource();
        try
        {
            using var message = build();
            using var response = await client.SendAsync(message, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var date = response.Headers.TryGetValues("date", out var values) ? values.FirstOrDefault() : null;
            if (!response.IsSuccessStatusCode)
                return new Reply(false, body, "HTTP/1.1 " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase, date);
            return new Reply(true, body, "", date);
        }
        catch (OperationCanceledException)
        {
            return new Reply(false, "", "Request timeout", null);
        }
        catch (Exception e)
        {
            return new Reply(false, "", e.Message, null);
        }
    });

    readonly record struct Reply(bool Ok, string Body, string Error, string? Date);
}
