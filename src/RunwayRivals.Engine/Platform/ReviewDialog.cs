namespace RunwayRivals.Engine.Platform;

/// <summary>A review dialog a host shows; <see cref="Done"/> finishes the launch that opened it.</summary>
public sealed class ReviewDialog
{
    private readonly ReviewOperation _launch;

    internal ReviewDialog(ReviewOperation launch) => _launch = launch;

    public bool IsDone => _launch.IsDone;

    public void Done() => _launch.Complete();
}
