namespace RunwayRivals.Game;

/// <summary>
/// Start-up work that the window's first frame does not draw, held back until that frame is on
/// screen so it does not compete with it; the window's host says when (<see cref="FirstFrameShown"/>).
/// </summary>
public sealed class AfterFirstFrame
{
    private List<Action>? _waiting = new();

    /// <summary>Runs <paramref name="work"/> once the first frame is shown, or now if it already is.</summary>
    public void Add(Action work)
    {
        if (_waiting == null) work();
        else _waiting.Add(work);
    }

    public void FirstFrameShown()
    {
        var waiting = _waiting;
        _waiting = null;
        foreach (var work in waiting ?? []) work();
    }
}
