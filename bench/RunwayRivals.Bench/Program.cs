/*
 * Runs one benchmark, chosen by the first argument, and turns its outcome into the process exit
 * code: 0 after those that return nothing, otherwise the benchmark's own result.
 */
namespace RunwayRivals.Bench;

/// <summary>Benchmarks: `dotnet run -c Release --project bench/RunwayRivals.Bench -- NAME`.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "help";
        switch (name)
        {
            case "prefs":
                PrefStoreBench.Run(args.Length > 1 ? args[1] : null);
                return 0;
            case "host":
                HostBench.Run(args[1..]);
                return 0;
            case "startup":
                StartupBench.Run();
                return 0;
            case "memory":
                MemoryBench.Run();
                return 0;
            // StartupBench.Run starts this same program again under this name to time a bare
            // window, so the name must match the one it passes.
            case "host-bare-window":
                return StartupBench.BareWindow();
            case "host-bare-replay":
                // The two numbers count only as a pair: with just one after args[1], it is ignored
                // and the one-argument Run is used.
                return args.Length > 3 ? BareReplay.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture)) : BareReplay.Run(args[1]);
            case "paint":
                return PaintBench.Run(args[1..]);
            case "coverage":
                return CoverageBench.Run();
            case "kills":
                return KillBench.Run(args[1..]);
            case "hub-drawlist":
                HubDrawList.Write(args[1]);
                return 0;
            case "art":
                ArtBench.Run();
                return 0;
            default:
                Console.WriteLine("benchmarks: prefs, host, startup, memory, art, paint, coverage, kills");
                // No argument falls back to "help" and exits 0; an unknown name prints the same
                // list but exits 2, so scripts notice.
                return name == "help" ? 0 : 2;
        }
    }
}
