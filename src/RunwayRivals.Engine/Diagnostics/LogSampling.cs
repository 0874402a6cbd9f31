namespace RunwayRivals.Engine.Diagnostics;

/// <summary>When a repeating failure earns another log line: at 1, 10, 100, … occurrences.</summary>
internal static class LogSampling
{
    public static bool IsPowerOfTen(int count)
    {
        while (count >= 10 && count % 10 == 0) count /= 10;
        return count == 1;
    }
}
