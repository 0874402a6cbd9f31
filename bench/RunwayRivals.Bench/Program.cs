namespace RunwayRivals.Bench;

/// <summary>Benchmarks: `dotnet run -c Release --project bench/RunwayRivals.Bench -- NAME`.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "help";
        switch (name)
        {
            default:
                Console.WriteLine("benchmarks: (none yet)");
                return name == "help" ? 0 : 2;
        }
    }
}
