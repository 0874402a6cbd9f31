using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace RunwayRivals.Services;

/// <summary>
/// Kestrel on 127.0.0.1 only, with small request limits, serving the given modules. Port 0 picks a
/// free port; <see cref="BaseAddress"/> tells which one after <see cref="StartAsync"/>.
/// </summary>
public sealed class LoopbackServiceHost : IAsyncDisposable
{
    public const long MaxRequestBodyBytes = 64 * 1024;

    private readonly WebApplication _app;

    public LoopbackServiceHost(IEnumerable<IServiceModule> modules, int port = 0)
    {
        // no configuration files, environment or logging to probe, Kestrel without HTTPS: it starts
        // beside the game's window, so its start is on the way to the first ad plan
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, port);
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4 * 1024;
            k.Limits.MaxRequestHeaderCount = 40;
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(5);
        });
        builder.Services.AddRoutingCore();
        _app = builder.Build();
        foreach (var m in modules) m.Map(_app);
        _app.MapFallback(ctx => Results.Text("not found: " + ctx.Request.Path, statusCode: StatusCodes.Status404NotFound).ExecuteAsync(ctx));
    }

    /// <summary>"http://127.0.0.1:PORT", known once started.</summary>
    public Uri? BaseAddress { get; private set; }

    public async Task<Uri> StartAsync(CancellationToken cancel = default)
    {
        await _app.StartAsync(cancel).ConfigureAwait(false);
        var address = _app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseAddress = new Uri(address.Replace("[::]", "127.0.0.1", StringComparison.Ordinal));
        return BaseAddress;
    }

    /// <summary>Completes once the host is asked to stop: Ctrl+C or SIGTERM in a console of its own.</summary>
    public Task WaitForShutdownAsync() => Microsoft.Extensions.Hosting.HostingAbstractionsHostExtensions.WaitForShutdownAsync(_app);

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try { await _app.StopAsync(grace.Token).ConfigureAwait(false); }
        finally { await _app.DisposeAsync().ConfigureAwait(false); }
    }
}
