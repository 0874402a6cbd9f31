using System.Diagnostics;
using System.Globalization;
using RunwayRivals.Desktop.Tests.Kills;

namespace RunwayRivals.Bench;

/// <summary>
/// The long kill-and-restart run: KILLS SIGKILLs spread evenly over the paying flows (reward chest,
/// key chest, event play-now, decoration, wheel), each at a random step of its journey, then a restart
/// and a ledger check. Prints kills tried and invariants held per flow, and every ledger that broke.
/// </summary>
public static class KillBench
{
    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        int workers = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 4;
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Environment.TickCount & 0xFFFF;
        var flows = KillFlows.All;
        int perFlow = Math.Max(1, (kills + flows.Count - 1) / flows.Count);
        var work = Path.Combine(Path.GetTempPath(), "rr-kills-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(work);
        Console.WriteLine($"kill bench: {perFlow * flows.Count} kills ({perFlow} per flow), {workers} workers, seed {seed}; work folder {work}");

        var harness = new KillHarness(Path.Combine(AppContext.BaseDirectory, "RunwayRivals.dll"), work);
        var clock = Stopwatch.StartNew();
        int done = 0;
        var outcomes = KillPlan.Run(harness, KillPlan.Draw(flows, perFlow, seed), workers, o =>
        {
            int n = Interlocked.Increment(ref done);
            if (!o.Held || n % 20 == 0) Console.WriteLine($"  [{n}] {o}");
        });

        Console.WriteLine($"{"flow",-16} {"kills",6} {"held",6} {"ended",6}  steps");
        foreach (var group in outcomes.GroupBy(o => o.Flow))
        {
            var steps = group.Select(o => o.Step).Distinct().Count();
            Console.WriteLine($"{group.Key,-16} {group.Count(),6} {group.Count(o => o.Held),6} {group.Count(o => o.RanToEnd),6}  {steps} of {group.First().Steps} steps hit");
        }
        int broken = outcomes.Count(o => !o.Held);
        Console.WriteLine($"total: {outcomes.Count} kills, {outcomes.Count - broken} ledgers held, {broken} broken, in {clock.Elapsed.TotalMinutes:0.0} min");
        foreach (var o in outcomes.Where(o => !o.Held)) Console.WriteLine("  broken: " + o);
        if (broken == 0) Directory.Delete(work, recursive: true);
        else Console.WriteLine($"the broken runs' folders are kept in {work}");
        return broken == 0 ? 0 : 1;
    }
}
