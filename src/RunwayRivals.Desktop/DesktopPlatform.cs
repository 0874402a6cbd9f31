using System.Diagnostics;

namespace RunwayRivals.Desktop;

/// <summary>The desktop's ways of doing what a phone platform would: opening a web page in the browser.</summary>
public static class DesktopPlatform
{
    /// <summary>
    /// Hands an address to the system's opener as a single argument, never through a shell.
    /// The engine only passes absolute http(s) addresses.
    /// </summary>
    public static void OpenUrl(Uri uri)
    {
        var address = uri.AbsoluteUri;
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
        {
            psi = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(address);
        }
        using var p = Process.Start(psi);
    }
}
