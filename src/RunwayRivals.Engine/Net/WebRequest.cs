using System.Net.Http.Headers;
using System.Text;

namespace RunwayRivals.Engine.Net;

/// <summary>
/// One HTTP request a routine can wait on (<c>yield return request</c>). It runs on the thread pool
/// and is read on the main thread once done. Bounded: a time limit covers the whole exchange,
/// body included, and bodies beyond <see cref="MaxBodyBytes"/> fail the request.
/// </summary>
public sealed class WebRequest : IWaitInstruction
{
    public const int MaxBodyBytes = 256 * 1024;
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Task _task;
    private string? _error;

    private WebRequest(HttpClient client, HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        Url = url;
        _task = Task.Run(() => Send(client, method, url, content, timeout));
        GameContext.Current?.Network.Track(_task);
    }

    public string Url { get; }
    public bool IsDone => _task.IsCompleted;

    /// <summary>Set when the request failed (no answer, a non-success status, too large, timed out, any fault).</summary>
    public string? Error
    {
        get
        {
            if (_error != null || !_task.IsCompleted || _task.IsCompletedSuccessfully) return _error;
            return _task.IsCanceled ? "cancelled" : _task.Exception?.GetBaseException().Message ?? "failed";
        }
        private set => _error = value;
    }

    public bool IsSuccess => IsDone && Error == null;
    public int StatusCode { get; private set; }
    public string Text { get; private set; } = "";

    public static WebRequest Get(string url, TimeSpan? timeout = null) => new(Client, HttpMethod.Get, url, null, timeout ?? TimeSpan.FromSeconds(10));

    /// <summary>A GET through a client of the caller's (tests hand in one whose handler misbehaves).</summary>
    internal static WebRequest Get(HttpClient client, string url) => new(client, HttpMethod.Get, url, null, TimeSpan.FromSeconds(10));

    /// <summary>A form POST (application/x-www-form-urlencoded).</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan? timeout = null) =>
        new(Client, HttpMethod.Post, url, new FormUrlEncodedContent(fields), timeout ?? TimeSpan.FromSeconds(10));

    bool IWaitInstruction.KeepWaiting(GameContext context) => !IsDone;

    private async Task Send(HttpClient client, HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Error = $"not a web address: {url}";
                return;
            }
            using var req = new HttpRequestMessage(method, uri) { Content = content };
            req.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("*/*"));
            using var resp = await client.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            StatusCode = (int)resp.StatusCode;
            if (resp.Content.Headers.ContentLength > MaxBodyBytes) { Error = "answer too large"; return; }
            await using var body = await resp.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int n;
            while ((n = await body.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > MaxBodyBytes) { Error = "answer too large"; return; }
            }
            Text = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
            if (!resp.IsSuccessStatusCode) Error = $"HTTP {StatusCode}";
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested) { Error = "timed out"; }
        catch (OperationCanceledException) { Error = "cancelled"; }
        catch (Exception e)
        {
            // whatever went wrong, a request that did not finish is never read as an empty success
            Error = string.IsNullOrEmpty(e.Message) ? e.GetType().Name : e.Message;
        }
    }
}
