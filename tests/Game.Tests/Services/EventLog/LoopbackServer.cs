/*
 * Plays the log server for upload tests over real HTTP, so a test can choose how a request fares
 * and inspect it afterwards. A request gets a zero-based index in order of handling, the script
 * turns that index into an Answer, the request is queued in Requests, and then the reply goes out.
 * Handlers may overlap, so the counter is interlocked and the queue is a concurrent one.
 */
using System.Collections.Concurrent;
using System.Text;
using Myapi;

namespace Game.Tests.Services.EventLog;

/// <summary>What the loopback server does with one request.</summary>
public enum Answer
{
    Ok,
    StatusZero,
    StatusTen,
    ServerError,
    Garbage,
    Slow,
    SlowOk,
}

/// <summary>One request as the server saw it; <see cref="Body"/> is percent-decoded for form posts.</summary>
sealed record Received(string Method, string Path, Dictionary<string, string> Query, string ContentType, string RawBody, string Body, Answer Answer);

/// <summary>An HTTP server on 127.0.0.1 that answers each request as the script says and records it.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly LoopbackHttp http;
    readonly Func<int, Answer> script;
    int count;

    public readonly ConcurrentQueue<Received> Requests = new();

    public LoopbackServer(Func<int, Answer> script)
    {
        this.script = script;
        http = new LoopbackHttp(handle);
    }

    public int Port => http.Port;

    public string BaseUrl => http.BaseUrl;

    public int Count => Volatile.Read(ref count);

    /// <summary>Bodies of the requests the server accepted (answered with status 1).</summary>
    public List<string> Accepted => Requests.Where(r => r.Answer is Answer.Ok or Answer.SlowOk).Select(r => r.Body).ToList();

    async Task<LoopbackReply> handle(LoopbackRequest request, CancellationToken stop)
    {
        // The increment returns the new total, so the first request gets index 0 and a script with
        // index < 50 covers exactly the first fifty.
        var index = Interlocked.Increment(ref count) - 1;
        var answer = script(index);
        var raw = Encoding.UTF8.GetString(request.Body);
        var contentType = request.ContentType;
        var body = contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal) ? PercentEncoding.Decode(raw) : raw;
        var query = new Dictionary<string, string>();
        foreach (var pair in request.RawQuery.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Name and value are unescaped after the split at the first '=', so an escaped '=' or
            // '&' stays part of the value. A repeated name keeps its last value.
            var cut = pair.IndexOf('=');
            query[Uri.UnescapeDataString(pair[..cut])] = Uri.UnescapeDataString(pair[(cut + 1)..]);
        }
        // Recorded before any delay, so a test can see a request while its answer is still held
        // back.
        Requests.Enqueue(new Received(request.Method, request.Path, query, contentType, raw, body, answer));

        var text = answer switch
        {
            Answer.Ok or Answer.SlowOk => "{\"status\":1,\"msg\":\"ok\"}",
            Answer.StatusZero => "{\"status\":0}",
            Answer.StatusTen => "{\"status\":10}",
            Answer.ServerError => "{\"status\":1}",
            Answer.Garbage => "<html>\"status\":1 oops",
            _ => "{\"status\":1}",
        };
        if (answer is Answer.Slow) await Task.Delay(3000, stop);
        if (answer is Answer.SlowOk) await Task.Delay(150, stop);
        return new LoopbackReply(answer == Answer.ServerError ? 500 : 200, Encoding.UTF8.GetBytes(text), "application/json");
    }

    public void Dispose() => http.Dispose();
}
