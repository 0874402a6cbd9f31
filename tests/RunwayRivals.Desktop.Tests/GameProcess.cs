using System.Diagnostics;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Runs the built executable as a player's shell would.</summary>
internal static class GameProcess
{
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "RunwayRivals.dll");

    /// <summary>Permissions do not stop root, so a root test run plays the game as "nobody" where they must.</summary>
    public static bool RunsAsAnotherUser => Environment.IsPrivilegedProcess;

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) => Run(timeout, false, args);

    /// <param name="unprivileged">run as a user that owns none of the test's files (when the test runs as root)</param>
    public static (int Code, string Out, string Err) Run(TimeSpan timeout, bool unprivileged, params string[] args) =>
        Wait(Start(unprivileged, args), timeout, args);

    /// <summary>Runs with these environment variables changed (an empty value removes one).</summary>
    public static (int Code, string Out, string Err) Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var psi = Info(false, args);
        foreach (var (name, value) in environment)
        {
            if (value.Length == 0) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        return Wait(Process.Start(psi)!, timeout, args);
    }

    private static (int Code, string Out, string Err) Wait(Process started, TimeSpan timeout, string[] args)
    {
        using var p = started;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"RunwayRivals {string.Join(' ', args)} did not finish in {timeout}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game and returns at once; the caller reads its output and ends it.</summary>
    public static Process Start(bool unprivileged, params string[] args) => Process.Start(Info(unprivileged, args))!;

    private static ProcessStartInfo Info(bool unprivileged, string[] args)
    {
        var psi = new ProcessStartInfo(unprivileged && RunsAsAnotherUser ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (unprivileged && RunsAsAnotherUser)
        {
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
            psi.Environment["HOME"] = Path.GetTempPath();
            psi.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }
        psi.ArgumentList.Add(ExecutablePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    public static string NewDataDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "rr-test-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(d);
        return d;
    }
}
