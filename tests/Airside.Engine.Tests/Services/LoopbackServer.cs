/*
 * Serves canned HTTP responses to tests over a real local socket. The constructor starts listening
 * and runs AcceptLoop in the background, which gives each connection its own Serve task. Serve
 * reads one request, looks up its path and sends the stored bytes, a 404, or nothing. Tests may
 * add routes while the server runs, so the route table and the client list are used under locks.
 * Dispose ends the loop and closes the connections, including those held open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Airside.Engine.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for web request tests: each path maps to raw response bytes, or to
/// nothing, in which case the connection is held open without an answer.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// real number is known only after Start, which the constructor calls.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]?> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps hold of each accepted client, so that Dispose can close the ones that were never
    /// answered.
    /// </summary>
    private readonly List<TcpClient> _clients = new();

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Builds the whole response in advance and replaces any earlier one for the path. Without
    /// sendLength, the client learns where the body ends only from the close of the connection.
    /// </summary>
    public void Route(string path, int status, byte[] body, string type = "text/plain; charset=utf-8", bool sendLength = true)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\n");
        head.Append($"Content-Type: {type}\r\n");
        if (sendLength) head.Append($"Content-Length: {body.Length}\r\n");
        head.Append("Connection: close\r\n\r\n");
        lock (_routes) _routes[path] = [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    public void Route(string path, int status, string body) => Route(path, status, Encoding.UTF8.GetBytes(body));

    /// <summary>Answers with a redirect to <paramref name="location"/>, taken as it is.</summary>
    public void Redirect(string path, string location, int status = 302)
    {
        var head = $"HTTP/1.1 {status} Redirect\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        lock (_routes) _routes[path] = Encoding.ASCII.GetBytes(head);
    }

    /// <summary>Connections accepted so far, answered or not.</summary>
    public int Connections => Volatile.Read(ref _connections);

    private int _connections;

    /// <summary>Accepts the request and never answers.</summary>
    public void Hang(string path)
    {
        // A null entry means "hold open", unlike a missing entry, which gets a 404.
        lock (_routes) _routes[path] = null;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            Interlocked.Increment(ref _connections);
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            byte[]? response;
            // TryGetValue tells a stored null from an unknown path, so only unknown paths get the
            // 404.
            lock (_routes) response = _routes.TryGetValue(path, out var r) ? r : NotFound();
            if (response == null) return; // held open until disposed
            await stream.WriteAsync(response, _stop.Token);
            client.Dispose();
        }
        catch (Exception) { client.Dispose(); }
    }

    /// <summary>
    /// Returns the request target, so "GET /a HTTP/1.1" gives "/a". A query string stays part of it
    /// and must be in the route's key too. A first line without a target gives "/".
    /// </summary>
    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new List<byte>();
        // Reading one byte at a time stops exactly at the blank line after the headers, or earlier
        // if the client closes. A request body is left unread.
        var one = new byte[1];
        while (!EndsWithBlankLine(head) && await stream.ReadAsync(one) == 1) head.Add(one[0]);
        var firstLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0];
        return firstLine.Split(' ') is [_, var target, ..] ? target : "/";
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private static byte[] NotFound() => Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    public void Dispose()
    {
        // Cancelling and stopping come first, so the accept loop ends before the clients collected
        // so far are closed.
        _stop.Cancel();
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
    }
}
