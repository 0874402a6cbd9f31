/*
 * Checks the service host itself, apart from any real service: which addresses it listens on, what
 * it answers when nothing is mapped, and how it treats an oversized body. Each test starts its own
 * host with just the modules it needs and talks to the address StartAsync returns.
 */
using System.Net;
using System.Net.NetworkInformation;
using RunwayRivals.Services;

namespace RunwayRivals.Services.Tests;

public sealed class LoopbackServiceHostTests
{
    [Fact]
    public async Task Listens_on_loopback_only_and_answers_unknown_paths_with_404()
    {
        // With no modules nothing is mapped, so the 404 below comes from the host alone.
        await using var host = new LoopbackServiceHost([]);
        var address = await host.StartAsync();
        Assert.Equal("127.0.0.1", address.Host);

        // The system lists listeners of all processes, hence the filter by port. NotEmpty must
        // come first, because Assert.All passes on an empty list.
        var listeners = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners()
            .Where(l => l.Port == address.Port).ToList();
        Assert.NotEmpty(listeners);
        Assert.All(listeners, l => Assert.True(IPAddress.IsLoopback(l.Address), l.ToString()));

        using var http = new HttpClient { BaseAddress = address };
        using var answer = await http.GetAsync("/nothing-here");
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public async Task Refuses_a_body_over_the_limit()
    {
        await using var host = new LoopbackServiceHost([new EchoModule()]);
        var address = await host.StartAsync();
        using var http = new HttpClient { BaseAddress = address };
        // One byte above the limit is the smallest body that must be refused.
        using var big = new ByteArrayContent(new byte[LoopbackServiceHost.MaxRequestBodyBytes + 1]);
        using var answer = await http.PostAsync("/echo", big);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }

    /// <summary>
    /// Reads the whole body and sends it back, so a body that got through would show up as 200
    /// instead of 413.
    /// </summary>
    private sealed class EchoModule : IServiceModule
    {
        public void Map(Microsoft.AspNetCore.Builder.WebApplication app) =>
            Microsoft.AspNetCore.Builder.EndpointRouteBuilderExtensions.MapPost(app, "/echo", async (Microsoft.AspNetCore.Http.HttpContext ctx) =>
            {
                using var ms = new MemoryStream();
                await ctx.Request.Body.CopyToAsync(ms);
                return Microsoft.AspNetCore.Http.Results.Bytes(ms.ToArray());
            });
    }
}
