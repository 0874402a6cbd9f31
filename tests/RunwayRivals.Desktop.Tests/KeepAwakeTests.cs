/*
 * Tests KeepAwake against a fake saver that records each call it gets, and with no saver at all,
 * where only the log and IsOn can tell what happened. The clock is the number passed to Update, so
 * these tests span 100 seconds without waiting. The windowed test leaves KeepAwake out: it drives
 * X11ScreenSaver on the real display and reads the server's idle time over a separate Xlib
 * connection to see what a reset did.
 */
using System.Runtime.InteropServices;
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests;

public class KeepAwakeTests
{
    private sealed class FakeSaver(bool canSuspend) : IScreenSaver
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The same answer is given for both directions; false plays a display that refuses to
        /// suspend its saver.
        /// </summary>
        public bool Suspend(bool suspend) { Calls.Add(suspend ? "suspend" : "resume"); return canSuspend; }
        public void Reset() => Calls.Add("reset");
        public void Dispose() => Calls.Add("close");
    }

    /// <summary>
    /// Each bar in the expected text ends one Mark. In the first group, time 1 gives "suspend
    /// reset", 20 is only 19 s later and adds nothing, and 31.5 is 30.5 s later and adds the second
    /// "reset". With canSuspend false the second group is empty, because a refused suspend leaves
    /// nothing to resume.
    /// </summary>
    [Theory]
    [InlineData(true, "suspend reset reset | resume | suspend reset | resume close")]
    [InlineData(false, "suspend reset reset |  | suspend reset | close")]
    public void The_flag_holds_the_screen_saver_off_while_the_window_is_open_and_gives_it_back(bool canSuspend, string expected)
    {
        var saver = new FakeSaver(canSuspend);
        var marks = new List<string>();
        void Mark() { marks.Add(string.Join(' ', saver.Calls)); saver.Calls.Clear(); }
        using var log = new DiagnosticLog();

        using (var awake = new KeepAwake(saver, log))
        {
            awake.Update(false, 0);
            awake.Update(true, 1);      // on: suspended and reset at once
            awake.Update(true, 20);
            awake.Update(true, 31.5);   // and reset again every 30 s
            Mark();
            awake.Update(false, 40);
            awake.Update(false, 100);
            Mark();
            awake.Update(true, 101);
            Mark();
        }
        // Marked after the using block, so this last group holds what Dispose called.
        Mark();
        Assert.Equal(expected, string.Join(" | ", marks));
        Assert.True(log.Contains("keep-awake: on"));
    }

    [Fact]
    public void Without_a_display_it_only_says_so_in_the_log()
    {
        using var log = new DiagnosticLog();
        using var awake = new KeepAwake(null, log);
        awake.Update(true, 0);
        Assert.False(awake.IsOn);
        Assert.True(log.Contains("keep-awake: no X display"));
    }

    [WindowFact]
    public void On_the_X_server_a_reset_counts_as_activity()
    {
        using var saver = X11ScreenSaver.Open();
        Assert.NotNull(saver);
        // the display is shared with other windowed tests, whose windows count as activity too:
        // try again a few times until one quiet second shows the reset's own effect
        string failure = "";
        // An idle time under 1000 ms after a 1200 ms sleep means activity came in meanwhile, so
        // that attempt proves nothing. The last failure text stands if no attempt succeeds.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Thread.Sleep(1200);
            ulong before = IdleMilliseconds();
            if (before < 1000) { failure = "the display saw input meanwhile"; continue; }
            saver!.Reset();
            if (IdleMilliseconds() < before) { failure = ""; break; }
            failure = "the reset did not reach the server";
        }
        Assert.True(failure == "", failure);
        Assert.True(saver.Suspend(true));
        Assert.True(saver.Suspend(false));
    }

    /// <summary>
    /// Filled by native code, so the order and widths of the fields must match the C struct; its
    /// unsigned long is 64 bits on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ScreenSaverInfo
    {
        public nint Window;
        public int State, Kind;
        public ulong TilOrSince, Idle, EventMask;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern nint XDefaultRootWindow(nint display);
    [DllImport("libXss.so.1")] private static extern int XScreenSaverQueryInfo(nint display, nint drawable, ref ScreenSaverInfo info);

    /// <summary>
    /// Opens a connection for each reading and closes it even when the query's assertion fails.
    /// </summary>
    private static ulong IdleMilliseconds()
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var info = new ScreenSaverInfo();
            Assert.NotEqual(0, XScreenSaverQueryInfo(display, XDefaultRootWindow(display), ref info));
            return info.Idle;
        }
        finally { _ = XCloseDisplay(display); }
    }
}
