using System.Diagnostics;

namespace RunwayRivals.Engine.Timing;

/// <summary>
/// Times a wait that blocks the calling thread (the start-up configuration fetch), and lets a moment
/// pass between its looks; tests hand in one that moves only when asked.
/// </summary>
public class WaitClock
{
    public static WaitClock Real { get; } = new();

    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <summary>A reading to measure a wait from; only differences between readings mean anything.</summary>
    public virtual TimeSpan Now => _watch.Elapsed;

    public virtual void Pause() => Thread.Sleep(2);
}
