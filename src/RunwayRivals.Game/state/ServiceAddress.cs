using System.Net;

namespace RunwayRivals.Game.State;

/// <summary>
/// Where an outside service (the time service, the ad-configuration server) is asked. An outside
/// host is reached over https only; plain http is left for a service on this machine's loopback (the
/// embedded one, or the stand-alone one while developing), where no one on the way can change the answer.
/// </summary>
public static class ServiceAddress
{
    /// <summary>The base address to ask, or null with the reason.</summary>
    /// <param name="configured">the address settings.json gives, empty for the embedded service</param>
    /// <param name="settingName">the setting's name in settings.json, for the reason</param>
    /// <param name="service">what the service is called ("time service"), for the reason</param>
    /// <param name="asked">what is asked of it ("the time"), for the reason</param>
    public static Uri? Resolve(string? configured, string settingName, Uri? embedded, string service, string asked, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(configured))
        {
            if (embedded == null) problem = $"no {service} is running and none is set in settings.json";
            return embedded;
        }
        if (!Uri.TryCreate(configured, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            problem = $"{settingName} \"{configured}\" is not a web address";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            problem = $"{settingName} \"{configured}\" is plain http to another machine; {asked} is asked over https only";
            return null;
        }
        return uri;
    }

    /// <summary>A path under the base address, keeping the base's own path whether or not it ends in "/".</summary>
    public static string PathUnder(Uri baseAddress, string path) => baseAddress.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/" + path.TrimStart('/');

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
