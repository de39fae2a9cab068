/*
 * Serves canned HTTP answers to the tests from a background accept loop, which hands each
 * connection to a task of its own. Route may be called while the server runs, because the route
 * table and the request list are touched by those tasks under one lock. Cancelling the shared
 * token ends the loop, pending reads and delayed answers alike.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorrel.Tests.Publisher;

/// A small HTTP/1.1 server on 127.0.0.1 for the tile's downloads: each path answers with a status, a body and
/// an optional delay before the answer. Nothing leaves the machine; it stops when disposed.
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which the port property reads back once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int status, byte[] body, TimeSpan delay)> m_routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Task m_loop;

    public LoopbackServer()
    {
        // Must come before the loop starts, since accepting needs a listening socket.
        m_listener.Start();
        m_loop = Task.Run(Serve);
    }

    public int port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{port}{path}";

    /// Requests served, by path.
    public List<string> requests { get; } = new();

    /// <summary>
    /// A second call for the same path replaces the first answer.
    /// </summary>
    public void Route(string path, int status, byte[] body, TimeSpan delay = default)
    {
        lock (m_routes)
        {
            m_routes[path] = (status, body, delay);
        }
    }

    private async Task Serve()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a route with a long delay does not hold up the next client.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string? requestLine = await reader.ReadLineAsync(m_stop.Token);
                // Reads past the headers up to the blank line that ends them, or to the end of the
                // stream.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(m_stop.Token)))
                {
                }
                // "GET /pic.png HTTP/1.1" gives "/pic.png"; a missing or malformed line falls back
                // to "/".
                string path = requestLine?.Split(' ') is [_, var p, ..] ? p : "/";
                (int status, byte[] body, TimeSpan delay) route;
                lock (m_routes)
                {
                    // Recorded before the delay, so a request whose client times out is listed
                    // too.
                    requests.Add(path);
                    route = m_routes.TryGetValue(path, out var r) ? r : (404, Encoding.ASCII.GetBytes("not found"), TimeSpan.Zero);
                }
                if (route.delay > TimeSpan.Zero)
                {
                    await Task.Delay(route.delay, m_stop.Token);
                }
                // The exact length and "Connection: close" tell the client where the body ends and
                // that the connection takes one request.
                string head = $"HTTP/1.1 {route.status} {(route.status == 200 ? "OK" : "Not Found")}\r\nContent-Length: {route.body.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), m_stop.Token);
                await stream.WriteAsync(route.body, m_stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // The client gave up (a timeout) or the server is stopping.
            }
        }
    }

    private bool m_disposed;

    public void Dispose()
    {
        // A test may dispose the server early to take it offline, and its using statement then
        // disposes it again.
        if (m_disposed)
        {
            return;
        }
        m_disposed = true;
        m_stop.Cancel();
        m_listener.Stop();
        try
        {
            m_loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        m_stop.Dispose();
    }
}
