namespace RunwayRivals.Engine.Platform;

/// <summary>
/// Stand-in for a store's in-app review service. A request completes a moment later with review
/// info (or an error when <see cref="FailRequests"/> is set); a launch completes when the in-window
/// dialog is done, or after <see cref="HeadlessDelay"/> real seconds when no host shows one.
/// </summary>
public sealed class InAppReview
{
    private readonly GameClock _clock;

    internal InAppReview(GameClock clock) => _clock = clock;

    /// <summary>Real seconds a request or a dialog-less launch takes.</summary>
    public float HeadlessDelay { get; set; } = 0.4f;

    /// <summary>Requests complete with an error instead of review info (an offline store).</summary>
    public bool FailRequests { get; set; }

    /// <summary>Shows the review dialog in the window; the host completes the dialog when the player is done.</summary>
    public Action<ReviewDialog>? DialogPresenter { get; set; }

    private ReviewOperation? _launch;

    /// <summary>
    /// Whether the store's dialog is up over the game (a launch not yet done, with or without a window
    /// to show it in): it covers the game as a full-screen advertisement does.
    /// </summary>
    public bool CoversScreen => _launch is { IsDone: false };

    public int RequestCount { get; private set; }
    public int LaunchCount { get; private set; }

    public ReviewOperation RequestReviewFlow()
    {
        RequestCount++;
        var op = new ReviewOperation(_clock, _clock.UnscaledTimePrecise + HeadlessDelay);
        op.Result = FailRequests ? null : new ReviewInfo(RequestCount);
        op.Error = FailRequests ? "the store could not be reached" : null;
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        LaunchCount++;
        if (DialogPresenter is { } present)
        {
            var op = _launch = new ReviewOperation(_clock, double.PositiveInfinity);
            present(new ReviewDialog(op));
            return op;
        }
        return _launch = new ReviewOperation(_clock, _clock.UnscaledTimePrecise + HeadlessDelay);
    }
}
