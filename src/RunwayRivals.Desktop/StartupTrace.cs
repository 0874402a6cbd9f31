using System.Diagnostics;

namespace RunwayRivals.Desktop;

/// <summary>
/// Moments of the start-up on standard error, with milliseconds since Main and the thread, when
/// RUNWAY_STARTUP_TRACE=1: how start-up time is found, run after run, without a profiler.
/// </summary>
internal static class StartupTrace
{
    public static readonly bool On = Environment.GetEnvironmentVariable("RUNWAY_STARTUP_TRACE") == "1";

    public static void Mark(string what)
    {
        if (!On) return;
        Console.Error.WriteLine($"trace {Program.SinceMain,5} ms  [{Environment.CurrentManagedThreadId,2}] {what}");
    }

    /// <summary>The runtime's own account by now: methods compiled, on all threads and this one, and collections.</summary>
    public static void Runtime(string what)
    {
        if (!On) return;
        Mark($"{what}: jit {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, " +
             $"of them here {System.Runtime.JitInfo.GetCompiledMethodCount(true)} in {System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds:0} ms; " +
             $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms; " +
             $"cpu {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0} ms");
    }
}
