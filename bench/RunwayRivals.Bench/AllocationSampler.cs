using System.Diagnostics.Tracing;

namespace RunwayRivals.Bench;

/// <summary>
/// The runtime's allocation samples (one per ~100 KB allocated) by type, so a frame that allocates
/// shows what it makes without a profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new();
    private bool _on;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        // GC keyword, verbose: the allocation tick event
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!_on || eventData.EventName == null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.PayloadNames == null) return;
        int i = eventData.PayloadNames.IndexOf("TypeName");
        if (i < 0 || eventData.Payload?[i] is not string type) return;
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }

    public void Start() { lock (_byType) _byType.Clear(); _on = true; }

    public void Stop() => _on = false;

    public void Print(string indent)
    {
        lock (_byType)
            foreach (var (type, n) in _byType.OrderByDescending(p => p.Value).Take(12))
                Console.WriteLine($"{indent}{n,5} × ~100 KB  {type}");
    }
}
