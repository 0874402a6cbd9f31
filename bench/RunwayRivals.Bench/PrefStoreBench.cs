/*
 * Run fills two profiles in a fresh folder, one per sync mode, and compares their write costs.
 * Reads and Opening then work on the "full" profile that Writes left behind, so they must come
 * after it. Timings go through PerCall, which returns seconds per call, and the folder is deleted
 * even when a step fails.
 */
using System.Diagnostics;
using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Bench;

/// <summary>
/// Cost per call of the profile store: durable writes (synchronous FULL as shipped, NORMAL for
/// comparison), writes of an unchanged value, cached reads, and opening a filled profile.
/// </summary>
public static class PrefStoreBench
{
    public static void Run(string? directory = null)
    {
        var root = Path.Combine(directory ?? Path.GetTempPath(), "rr-prefbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        using var log = new DiagnosticLog();
        try
        {
            Console.WriteLine($"profile store benchmark in {root}");
            var full = Writes(Path.Combine(root, "full"), log, fullSync: true);
            var normal = Writes(Path.Combine(root, "normal"), log, fullSync: false);
            Console.WriteLine($"  durable write cost, FULL / NORMAL: {Ratio(full, normal)}");
            Reads(Path.Combine(root, "full"), log);
            Opening(Path.Combine(root, "full"), log);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Returns the mean seconds of the int, float and string writes, which Run uses for the FULL /
    /// NORMAL ratio; the other figures are only printed.
    /// </summary>
    private static double Writes(string dir, DiagnosticLog log, bool fullSync)
    {
        const int n = 2000;
        var mode = fullSync ? "FULL  " : "NORMAL";
        using var store = PrefStore.Open(dir, log, fullSync, clock: null).Store;
        for (var i = 0; i < 100; i++) store.SetInt("warm" + i, i);

        // The value changes from one call to the next, because a repeated value would measure the
        // unchanged case instead.
        var setInt = PerCall(n, i => store.SetInt("DiamondsBar", i));
        var setFloat = PerCall(n, i => store.SetFloat("TrophyBarL", i * 0.001f));
        var setString = PerCall(n, i => store.SetString("SavedDate", "2026-12-23 06:15:" + (i % 60).ToString("00", CultureInfo.InvariantCulture)));
        var newKeys = PerCall(n, i => store.SetInt("Cleaning" + "Room " + i, 1));
        store.SetInt("same", 5);
        // The value 5 is already stored, so this times the call that finds nothing to change. It
        // is cheap enough to need a million rounds for a steady figure.
        var unchanged = PerCall(1_000_000, _ => store.SetInt("same", 5));

        // a grant of three keys: one transaction against three separate commits
        var grant = PerCall(n / 2, i => store.WriteAll(b =>
        {
            b.SetInt("DiamondsBar", i);
            b.SetInt("TicketBar", i);
            b.SetInt("Diamonds", i);
        }));
        var threeWrites = PerCall(n / 2, i =>
        {
            store.SetInt("DiamondsBar", -i);
            store.SetInt("TicketBar", -i);
            store.SetInt("Diamonds", -i);
        });

        Console.WriteLine($"  {mode} SetInt {Us(setInt)}, SetFloat {Us(setFloat)}, SetString {Us(setString)}, new key {Us(newKeys)}, unchanged value {Ns(unchanged)}");
        Console.WriteLine($"  {mode} three-key grant in one transaction {Us(grant)} against three writes {Us(threeWrites)} ({Ratio(threeWrites, grant)})");
        return (setInt + setFloat + setString) / 3;
    }

    private static void Reads(string dir, DiagnosticLog log)
    {
        const int n = 10_000_000;
        using var store = PrefStore.Open(dir, log).Store;
        // Collects each result and is printed at the end, so the compiler can't drop the reads as
        // unused. The sum may wrap; only its lowest bit is shown.
        var sink = 0;
        var getInt = PerCall(n, _ => sink += store.GetInt("DiamondsBar"));
        // Writes never stores this key, nor DecorMode below, so both time a lookup that misses.
        var getMissing = PerCall(n, _ => sink += store.GetInt("Trophies"));
        var getString = PerCall(n, _ => sink += store.GetString("SavedDate").Length);
        var hasKey = PerCall(n, _ => sink += store.HasKey("DecorMode") ? 1 : 0);
        Console.WriteLine($"  reads: GetInt {Ns(getInt)}, missing key {Ns(getMissing)}, GetString {Ns(getString)}, HasKey {Ns(hasKey)} (sink {sink & 1})");
    }

    private static void Opening(string dir, DiagnosticLog log)
    {
        const int n = 20;
        PrefStore.Open(dir, log).Store.Dispose();
        // Each store is disposed before the next opens the same folder, and that disposal is part
        // of the time. Writes put 2106 keys here: 100 warm-up, 2000 rooms and six others.
        var open = PerCall(n, _ => PrefStore.Open(dir, log).Store.Dispose());
        using var store = PrefStore.Open(dir, log).Store;
        Console.WriteLine($"  open + inspect + load of {store.Count} keys: {open * 1e3:0.00} ms");
    }

    /// <summary>
    /// Runs up to 50 untimed calls first, then starts again from index 0, so an action must accept
    /// the same index twice. A total of 0.1 s over 2000 calls returns 0.00005, which Us prints as
    /// 50.0 µs.
    /// </summary>
    private static double PerCall(int n, Action<int> action)
    {
        for (var i = 0; i < Math.Min(n, 50); i++) action(i);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) action(i);
        return watch.Elapsed.TotalSeconds / n;
    }

    private static string Us(double seconds) => (seconds * 1e6).ToString("0.0", CultureInfo.InvariantCulture) + " µs";
    private static string Ns(double seconds) => (seconds * 1e9).ToString("0.0", CultureInfo.InvariantCulture) + " ns";
    /// <summary>
    /// Above 1 means a took longer than b, so callers pass the cost expected to be higher first.
    /// </summary>
    private static string Ratio(double a, double b) => (a / b).ToString("0.0", CultureInfo.InvariantCulture) + "×";
}
