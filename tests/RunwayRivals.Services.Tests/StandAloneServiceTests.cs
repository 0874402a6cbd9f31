/*
 * Runs the built service as a separate dotnet process and judges it by its output and exit code.
 * Start launches it with the given arguments and wraps it in Running, whose disposal kills a
 * process that is still alive, so a failed assertion leaves none behind.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace RunwayRivals.Services.Tests;

/// <summary>RunwayRivals.Services as a shell starts it.</summary>
public sealed class StandAloneServiceTests
{
    /// <summary>
    /// Bounds each wait for exit, so a service that hangs fails the test instead of blocking the
    /// run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_port_already_taken_is_one_line_naming_it_and_a_nonzero_exit()
    {
        // Port 0 lets the system pick a free port, which can be read only after Start. The
        // listener stays open until the test ends, so the port is still taken when the service
        // tries it.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;

        using var run = Start("--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var p = run.Process;
        // Reading starts before the wait, so the child cannot stall on a full error pipe.
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(Limit), "the service kept running on a taken port");
        Assert.Equal(1, p.ExitCode);
        Assert.Equal($"Port {port} on 127.0.0.1 is already in use; choose another with --port N (0 picks a free one).", (await err).Trim());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_termination_signal_stops_the_service(string signal)
    {
        using var run = Start("--port", "0");
        var p = run.Process;
        // Blocks until the service reports its address, so the signal reaches a running service
        // and not one still starting. If it exits early, ReadLine gives null and the next
        // assertion fails.
        var line = p.StandardOutput.ReadLine();
        Assert.StartsWith("serving on http://127.0.0.1:", line);
        using (var kill = Process.Start("kill", $"-{signal} {p.Id}")) kill.WaitForExit();
        Assert.True(p.WaitForExit(Limit), $"SIG{signal} left the service running");
        // Exit code 0 means the service handled the signal and shut down itself; a process killed
        // by SIGTERM would report 143 (128 + 15).
        Assert.Equal(0, p.ExitCode);
    }

    private static Running Start(params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RunwayRivals.Services.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        return new Running(Process.Start(psi)!);
    }

    // a service a failed test leaves behind is ended with it
    private sealed record Running(Process Process) : IDisposable
    {
        public void Dispose()
        {
            // Process.Dispose only releases the handle and does not end the process, so a running
            // one is killed first.
            if (!Process.HasExited) Process.Kill();
            Process.Dispose();
        }
    }
}
