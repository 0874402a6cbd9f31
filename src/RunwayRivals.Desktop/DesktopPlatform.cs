using System.Buffers;
using System.ComponentModel;
using System.Diagnostics;
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>The desktop's ways of doing what a phone platform would: opening a web page in the browser.</summary>
public static class DesktopPlatform
{
    /// <summary>A program that opens an address it is given as its last argument.</summary>
    public sealed record Opener(string Program, params string[] Leading);

    /// <summary>What is tried, in order: the desktop's usual opener first.</summary>
    public static IReadOnlyList<Opener> Openers() =>
        OperatingSystem.IsMacOS() ? new[] { new Opener("open") }
        : new[] { new Opener("xdg-open"), new Opener("gio", "open"), new Opener("sensible-browser"), new Opener("x-www-browser") };

    /// <summary>How long an opener may take to hand the page over before it counts as failed.</summary>
    private static readonly TimeSpan HandOver = TimeSpan.FromSeconds(30);

    /// <summary>Opens the address on a worker, so the game never waits on the browser; false, and the log says why, when nothing could.</summary>
    public static Task<bool> OpenUrl(Uri uri, DiagnosticLog log)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                using var p = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
                return Task.FromResult(true);
            }
            catch (Exception e) when (e is Win32Exception or InvalidOperationException)
            {
                log.Warn($"could not open {uri}: {e.Message}");
                return Task.FromResult(false);
            }
        }
        return OpenWith(uri, log, Openers());
    }

    /// <summary>
    /// Tries each opener in turn until one starts and reports success. The address is handed over as a
    /// single argument, never through a shell; the engine only passes absolute http(s) addresses.
    /// </summary>
    public static Task<bool> OpenWith(Uri uri, DiagnosticLog log, IReadOnlyList<Opener> openers) => Task.Run(() =>
    {
        var tried = new List<string>();
        foreach (var opener in openers)
        {
            var psi = new ProcessStartInfo(opener.Program) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in opener.Leading) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add(uri.AbsoluteUri);
            try
            {
                using var p = Process.Start(psi)!;
                var errors = p.StandardError.ReadToEndAsync();
                if (!p.WaitForExit(HandOver))
                {
                    // still running after the hand-over time: it has the page (some openers stay with the browser)
                    return true;
                }
                if (p.ExitCode == 0) return true;
                // bounded: a child it left behind may hold the pipe open; a loaded machine needs more than a moment
                var why = errors.Wait(TimeSpan.FromSeconds(5)) ? FirstLine(errors.Result) : "";
                tried.Add($"{opener.Program} exited with code {p.ExitCode}{(why.Length > 0 ? ": " + why : "")}");
            }
            catch (Win32Exception)
            {
                tried.Add($"{opener.Program} is not installed");
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                tried.Add($"{opener.Program} could not start: {e.Message}");
            }
        }
        log.Warn($"could not open {uri}: {string.Join("; ", tried)} (a desktop opener is needed: xdg-open from xdg-utils, or gio)");
        return false;
    });

    private static readonly SearchValues<char> LineEnds = SearchValues.Create("\r\n");

    private static string FirstLine(string text)
    {
        var line = text.Trim();
        int end = line.IndexOfAny(LineEnds);
        return end < 0 ? line : line[..end];
    }
}
