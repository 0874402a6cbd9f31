using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RunwayRivals.Desktop;

/// <summary>
/// Waits out the time to the next frame, spinning only the last stretch. Thread.Sleep counts whole
/// milliseconds, so where the C library's microsecond sleep is found it sleeps instead, and spins
/// only as long as its wake-ups have lately come late; elsewhere it sleeps to 1.5 ms short and spins.
/// </summary>
internal static unsafe class FrameWait
{
    private const double Margin = 0.0015;
    private static readonly delegate* unmanaged[Cdecl]<uint, int> Sleep = FindSleep();
    // how late a wake-up has come, smoothed: a loaded machine wakes later
    private static double _late = 0.0002;

    public static void For(double seconds)
    {
        if (seconds <= 0) return;
        long start = Stopwatch.GetTimestamp();
        long until = start + (long)(seconds * Stopwatch.Frequency);
        if (Sleep != null)
        {
            double nap = seconds - Math.Min(Margin, 2 * _late + 0.0001);
            if (nap > 0.0002)
            {
                Sleep((uint)(nap * 1e6));
                double late = Stopwatch.GetElapsedTime(start).TotalSeconds - nap;
                _late += (Math.Clamp(late, 0, Margin) - _late) * 0.1;
            }
        }
        else if (seconds > 0.002) Thread.Sleep(TimeSpan.FromSeconds(seconds - Margin));
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(50);
    }

    private static delegate* unmanaged[Cdecl]<uint, int> FindSleep()
    {
        if (OperatingSystem.IsWindows()) return null;
        foreach (var name in new[] { "libc.so.6", "libc", "/usr/lib/libSystem.dylib" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "usleep", out var f))
                return (delegate* unmanaged[Cdecl]<uint, int>)f;
        return null;
    }
}
