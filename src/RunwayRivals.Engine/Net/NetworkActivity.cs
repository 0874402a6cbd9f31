namespace RunwayRivals.Engine.Net;

/// <summary>
/// The web requests a game has in flight. The headless host waits for them between frames, so a
/// virtual clock that runs far faster than the network still sees each answer on the next frame and a
/// run does not depend on how busy the machine is.
/// </summary>
public sealed class NetworkActivity
{
    private readonly List<Task> _pending = new();

    internal void Track(Task request)
    {
        lock (_pending) _pending.Add(request);
    }

    public int PendingCount
    {
        get { lock (_pending) { _pending.RemoveAll(t => t.IsCompleted); return _pending.Count; } }
    }

    /// <summary>Blocks until every request in flight has finished, or the limit has passed.</summary>
    public void WaitForPending(TimeSpan limit)
    {
        Task[] pending;
        lock (_pending)
        {
            _pending.RemoveAll(t => t.IsCompleted);
            if (_pending.Count == 0) return;
            pending = _pending.ToArray();
        }
        // a request bounds itself with its own time limit; this only keeps a run from hanging
        Task.WaitAll(pending, limit);
    }
}
