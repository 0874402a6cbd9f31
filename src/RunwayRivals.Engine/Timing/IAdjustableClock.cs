namespace RunwayRivals.Engine.Timing;

/// <summary>A wall clock that scripts and tests may set and move (the game's, or the time service's).</summary>
public interface IAdjustableClock
{
    /// <summary>The clock's local date and time.</summary>
    DateTime LocalNow { get; }

    void Set(DateTime localNow);

    void Advance(TimeSpan by);
}
