/*
 * Starts the built game under dotnet, directly or behind a wrapper command, and returns its exit
 * code with both output streams. A run that outlasts its timeout is killed and reported as an
 * exception.
 */
using System.Diagnostics;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>Runs the built game as its own process, as a person at a terminal would, and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> gameArgs, string? wrapper = null, IEnumerable<string>? wrapperArgs = null, int timeoutSeconds = 180)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in wrapperArgs ?? Array.Empty<string>()) start.ArgumentList.Add(a);
        // Behind a wrapper, dotnet is an argument like the rest: wrapper, its arguments, dotnet,
        // the game, the game's arguments.
        if (wrapper != null) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(RepoPaths.GameDll);
        foreach (var a in gameArgs) start.ArgumentList.Add(a);

        using var p = Process.Start(start)!;
        p.StandardInput.Close();
        // Both pipes are drained while the game runs; a full one would block it and end in the
        // timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// An unset PATH splits into one empty entry, which the length check drops.
    /// </summary>
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
