using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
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

/// <summary>An HTTP server on a free 127.0.0.1 port that answers each request as the script says and records it.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<int, Answer> script;
    readonly CancellationTokenSource stop = new();
    int count;

    public readonly ConcurrentQueue<Received> Requests = new();

    public LoopbackServer(Func<int, Answer> script)
    {
        this.script = script;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Loop);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public int Count => Volatile.Read(ref count);

    /// <summary>Bodies of the requests the server accepted (answered with status 1).</summary>
    public List<string> Accepted => Requests.Where(r => r.Answer is Answer.Ok or Answer.SlowOk).Select(r => r.Body).ToList();

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Loop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Handle(context));
        }
    }

    async Task Handle(HttpListenerContext context)
    {
        var index = Interlocked.Increment(ref count) - 1;
        var answer = script(index);
        var request = context.Request;
        string raw;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8)) raw = await reader.ReadToEndAsync();
        var contentType = request.ContentType ?? "";
        var body = contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal) ? PercentEncoding.Decode(raw) : raw;
        var query = new Dictionary<string, string>();
        var rawUrl = request.RawUrl ?? "";
        var mark = rawUrl.IndexOf('?');
        var rawQuery = mark < 0 ? "" : rawUrl[(mark + 1)..];
        foreach (var pair in rawQuery.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            query[Uri.UnescapeDataString(pair[..cut])] = Uri.UnescapeDataString(pair[(cut + 1)..]);
        }
        Requests.Enqueue(new Received(request.HttpMethod, request.Url!.AbsolutePath, query, contentType, raw, body, answer));

        var response = context.Response;
        var text = answer switch
        {
            Answer.Ok or Answer.SlowOk => "{\"status\":1,\"msg\":\"ok\"}",
            Answer.StatusZero => "{\"status\":0}",
            Answer.StatusTen => "{\"status\":10}",
            Answer.ServerError => "{\"status\":1}",
            Answer.Garbage => "<html>\"status\":1 oops",
            _ => "{\"status\":1}",
        };
        if (answer == Answer.ServerError) response.StatusCode = 500;
        try
        {
            if (answer is Answer.Slow) await Task.Delay(3000, stop.Token);
            if (answer is Answer.SlowOk) await Task.Delay(150, stop.Token);
            var bytes = Encoding.UTF8.GetBytes(text);
            response.ContentType = "application/json";
            await response.OutputStream.WriteAsync(bytes);
            response.Close();
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
            response.Abort();
        }
        catch (HttpListenerException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}
