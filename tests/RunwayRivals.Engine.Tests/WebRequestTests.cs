/*
 * Drives WebRequest against a small HTTP server on the loopback address, and against a handler
 * that fails on purpose. The constructor starts the listener and a background loop that picks its
 * answer by path; tests start a request, poll it through Finish and then read Text or Error.
 * Dispose closes the listener, which also ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using RunwayRivals.Engine;
using WebRequest = RunwayRivals.Engine.Net.WebRequest;

namespace RunwayRivals.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _base;

    public WebRequestTests()
    {
        // Port 0 has the system pick a free port. The probe must be stopped before the listener
        // can bind the number it found.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext c;
            // Closing the listener makes a pending wait throw, which is how the loop normally
            // ends.
            try { c = await _listener.GetContextAsync(); } catch { return; }
            var path = c.Request.Url!.AbsolutePath;
            // A client that has timed out can make the write fail; swallowing that keeps the loop
            // serving later requests.
            try
            {
                // Three seconds is far beyond the 200 ms the timeout test allows.
                if (path == "/slow") await Task.Delay(3000);
                c.Response.StatusCode = path == "/missing" ? 404 : 200;
                // The letter x is one byte in UTF-8, so this body is exactly ten bytes over the
                // limit.
                var body = path == "/big" ? new string('x', WebRequest.MaxBodyBytes + 10) : "2024-03-07/14:05:09";
                var bytes = Encoding.UTF8.GetBytes(body);
                await c.Response.OutputStream.WriteAsync(bytes);
                c.Response.Close();
            }
            catch { }
        }
    }

    private static WebRequest Finish(WebRequest r)
    {
        // A request that never finishes fails the assertion after 20 seconds instead of hanging
        // the run.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!r.IsDone && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(r.IsDone);
        return r;
    }

    [Fact]
    public void A_plain_answer_is_read_whole()
    {
        var r = Finish(WebRequest.Get(_base + "TimeApi"));
        Assert.True(r.IsSuccess, r.Error);
        Assert.Equal("2024-03-07/14:05:09", r.Text);
    }

    [Theory]
    [InlineData("missing", "HTTP 404")]
    [InlineData("big", "answer too large")]
    public void Failures_are_reported_as_errors_not_answers(string path, string error) =>
        Assert.Equal(error, Finish(WebRequest.Get(_base + path)).Error);

    [Fact]
    public void A_stalled_server_times_out_and_odd_addresses_are_refused()
    {
        Assert.Equal("timed out", Finish(WebRequest.Get(_base + "slow", TimeSpan.FromMilliseconds(200))).Error);
        Assert.StartsWith("not a web address", Finish(WebRequest.Get("file:///etc/passwd")).Error);
    }

    /// <summary>
    /// The last row is a cancellation that does not come from the request's own time limit, so it
    /// must read "cancelled" and not "timed out".
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "invalid operation", "the handler broke" },
        { "argument", "the handler broke" },
        { "not supported", "the handler broke" },
        { "cancelled elsewhere", "cancelled" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_request_that_faults_in_any_way_is_an_error_with_a_message(string fault, string error)
    {
        using var client = new HttpClient(new FaultyHandler(fault));
        var r = Finish(WebRequest.Get(client, _base + "TimeApi"));
        Assert.False(r.IsSuccess);
        Assert.Equal(error, r.Error);
        Assert.Equal("", r.Text);
    }

    /// <summary>
    /// Two faults are thrown straight out of SendAsync and two come back as a failed or cancelled
    /// task, so both routes to an error are covered.
    /// </summary>
    private sealed class FaultyHandler(string fault) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => fault switch
        {
            "invalid operation" => throw new InvalidOperationException("the handler broke"),
            "argument" => throw new ArgumentException("the handler broke"),
            "not supported" => Task.FromException<HttpResponseMessage>(new NotSupportedException("the handler broke")),
            _ => Task.FromCanceled<HttpResponseMessage>(new CancellationToken(canceled: true)),
        };
    }

    public void Dispose() => _listener.Close();
}
