using System.Net;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// Where the time service is asked. An outside host is reached over https only; plain http is left
/// for a service on this machine's loopback (the embedded one, or the stand-alone one while developing),
/// where no one on the way can change the answer.
/// </summary>
public static class TimeServiceAddress
{
    /// <summary>The base address to ask, or null with the reason.</summary>
    public static Uri? Resolve(GameSettings settings, Uri? embedded, out string? problem)
    {
        problem = null;
        var configured = settings.TimeServiceBaseAddress;
        if (string.IsNullOrEmpty(configured))
        {
            if (embedded == null) problem = "no time service is running and none is set in settings.json";
            return embedded;
        }
        if (!Uri.TryCreate(configured, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            problem = $"timeServiceBaseAddress \"{configured}\" is not a web address";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            problem = $"timeServiceBaseAddress \"{configured}\" is plain http to another machine; the time is asked over https only";
            return null;
        }
        return uri;
    }

    public static string PathUnder(Uri baseAddress, string path) => baseAddress.GetLeftPart(UriPartial.Path).TrimEnd('/') + path;

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
