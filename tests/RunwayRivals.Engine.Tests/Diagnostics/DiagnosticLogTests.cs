/*
 * Writes lines of several levels through one DiagnosticLog, measures what the repeated ones
 * allocate, then reads the file back once the log is disposed.
 */
using System.Text.RegularExpressions;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Diagnostics;

public class DiagnosticLogTests
{
    [Fact]
    public void Lines_go_to_the_file_stamped_and_levelled_and_logging_as_the_game_plays_makes_no_garbage()
    {
        var dir = Directory.CreateTempSubdirectory("rr-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "game.log");
            using (var log = new DiagnosticLog(path))
            {
                log.Info("warming up");
                // Logging this line before the measurement lets the buffer grow now, so that its
                // growth is not counted against the loop below.
                var wide = new string('x', 600); // longer than the line buffer at first
                log.Warn(wide);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 100; i++) log.Log("Interstitial ad loaded.");
                long spent = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.Equal(0, spent);
                // The two warm-up lines and the 100 of the loop.
                Assert.Equal(102, log.Recent.Count);
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(102, lines.Length);
            Assert.Matches(new Regex(@"^\d\d:\d\d:\d\d\.\d\d\d INFO warming up$"), lines[0]);
            // The time stamp, as in 00:00:00.000, takes 12 characters; the slice drops it and
            // leaves the level and the text.
            Assert.Equal(" WARN " + new string('x', 600), lines[1][12..]);
            Assert.Matches(new Regex(@"^\d\d:\d\d:\d\d\.\d\d\d GAME Interstitial ad loaded\.$"), lines[^1]);
        }
        finally { Directory.Delete(dir, true); }
    }
}
