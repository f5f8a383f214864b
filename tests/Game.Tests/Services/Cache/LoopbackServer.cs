using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Services.Cache;

/// <summary>An HTTP server on 127.0.0.1 at a free port that serves fixed bodies by path and remembers the paths asked, in order.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, (int status, byte[] body)> routes = new();
    readonly List<string> requests = new();
    readonly object gate = new();

    public LoopbackServer()
    {
        Port = freePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    public void Serve(string path, byte[] body, int status = 200)
    {
        lock (gate) routes["/" + path.TrimStart('/')] = (status, body);
    }

    public IReadOnlyList<string> Requests
    {
        get { lock (gate) return requests.ToArray(); }
    }

    static int freePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            (int status, byte[] body) route;
            lock (gate)
            {
                requests.Add(path);
                route = routes.GetValueOrDefault(path, (404, []));
            }
            try
            {
                context.Response.StatusCode = route.status;
                await context.Response.OutputStream.WriteAsync(route.body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
            }
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
