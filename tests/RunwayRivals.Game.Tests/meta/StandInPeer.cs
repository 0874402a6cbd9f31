using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RunwayRivals.Game.Tests.Meta;

/// <summary>
/// A stand-in time service that answers whatever a test tells it to, as raw bytes on loopback: a
/// garbled body, a body far too large, or headers followed by a body that never finishes.
/// </summary>
public sealed class StandInPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public StandInPeer()
    {
        _listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _ = Task.Run(Serve);
    }

    public Uri BaseAddress { get; }

    /// <summary>The body of the next answers (status 200).</summary>
    public string Body { get; set; } = "";

    /// <summary>Send this many bytes of body (a count no real answer reaches).</summary>
    public int? HugeBodyBytes { get; set; }

    /// <summary>Promise a body, send a little of it, and then nothing.</summary>
    public bool Stall { get; set; }

    /// <summary>A loopback address where nothing listens.</summary>
    public static Uri Refusing()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var seen = new StringBuilder();
                var buffer = new byte[1024];
                while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int n = await stream.ReadAsync(buffer, _stop.Token);
                    if (n == 0) return;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                if (Stall)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n2024-"), _stop.Token);
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }
                else if (HugeBodyBytes is int size)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {size}\r\n\r\n"), _stop.Token);
                    var chunk = Encoding.ASCII.GetBytes(new string('7', 8192));
                    for (int sent = 0; sent < size; sent += chunk.Length) await stream.WriteAsync(chunk, _stop.Token);
                }
                else
                {
                    var body = Encoding.UTF8.GetBytes(Body);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), _stop.Token);
                    await stream.WriteAsync(body, _stop.Token);
                }
            }
            catch (Exception) { /* the game hung up, or the peer is stopping */ }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
