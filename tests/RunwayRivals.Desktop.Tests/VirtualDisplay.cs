using System.Diagnostics;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// A virtual X display of one test collection's own, so windowed runs in parallel collections never
/// share a screen. Without Xvfb on the machine, the games use the display the tests were started on.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (WindowFactAttribute.NoDisplayReason() != null || FindOnPath("Xvfb") is not { } xvfb) return;
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Xvfb picks a free display itself and writes its number once clients may connect
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "+extension", "GLX", "-nolisten", "tcp" })
            psi.ArgumentList.Add(a);
        _server = Process.Start(psi)!;
        var errors = _server.StandardError.ReadToEndAsync();
        var line = _server.StandardOutput.ReadLineAsync();
        int number = -1;
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out number))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not start: {(errors.IsCompleted ? errors.Result : "no answer in 30 s")}");
        }
        Name = ":" + number;
    }

    /// <summary>The display's name (":N"), or null when the games share the tests' own display.</summary>
    public string? Name { get; }

    /// <summary>What a game started on this display has in its environment.</summary>
    public IReadOnlyDictionary<string, string> Environment => Name is null
        ? new Dictionary<string, string>()
        : new Dictionary<string, string> { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = "" };

    public void Dispose()
    {
        if (_server == null) return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { } // it had already gone
        _server.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
