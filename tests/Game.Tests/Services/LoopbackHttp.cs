/*
 * Serves HTTP to tests through a handler that they supply. The constructor starts the listener and
 * launches accept, which gives each connection its own serve task. There read parses the request,
 * the handler builds the reply, write sends it and the connection closes. One cancellation token,
 * stop, is shared by the socket reads and writes, the handler and the pauses, so Dispose can end
 * work in progress.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1, one request per connection. It binds port 0 and keeps that socket, so no other
/// process can take the port between choosing it and listening on it.
/// </summary>
sealed class LoopbackHttp : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<LoopbackRequest, CancellationToken, Task<LoopbackReply>> handle;
    readonly CancellationTokenSource stop = new();

    public LoopbackHttp(Func<LoopbackRequest, CancellationToken, Task<LoopbackReply>> handle)
    {
        this.handle = handle;
        listener.Start();
        // The real port is known only after Start, since the listener was created with port 0.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(accept);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    async Task accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancelling the token or stopping the listener lands here, which is the normal
                // end of the loop.
                return;
            }
            // Not awaited, so a slow reply, such as one sent byte by byte, does not hold up the
            // next connection.
            _ = Task.Run(() => serve(client));
        }
    }

    async Task serve(TcpClient client)
    {
        using (client)
        {
            // A client that hangs up early, or a Dispose in the middle of a reply, ends the
            // connection quietly rather than as an error.
            try
            {
                var stream = client.GetStream();
                var request = await read(stream);
                if (request == null) return;
                var reply = await handle(request, stop.Token);
                await write(stream, reply);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }

    async Task<LoopbackRequest?> read(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line, so no byte of the body is consumed along
        // with the head.
        while (head.Count < 4 || !(head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            // The client closed before finishing its head; null makes serve close without calling
            // the handler.
            if (await stream.ReadAsync(one, stop.Token) == 0) return null;
            head.Add(one[0]);
        }
        var lines = Encoding.Latin1.GetString(head.ToArray()).Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a length or chunked encoding the body is taken as empty. Reading on until the
        // close would hang, because the client keeps the connection open while it waits for the
        // reply.
        byte[] body;
        if (headers.TryGetValue("content-length", out var length)) body = await readExactly(stream, int.Parse(length, CultureInfo.InvariantCulture));
        else if (headers.GetValueOrDefault("transfer-encoding", "").Contains("chunked", StringComparison.OrdinalIgnoreCase)) body = await readChunked(stream);
        else body = [];
        return new LoopbackRequest(start[0], start[1], headers, body);
    }

    async Task<byte[]> readExactly(NetworkStream stream, int count)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes, stop.Token);
        return bytes;
    }

    async Task<byte[]> readChunked(NetworkStream stream)
    {
        var body = new List<byte>();
        while (true)
        {
            // The size is hexadecimal and may be followed by an extension after a semicolon:
            // "1A;x" means 26 bytes.
            var size = int.Parse((await readLine(stream)).Split(';')[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (size > 0) body.AddRange(await readExactly(stream, size));
            // Consumes the line break after the chunk's data or, after the zero chunk, the empty
            // line that ends the body.
            await readLine(stream);
            if (size == 0) return body.ToArray();
        }
    }

    async Task<string> readLine(NetworkStream stream)
    {
        var line = new List<byte>();
        var one = new byte[1];
        while (line.Count < 2 || line[^2] != '\r' || line[^1] != '\n')
        {
            // If the stream ends early this throws EndOfStreamException, an IOException, which
            // serve catches.
            await stream.ReadExactlyAsync(one, stop.Token);
            line.Add(one[0]);
        }
        return Encoding.Latin1.GetString(line.ToArray(), 0, line.Count - 2);
    }

    async Task write(NetworkStream stream, LoopbackReply reply)
    {
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} {(reply.Status < 400 ? "OK" : "Error")}\r\n");
        head.Append("Date: ").Append(DateTime.UtcNow.ToString("R", CultureInfo.InvariantCulture)).Append("\r\n");
        head.Append("Content-Type: ").Append(reply.ContentType).Append("\r\n");
        if (reply.Location != null) head.Append("Location: ").Append(reply.Location).Append("\r\n");
        // Declaring more than the body holds, say 100 for 40 bytes, makes the client see a
        // download cut short when the connection closes.
        var length = reply.DeclaredLength ?? reply.Body.Length;
        if (length >= 0) head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.Latin1.GetBytes(head.ToString()), stop.Token);
        if (reply.BytePause <= TimeSpan.Zero)
        {
            await stream.WriteAsync(reply.Body, stop.Token);
            return;
        }
        for (int i = 0; i < reply.Body.Length; i++)
        {
            await stream.WriteAsync(reply.Body.AsMemory(i, 1), stop.Token);
            await Task.Delay(reply.BytePause, stop.Token);
        }
    }

    public void Dispose()
    {
        // Cancelling ends pending accepts, reads and pauses. The tasks are not awaited, so they
        // may finish just after Dispose returns.
        stop.Cancel();
        listener.Stop();
    }
}
