/*
 * Answers requests from a table that tests fill through Serve, with one lock over both that table
 * and the request log, so a test can add routes or read the log while requests are being answered.
 */
namespace Game.Tests.Services.Cache;

/// <summary>An HTTP server on 127.0.0.1 that serves fixed replies by path and remembers the paths asked, in order.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly LoopbackHttp http;
    readonly Dictionary<string, LoopbackReply> routes = new();
    readonly List<string> requests = new();
    readonly object gate = new();

    public LoopbackServer() => http = new LoopbackHttp(answer);

    public int Port => http.Port;

    public string Url(string path) => $"{http.BaseUrl}/{path.TrimStart('/')}";

    public void Serve(string path, byte[] body, int status = 200) => Serve(path, new LoopbackReply(status, body));

    public void Serve(string path, LoopbackReply reply)
    {
        // Leading slashes are trimmed and one is put back, so "ok.png" and "/ok.png" name the same
        // route; serving a path again replaces its reply.
        lock (gate) routes["/" + path.TrimStart('/')] = reply;
    }

    public IReadOnlyList<string> Requests
    {
        // Returns a copy, so a caller can enumerate it while further requests are logged.
        get { lock (gate) return requests.ToArray(); }
    }

    Task<LoopbackReply> answer(LoopbackRequest request, CancellationToken _)
    {
        lock (gate)
        {
            requests.Add(request.Path);
            return Task.FromResult(routes.GetValueOrDefault(request.Path, new LoopbackReply(404, [])));
        }
    }

    public void Dispose() => http.Dispose();
}
