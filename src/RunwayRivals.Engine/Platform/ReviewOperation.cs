namespace RunwayRivals.Engine.Platform;

/// <summary>A review request or launch in flight; routines wait on <see cref="IsDone"/>.</summary>
public sealed class ReviewOperation
{
    private readonly GameClock _clock;
    private double _doneAt;

    internal ReviewOperation(GameClock clock, double doneAt)
    {
        _clock = clock;
        _doneAt = doneAt;
    }

    public bool IsDone => _clock.UnscaledTimePrecise >= _doneAt;

    /// <summary>Null when the operation succeeded.</summary>
    public string? Error { get; internal set; }

    public ReviewInfo? Result { get; internal set; }

    internal void Complete() => _doneAt = Math.Min(_doneAt, _clock.UnscaledTimePrecise);
}
