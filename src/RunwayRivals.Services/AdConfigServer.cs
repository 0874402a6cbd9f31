using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace RunwayRivals.Services;

/// <summary>
/// The ad-configuration server: the fetch answers from a configuration file in the fetch's own
/// format ("BUNDLE.PLATFORM.json", else "fetch-app-data.json" in its folder), else, for the game's
/// own id, from the configuration the game ships with; a push stores the posted document under
/// "pushed/BUNDLE.PLATFORM.json". Malformed requests get a 4xx and a line saying why.
/// </summary>
public sealed partial class AdConfigServer : IServiceModule
{
    public const string FetchPath = "/api/fetch-app-data.php";
    public const string PushPath = "/api/push-app-data.php";
    public const string CommonFile = "fetch-app-data.json";
    public const int MaxConfigBytes = 64 * 1024;

    private static readonly string[] Platforms = ["Google", "Apple"];

    private readonly ShippedAnswer? _shipped;

    /// <param name="shippedConfiguration">
    /// the game's own configuration as it ships (the push format, member names), served in the fetch
    /// format for its bundle id and platform when the folder has nothing for them; null for none
    /// </param>
    public AdConfigServer(string folder, byte[]? shippedConfiguration = null)
    {
        Folder = Path.GetFullPath(folder);
        // a shipped file that cannot be read leaves the game's id unanswered, as before it was served
        try { if (shippedConfiguration != null) _shipped = AdConfigFetchFormat.FromPushed(shippedConfiguration); }
        catch (JsonException) { _shipped = null; }
    }

    public string Folder { get; }

    public string PushedFolder => Path.Combine(Folder, "pushed");

    // ids become file names, so only plain package-id characters pass
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,199}$")]
    private static partial Regex BundleId();

    public void Map(WebApplication app)
    {
        // plain request delegates: a handler with parameters is compiled on the first request, and
        // the first request is the game's start-up fetch
        app.MapGet(FetchPath, ctx => Fetch(ctx).ExecuteAsync(ctx));
        // a handler taking HttpContext and returning a task is a request delegate: its result must be written out
        app.MapPost(PushPath, async ctx => await (await Push(ctx).ConfigureAwait(false)).ExecuteAsync(ctx).ConfigureAwait(false));
    }

    private IResult Fetch(HttpContext ctx)
    {
        var bundle = ctx.Request.Query["b_id"].ToString();
        var platform = ctx.Request.Query["platform"].ToString();
        if (Refuse(bundle, platform) is { } refusal) return refusal;
        var own = Path.Combine(Folder, $"{bundle}.{platform}.json");
        var file = File.Exists(own) ? own : Path.Combine(Folder, CommonFile);
        if (!File.Exists(file))
        {
            if (_shipped is { } shipped && shipped.Bundle == bundle && shipped.Platform == platform)
                return Results.Bytes(shipped.Document, "application/json");
            return Results.Text($"no ad configuration for {bundle} on {platform}\n", statusCode: StatusCodes.Status404NotFound);
        }
        byte[] bytes;
        try
        {
            if (new FileInfo(file).Length > MaxConfigBytes) return Results.Text("the server's configuration file is too large\n", statusCode: StatusCodes.Status500InternalServerError);
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Results.Text($"the server's configuration file cannot be read: {e.Message}\n", statusCode: StatusCodes.Status500InternalServerError);
        }
        if (!IsJsonObject(bytes)) return Results.Text("the server's configuration file is not a JSON object\n", statusCode: StatusCodes.Status500InternalServerError);
        return Results.Bytes(bytes, "application/json");
    }

    private async Task<IResult> Push(HttpContext ctx)
    {
        if (!ctx.Request.HasFormContentType)
            return Results.Text("send a form (application/x-www-form-urlencoded) with the field \"data\"\n", statusCode: StatusCodes.Status415UnsupportedMediaType);
        IFormCollection form;
        try { form = await ctx.Request.ReadFormAsync(ctx.RequestAborted).ConfigureAwait(false); }
        catch (InvalidDataException e) { return Results.Text($"the form cannot be read: {e.Message}\n", statusCode: StatusCodes.Status400BadRequest); }
        catch (BadHttpRequestException e) { return Results.Text($"the form cannot be read: {e.Message}\n", statusCode: e.StatusCode); }
        var data = form["data"].ToString();
        if (data.Length == 0) return Results.Text("the form has no field \"data\"\n", statusCode: StatusCodes.Status400BadRequest);

        string bundle, platform;
        try
        {
            using var doc = JsonDocument.Parse(data, new JsonDocumentOptions { MaxDepth = 32 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Results.Text("\"data\" is not a JSON object\n", statusCode: StatusCodes.Status400BadRequest);
            bundle = root.TryGetProperty("bundleIdentifier", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString()! : "";
            platform = root.TryGetProperty("platform", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : "";
        }
        catch (JsonException e)
        {
            return Results.Text($"\"data\" is not JSON: {e.Message}\n", statusCode: StatusCodes.Status400BadRequest);
        }
        if (Refuse(bundle, platform, "bundleIdentifier", "platform") is { } refusal) return refusal;

        Directory.CreateDirectory(PushedFolder);
        var target = Path.Combine(PushedFolder, $"{bundle}.{platform}.json");
        var temp = target + "." + Guid.NewGuid().ToString("N") + ".tmp";
        await File.WriteAllTextAsync(temp, data, Encoding.UTF8).ConfigureAwait(false);
        File.Move(temp, target, overwrite: true);
        return Results.Text($"stored the configuration of {bundle} on {platform}\n");
    }

    private static IResult? Refuse(string bundle, string platform, string bundleName = "b_id", string platformName = "platform")
    {
        if (!BundleId().IsMatch(bundle))
            return Results.Text($"{bundleName} must be a package id (letters, digits, '.', '_', '-'; at most 200)\n", statusCode: StatusCodes.Status400BadRequest);
        if (!Platforms.Contains(platform, StringComparer.Ordinal))
            return Results.Text($"{platformName} must be one of {string.Join(", ", Platforms)}\n", statusCode: StatusCodes.Status400BadRequest);
        return null;
    }

    private static bool IsJsonObject(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }
}
