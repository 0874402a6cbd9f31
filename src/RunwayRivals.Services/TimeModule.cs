using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace RunwayRivals.Services;

/// <summary>
/// The time service: the date and time of day of its own clock as "yyyy-MM-dd/HH:mm:ss" in plain
/// text. Its clock is not the game's, so a player moving the game's clock does not move this one.
/// </summary>
public sealed class TimeModule : IServiceModule
{
    public const string MainPath = "/TimeApi/index.php";
    public const string DiagnosticPath = "/TimeApi";
    public const string AnswerFormat = "yyyy-MM-dd/HH:mm:ss";

    private readonly TimeProvider _clock;

    public TimeModule(TimeProvider clock) => _clock = clock;

    public string Now() => _clock.GetLocalNow().ToString(AnswerFormat, CultureInfo.InvariantCulture);

    public void Map(WebApplication app)
    {
        foreach (var path in new[] { MainPath, DiagnosticPath })
        {
            app.MapGet(path, ctx => Results.Text(Now(), "text/plain; charset=utf-8").ExecuteAsync(ctx));
            // the host's not-found fallback would otherwise answer other methods with 404
            app.Map(path, ctx =>
            {
                ctx.Response.Headers.Allow = "GET";
                return Results.Text("only GET is served here", statusCode: StatusCodes.Status405MethodNotAllowed).ExecuteAsync(ctx);
            });
        }
    }
}
