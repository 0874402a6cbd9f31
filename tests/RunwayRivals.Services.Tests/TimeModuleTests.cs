/*
 * Checks the time service over HTTP against a clock the tests control. Each case gets a new
 * SetClock, a host serving one TimeModule built on it, and a client; the test may move the clock,
 * then compares the plain-text answer. Requests the module does not serve must get the matching
 * 4xx status, after which a normal request shows the service still works.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using RunwayRivals.Services;

namespace RunwayRivals.Services.Tests;

[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "xunit disposes it through IAsyncLifetime")]
public sealed class TimeModuleTests : IAsyncLifetime
{
    /// <summary>
    /// Single-digit month, day, minute and second make missing zero padding visible: the answer
    /// must read 2024-03-07/14:05:09.
    /// </summary>
    private readonly SetClock _clock = new(new DateTimeOffset(2024, 3, 7, 14, 5, 9, TimeSpan.Zero));
    private LoopbackServiceHost _host = null!;
    private HttpClient _http = null!;

    public async Task InitializeAsync()
    {
        _host = new LoopbackServiceHost([new TimeModule(_clock)]);
        _http = new HttpClient { BaseAddress = await _host.StartAsync() };
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _host.DisposeAsync();
    }

    /// <summary>
    /// The third case shows that a query string does not change the answer.
    /// </summary>
    [Theory]
    [InlineData(TimeModule.MainPath)]
    [InlineData(TimeModule.DiagnosticPath)]
    [InlineData(TimeModule.MainPath + "?anything=at-all")]
    public async Task Both_paths_answer_the_service_clock_in_plain_text(string path)
    {
        using var answer = await _http.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/plain", answer.Content.Headers.ContentType?.MediaType);
        Assert.Equal("2024-03-07/14:05:09", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_answer_follows_the_service_clock_when_it_is_moved()
    {
        // The host is already running with this same clock object, so the new time appears only if
        // the module reads the clock on each request and not once at start.
        _clock.Now = new DateTimeOffset(2031, 12, 31, 23, 59, 58, TimeSpan.Zero);
        Assert.Equal("2031-12-31/23:59:58", await _http.GetStringAsync(TimeModule.MainPath));
    }

    [Fact]
    public async Task Requests_it_does_not_serve_get_clear_4xx_answers()
    {
        using (var post = await _http.PostAsync(TimeModule.MainPath, new StringContent("x")))
            Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        using (var other = await _http.GetAsync("/TimeApi/other.php"))
            Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
        // The overlong query and the oversized header further down have to be told apart: 414 for
        // the request line, 431 for the headers.
        using (var longPath = await _http.GetAsync(TimeModule.MainPath + "?" + new string('a', 8000)))
            Assert.Equal(HttpStatusCode.RequestUriTooLong, longPath.StatusCode);
        using var bigHeader = new HttpRequestMessage(HttpMethod.Get, TimeModule.MainPath);
        bigHeader.Headers.Add("X-Filler", new string('b', 20000));
        using (var header = await _http.SendAsync(bigHeader))
            Assert.Equal(HttpStatusCode.RequestHeaderFieldsTooLarge, header.StatusCode);

        // and it still serves afterwards
        Assert.Equal("2024-03-07/14:05:09", await _http.GetStringAsync(TimeModule.MainPath));
    }

    [Fact]
    public async Task A_garbled_request_line_gets_400_and_the_service_lives_on()
    {
        using var tcp = new TcpClient();
        // A raw socket is used because HttpClient would not send a malformed request line.
        await tcp.ConnectAsync(IPAddress.Loopback, _host.BaseAddress!.Port);
        var stream = tcp.GetStream();
        // ASCII encoding turns the é into "?", so the bytes sent are "G?T /TimeApi " followed by
        // control character 1, with no HTTP version.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("G\u00e9T /TimeApi \u0001\r\n\r\n"));
        var buffer = new byte[512];
        // Only the start of the status line is checked, so a single read is enough and the rest of
        // the answer is ignored.
        int n = await stream.ReadAsync(buffer);
        Assert.StartsWith("HTTP/1.1 400", Encoding.ASCII.GetString(buffer, 0, n));
        Assert.Equal("2024-03-07/14:05:09", await _http.GetStringAsync(TimeModule.DiagnosticPath));
    }

    private sealed class SetClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
        /// <summary>
        /// Fixing the zone to UTC makes GetLocalNow equal GetUtcNow, so the expected texts hold
        /// whatever time zone the machine is in.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
